namespace Quorzel.Engine.Physics;

/// <summary>A box. Without a size it is the box round the entity's mesh, or else a cube of one metre.</summary>
public sealed class BoxCollider : ConvexCollider
{
    private const float ThinnestMetres = 0.002f;

    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public Vector3? Size
    {
        get;
        set => Reshape(ref field, value);
    }

    internal override Convex? AsConvex(in Matrix4x4 matrix)
    {
        var (center, size) =
            Size is null && Find<MeshRenderer>()?.Mesh is { } mesh
                ? (Center + mesh.Bounds.Center, mesh.Bounds.Size)
                : (Center, Size ?? Vector3.One);
        return Convex.Box(center, Vector3.Max(Vector3.Abs(size), new Vector3(ThinnestMetres)), matrix);
    }
}
