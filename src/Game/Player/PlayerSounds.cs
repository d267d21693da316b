namespace Quorzel;

public static class PlayerSounds
{
    /// <summary>Has everyone nearby hear a small sound, never at quite the same pitch twice.</summary>
    public static void Broadcast(string path, Vector3 position, float volume, float pitchSpread = 0.1f) =>
        Noises.Play(path, position, volume, pitchSpread: pitchSpread);
}
