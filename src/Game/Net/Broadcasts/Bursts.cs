namespace Quorzel;

/// <summary>Effects that every player sees, and that last as long as their particles do.</summary>
internal static class Bursts
{
    /// <summary>Points an effect's z axis, along which its particles leave, at the sky.</summary>
    public static readonly Quaternion Upwards = Rotations.Euler(-90f, 0f, 0f);

    public static void Show(string effect, Vector3 position, Quaternion rotation) =>
        NetworkEffects.askEffect(effect, position, rotation, NetworkEffects.ParticleLifetime);

    public static void ShowUpwards(string effect, Vector3 position) => Show(effect, position, Upwards);

    public static void ShowBlood(Vector3 wound) => Show(Effects.Flesh, wound, Quaternion.Identity);
}
