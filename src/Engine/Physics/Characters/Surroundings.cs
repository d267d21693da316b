/*
 * Collects the convex pieces near a character into a list that is reused from move to move, and
 * finds the first of them in a sweep's way. Gather has to run before the sweeps of a move, which
 * see nothing beyond its box. Characters that jostle one another never become pieces; their
 * overlap is summed up as a push instead.
 */
using System.Runtime.InteropServices;

namespace Quorzel.Engine.Physics;

/// <summary>All that a character could touch during one move, gathered once for the several sweeps that the move takes.</summary>
internal sealed class Surroundings
{
    private const float MarginMetres = 0.1f;

    private readonly List<Piece> pieces = [];

    /// <summary>
    /// A view of the list itself, to be read afresh after the next Gather. Sweep returns indices
    /// into it.
    /// </summary>
    public ReadOnlySpan<Piece> Pieces => CollectionsMarshal.AsSpan(pieces);

    /// <summary>The box within which nothing is missing.</summary>
    public Bounds Area { get; private set; }

    public Vector3 Crowding { get; private set; }

    public void Gather(PhysicsWorld world, CharacterController character, in Convex capsule, Vector3 motion)
    {
        var reach = motion.Length() + MarginMetres;
        // A motion of 0.1 m gives a reach of 0.2 m sideways and, with a step height of 0.4 m, 0.8
        // m up and down.
        var extent = new Vector3(reach, 2f * reach + character.StepHeight, reach);
        Area = new Bounds(capsule.Bounds.Min - extent, capsule.Bounds.Max + extent);
        pieces.Clear();
        Crowding = Vector3.Zero;
        foreach (var collider in world.Index.Near(Area, world.Matrix[character.Entity.Layer], ColliderKinds.Solids))
        {
            if (collider.Body?.Family is not null || collider.Entity.IsWithin(character.Entity))
                continue;

            if (character.Jostles && collider is CharacterController { Jostles: true } other)
                Crowding += WayOutOf(other, character);
            else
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
            // Each hit shortens the reach, so a later piece is searched only up to the nearest
            // touch so far.
            if (piece.Bounds.Intersects(path) && ConvexPairs.Sweep(shape, direction, reach, piece.Shape, out var touch))
                (first, nearest, reach) = (i, touch, touch.Distance);
        }
        return first;
    }

    private static Vector3 WayOutOf(CharacterController other, CharacterController character)
    {
        var apart = (character.Transform.Position - other.Transform.Position).Flat();
        // Height plays no part. Two radii of 0.3 m with 0.4 m between the centres overlap by 0.2
        // m; beyond 0.6 m there is no push.
        var overlap = MathF.Max(0f, character.Radius + other.Radius - apart.Length());
        return (apart == Vector3.Zero ? character.Transform.Right : apart.Normalized()) * overlap;
    }
}
