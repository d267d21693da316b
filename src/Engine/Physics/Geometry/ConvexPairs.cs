using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quorzel.Engine.Physics;

/// <summary>
/// Tests between two convex shapes. They measure between the cores and take the radii off afterwards, which gives exact
/// normals for round shapes.
/// </summary>
internal static class ConvexPairs
{
    private const float TouchingMetres = 2e-4f;
    private const int MostAdvances = 24;

    /// <summary>The gap is negative where the paddings overlap. False when even the cores do.</summary>
    public static bool TryGap(in Convex shape, in Convex obstacle, out Touch gap) =>
        TryGap(shape, shape.Origin - obstacle.Origin, obstacle, out gap);

    public static bool Overlap(in Convex a, in Convex b) => !TryGap(a, b, out var gap) || gap.Distance <= 0f;

    /// <summary>The shortest move that takes the shape out of the obstacle; zero if it is outside.</summary>
    public static Vector3 WayOut(in Convex shape, in Convex obstacle)
    {
        if (TryGap(shape, obstacle, out var gap))
            return gap.Normal * MathF.Max(0f, -gap.Distance);

        JVector offset = shape.Origin - obstacle.Origin;
        return NarrowPhase.MprEpa(
            obstacle,
            shape,
            JQuaternion.Identity,
            offset,
            out _,
            out _,
            out var normal,
            out var depth
        )
            ? normal * depth
            : Vector3.Zero;
    }

    /// <summary>
    /// Moves the shape until it touches. One that overlaps already touches at once if it is heading further in,
    /// and not at all if its core is inside.
    /// </summary>
    public static bool Sweep(in Convex shape, Vector3 direction, float reach, in Convex obstacle, out Touch touch)
    {
        var start = shape.Origin - obstacle.Origin;
        var travelled = 0f;
        touch = default;
        for (var advance = 0; advance < MostAdvances; advance++)
        {
            if (!TryGap(shape, start + direction * travelled, obstacle, out var gap))
                return advance > 0;

            // The gap is a convex function of the way, so its tangent never overshoots.
            var closing = -Vector3.Dot(direction, gap.Normal);
            if (closing <= 1e-5f)
                return false;

            travelled += MathF.Max(0f, gap.Distance) / closing;
            if (travelled > reach)
                return false;

            touch = gap with { Distance = travelled };
            if (gap.Distance <= TouchingMetres)
                break;
        }
        return true;
    }

    private static bool TryGap(in Convex shape, Vector3 offset, in Convex obstacle, out Touch gap)
    {
        var isApart = NarrowPhase.Distance(
            obstacle.Core,
            shape.Core,
            JQuaternion.Identity,
            offset,
            out var onObstacle,
            out _,
            out var normal,
            out var distance
        );
        gap = new Touch(
            obstacle.Origin + (Vector3)(onObstacle + normal * obstacle.Radius),
            normal,
            distance - shape.Radius - obstacle.Radius
        );
        return isApart;
    }
}
