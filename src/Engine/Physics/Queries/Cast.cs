namespace Quorzel.Engine.Physics;

/// <summary>
/// Sends a ray or a shape through the world and finds the first collider in its way. A direction may have any length.
/// What the cast starts inside of is not hit; triggers are hit only when asked for. Nothing is allocated.
/// </summary>
public static class Cast
{
    private const float LongestMetres = 10_000f;

    /// <summary>A shape travels in legs of this length, so that a long cast does not gather half the map.</summary>
    private const float LegMetres = 8f;

    /// <summary>A box's edges are rounded by this much, which gives its hits sound normals.</summary>
    private const float BevelMetres = 0.01f;

    public static bool Ray(
        Vector3 origin,
        Vector3 direction,
        float distance,
        LayerMask mask,
        out Hit hit,
        bool triggers = false
    )
    {
        var found = TryAim(origin, direction, distance, out var ray)
            ? PhysicsWorld.Current.Index.Raycast(ray, mask, triggers)
            : null;
        hit = found.GetValueOrDefault();
        return found.HasValue;
    }

    public static bool Line(Vector3 from, Vector3 to, LayerMask mask, out Hit hit, bool triggers = false) =>
        Ray(from, to - from, Vector3.Distance(from, to), mask, out hit, triggers);

    /// <summary>A sphere that starts partly in a collider, and heads further in, hits it at distance 0.</summary>
    public static bool Sphere(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float distance,
        LayerMask mask,
        out Hit hit,
        bool triggers = false
    ) => Sweep(Convex.Sphere(origin, radius), direction, distance, mask, triggers, out hit);

    /// <param name="size">The whole lengths of its sides.</param>
    public static bool Box(
        Vector3 center,
        Vector3 size,
        Quaternion rotation,
        Vector3 direction,
        float distance,
        LayerMask mask,
        out Hit hit,
        bool triggers = false
    )
    {
        var core = Vector3.Max(size - new Vector3(2f * BevelMetres), Vector3.Zero);
        var box = Convex.Box(default, core, Matrix4x4.CreateFromQuaternion(rotation));
        return Sweep(box with { Origin = center, Radius = BevelMetres }, direction, distance, mask, triggers, out hit);
    }

    private static bool TryAim(Vector3 origin, Vector3 direction, float distance, out Ray ray)
    {
        ray = new Ray(origin, direction.Normalized(), MathF.Min(distance, LongestMetres));
        return origin.IsFinite() && ray.Direction.IsFinite() && ray.Direction != Vector3.Zero && distance > 0f;
    }

    private static bool Sweep(
        Convex shape,
        Vector3 direction,
        float distance,
        LayerMask mask,
        bool triggers,
        out Hit hit
    )
    {
        hit = default;
        if (!TryAim(shape.Origin, direction, distance, out var path))
            return false;

        for (var start = 0f; start < path.Reach; start += LegMetres)
        {
            var length = MathF.Min(LegMetres, path.Reach - start);
            if (SweepLeg(shape with { Origin = path.At(start) }, path.Direction, length, mask, triggers) is { } found)
            {
                hit = found with { Distance = start + found.Distance };
                return true;
            }
        }
        return false;
    }

    private static Hit? SweepLeg(in Convex shape, Vector3 direction, float reach, LayerMask mask, bool triggers)
    {
        var index = PhysicsWorld.Current.Index;
        var area = shape.Bounds.Including(shape.Shifted(direction * reach).Bounds);
        Hit? nearest = null;
        foreach (var collider in index.Near(area, mask, triggers ? ColliderKinds.All : ColliderKinds.AllSolids))
        {
            if (!collider.StopsCasts)
                continue;

            foreach (var piece in index.PiecesOf(collider, area))
            {
                if (ConvexPairs.Sweep(shape, direction, reach, piece.Shape, out var touch))
                    (nearest, reach) = (new Hit(collider, touch), touch.Distance);
            }
        }
        return nearest;
    }
}
