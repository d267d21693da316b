using System.Runtime.InteropServices;

namespace Quorzel.Engine.Physics;

/// <summary>All that a character could touch during one move, gathered once for the several sweeps that the move takes.</summary>
internal sealed class Surroundings
{
    private const float MarginMetres = 0.1f;

    private readonly List<Piece> pieces = [];

    public ReadOnlySpan<Piece> Pieces => CollectionsMarshal.AsSpan(pieces);

    /// <summary>The box within which nothing is missing.</summary>
    public Bounds Area { get; private set; }

    public void Gather(PhysicsWorld world, Collider character, in Convex capsule, Vector3 motion, float stepHeight)
    {
        var reach = motion.Length() + MarginMetres;
        var extent = new Vector3(reach, 2f * reach + stepHeight, reach);
        Area = new Bounds(capsule.Bounds.Min - extent, capsule.Bounds.Max + extent);
        pieces.Clear();
        foreach (var collider in world.Index.Near(Area, world.Matrix[character.Entity.Layer], ColliderKinds.Solids))
        {
            if (collider.Body?.Family is null && !collider.Entity.IsWithin(character.Entity))
                collider.Collect(Area, pieces);
        }
    }

    /// <summary>The index of the first piece in the shape's way, or -1.</summary>
    public int Sweep(in Convex shape, Vector3 direction, float reach, out Touch nearest)
    {
        var path = shape.Bounds.Including(shape.Shifted(direction * reach).Bounds);
        var first = -1;
        nearest = default;
        for (var i = 0; i < pieces.Count; i++)
        {
            ref readonly var piece = ref Pieces[i];
            if (piece.Bounds.Intersects(path) && ConvexPairs.Sweep(shape, direction, reach, piece.Shape, out var touch))
                (first, nearest, reach) = (i, touch, touch.Distance);
        }
        return first;
    }
}
