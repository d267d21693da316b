namespace Quorzel;

/// <summary>The line along which the local player strikes, shoots and throws, from one of the transforms at the eye.</summary>
internal static class Eyeline
{
    /// <summary>Rays start this far behind the eye, so that they find what stands closest; the hands are as far ahead.</summary>
    public const float MarginMetres = 0.5f;

    public static Vector3 Start(Transform eye) => eye.Position - eye.Forward * SetBack(eye);

    public static Vector3 Hands(Transform eye) => eye.Position + eye.Forward * MarginMetres;

    /// <param name="metres">From <see cref="MarginMetres"/> behind the eye.</param>
    public static Hit? Find(Transform eye, float metres, LayerMask mask)
    {
        var setBack = SetBack(eye);
        var (start, reach) = (eye.Position - eye.Forward * setBack, metres - MarginMetres + setBack);
        return Cast.Ray(start, eye.Forward, reach, mask, out var hit) ? hit : null;
    }

    /// <summary>A blow with a fist or a gun: everyone nearby hears it swing, whether or not it meets something.</summary>
    public static Hit? Swing(Transform eye, float metres)
    {
        Noises.Play(Sounds.Items.TorchUse, Hands(eye), 0.25f);
        return Find(eye, metres, RayMasks.DAMAGE);
    }

    /// <summary>Less than the margin with a door or a zombie at the player's back, or that would take the hit.</summary>
    private static float SetBack(Transform eye) =>
        Cast.Ray(eye.Position, -eye.Forward, MarginMetres, RayMasks.DAMAGE, out var behind)
            ? behind.Distance / 2f
            : MarginMetres;
}
