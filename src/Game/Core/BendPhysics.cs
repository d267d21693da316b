namespace Quorzel;

/// <summary>Follows a bullet as a chain of straight rays, each of which sinks a little more than the last.</summary>
public static class BendPhysics
{
    /// <summary>Casts the whole chain at once.</summary>
    public static bool Raycast(
        Vector3 startPos,
        Vector3 direction,
        out Hit hitPoint,
        LayerMask mask,
        int rays,
        float velocity,
        float raySize
    )
    {
        foreach (var (origin, heading) in Chain(startPos, direction, rays, velocity, raySize))
        {
            if (Cast.Ray(origin, heading, raySize, mask, out hitPoint))
                return true;
        }

        hitPoint = default;
        return false;
    }

    /// <summary>Runs <see cref="DelayedRaycastCoroutine"/> for as long as <paramref name="mb"/> lives.</summary>
    public static void DelayedRaycast(
        Component mb,
        Vector3 startPos,
        Vector3 direction,
        LayerMask mask,
        Action<Vector3>? onRayUpdate,
        Action<Hit?>? onHit,
        float time,
        int rays,
        float velocity,
        float raySize,
        bool ignoreHit
    ) =>
        mb.Run(
            DelayedRaycastCoroutine(
                startPos,
                direction,
                mask,
                onRayUpdate,
                onHit,
                time,
                rays,
                velocity,
                raySize,
                ignoreHit
            )
        );

    /// <summary>A routine that casts one ray after each wait.</summary>
    /// <param name="onRayUpdate">Gets the far end of each ray before it is cast.</param>
    /// <param name="onHit">Gets each hit, and null when the last ray has been cast without one that stopped it.</param>
    /// <param name="time">Milliseconds between two rays.</param>
    /// <param name="velocity">The larger it is, the less the rays bend.</param>
    /// <param name="ignoreHit">The bullet flies on through what it hits.</param>
    public static IEnumerable<Wait> DelayedRaycastCoroutine(
        Vector3 startPos,
        Vector3 direction,
        LayerMask mask,
        Action<Vector3>? onRayUpdate,
        Action<Hit?>? onHit,
        float time,
        int rays,
        float velocity,
        float raySize,
        bool ignoreHit
    )
    {
        foreach (var (origin, heading) in Chain(startPos, direction, rays, velocity, raySize))
        {
            yield return Wait.Seconds(time / 1000f);
            onRayUpdate?.Invoke(origin + heading * raySize);
            if (!Cast.Ray(origin, heading, raySize, mask, out var hit))
                continue;

            onHit?.Invoke(hit);
            if (!ignoreHit)
                yield break;
        }
        onHit?.Invoke(null);
    }

    private static IEnumerable<(Vector3 Origin, Vector3 Heading)> Chain(
        Vector3 origin,
        Vector3 direction,
        int rays,
        float velocity,
        float raySize
    )
    {
        var heading = direction.Normalized();
        for (var ray = 0; ray < rays; ray++)
        {
            yield return (origin, heading);
            origin += heading * raySize;
            heading = (heading * raySize + PhysicsWorld.Gravity / rays / velocity).Normalized();
        }
    }
}
