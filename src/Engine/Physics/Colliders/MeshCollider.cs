namespace Quorzel.Engine.Physics;

/// <summary>The very triangles of a mesh. As a trigger, and on a free <see cref="RigidBody"/>, it acts as its hull.</summary>
public sealed class MeshCollider : SurfaceCollider
{
    private Mesh? placed;

    /// <summary>Without one it takes the mesh that the entity shows.</summary>
    public Mesh? Mesh
    {
        get;
        set => Reshape(ref field, value);
    }

    private Mesh? Source => (Mesh ?? Find<MeshRenderer>()?.Mesh) is { TriangleCount: > 0 } mesh ? mesh : null;

    internal override Convex? AsConvex(in Matrix4x4 matrix) =>
        Source is { } mesh ? Convex.Hull(HullPoints.Of(mesh), matrix) : null;

    private protected override Bounds LocalBounds() => (placed = Source)?.Bounds ?? Bounds.Empty;

    private protected override void CollectLocal(Bounds area, List<Piece> pieces) =>
        TriangleTree.Of(placed!).Collect(area, this, Transform.Matrix, pieces);

    private protected override bool RaycastLocal(Ray ray, out Touch touch) =>
        TriangleTree.Of(placed!).Raycast(ray, out touch);
}
