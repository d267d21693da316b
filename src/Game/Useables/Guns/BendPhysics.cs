namespace Quorzel;

/// <summary>Follows a bullet as a chain of straight rays, each of which sinks a little more than the last.</summary>
// TODO(guns): the instant form, Raycast.
public static class BendPhysics
{
    /// <summary>Casts one ray after each wait, for as long as <paramref name="mb"/> lives.</summary>
    /// <param name="onRayUpdate">Gets the far end of each ray before it is cast.</param>
    /// <param name="onHit">Gets each hit, and null when the last ray has been cast without one that stopped it.</param>
    /// <param name="time">Milliseconds between two rays.</param>
    /// <param name="velocity">The larger it is, the less the rays bend.</param>
    /// <param name="ignoreHit">The bullet flies on through what it hits.</param>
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
    )
    {
        mb.Run(Fly());

        IEnumerable<Wait> Fly()
        {
            var (origin, heading) = (startPos, direction.Normalized());
            for (var ray = 0; ray < rays; ray++)
            {
                yield return Wait.Seconds(time / 1000f);
                onRayUpdate?.Invoke(origin + heading * raySize);
                if (Cast.Ray(origin, heading, raySize, mask, out var hit))
                {
                    onHit?.Invoke(hit);
                    if (!ignoreHit)
                        yield break;
                }

                origin += heading * raySize;
                heading = (heading * raySize + PhysicsWorld.Gravity / rays / velocity).Normalized();
            }
            onHit?.Invoke(null);
        }
    }
}
