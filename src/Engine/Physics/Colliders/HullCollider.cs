namespace Quorzel.Engine.Physics;

/// <summary>The convex hull of a mesh: what a sheet pulled tight over it would enclose. It makes a ramp of stairs.</summary>
public sealed class HullCollider : ConvexCollider
{
    /// <summary>Without one it takes the mesh that the entity shows.</summary>
    public Mesh? Mesh
    {
        get;
        set => Reshape(ref field, value);
    }

    internal override Convex? AsConvex(in Matrix4x4 matrix) =>
        (Mesh ?? Find<MeshRenderer>()?.Mesh) is { TriangleCount: > 0 } mesh
            ? Convex.Hull(HullPoints.Of(mesh), matrix)
            : null;
}
