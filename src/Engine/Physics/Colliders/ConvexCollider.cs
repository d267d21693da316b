/*
 * Place builds one world-space convex and keeps it. Collect and Raycast answer from that stored
 * shape, so they see a change only after Place has run again.
 */
namespace Quorzel.Engine.Physics;

/// <summary>A collider that is solid through and through, and has no dents.</summary>
public abstract class ConvexCollider : Collider
{
    /// <summary>
    /// Null before the first Place and whenever AsConvex yields no shape; queries then find
    /// nothing.
    /// </summary>
    private Convex? placed;

    private protected ConvexCollider() { }

    internal sealed override void Collect(Bounds area, List<Piece> pieces)
    {
        if (placed is { } shape)
            pieces.Add(new Piece(this, 0, shape));
    }

    internal sealed override bool Raycast(in Ray ray, out Touch touch)
    {
        touch = default;
        return placed is { } shape && ray.Enters(shape, out touch);
    }

    private protected sealed override Bounds Place(in Matrix4x4 matrix) =>
        (placed = AsConvex(matrix))?.Bounds ?? Bounds.Empty;
}
