namespace Quorzel;

/// <summary>What every player sees and hears where something breaks.</summary>
internal static class Wreckage
{
    /// <summary>Points an effect's z axis, along which its particles leave, at the sky.</summary>
    public static readonly Quaternion Upwards = Rotations.Euler(-90f, 0f, 0f);

    public static void Show(string effect, Vector3 position) =>
        NetworkEffects.askEffect(effect, position, Upwards, NetworkEffects.ParticleLifetime);

    public static void Scatter(string effect, string sound, Vector3 position)
    {
        Show(effect, position);
        NetworkSounds.askSound(sound, position, 1f, Draws.Pitch(), 1f);
    }
}
