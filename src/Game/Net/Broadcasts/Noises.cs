namespace Quorzel;

/// <summary>Sounds that everyone nearby hears, never at quite the same pitch twice.</summary>
internal static class Noises
{
    /// <summary>The spread of pitch for a loud or well-known sound, which would seem wrong if it strayed further.</summary>
    public const float NarrowSpread = 0.05f;

    private const float UsualSpread = 0.1f;
    private const float ClickVolume = 0.1f;

    public static void Play(
        string path,
        Vector3 position,
        float volume,
        float fullVolumeMetres = 1f,
        float pitchSpread = UsualSpread
    ) => NetworkSounds.askSound(path, position, volume, DrawPitch(pitchSpread), fullVolumeMetres);

    /// <summary>For one that carries farther than the rest, or less far.</summary>
    public static void PlayWithin(float metres, string path, Vector3 position, float volume, float fullVolumeMetres) =>
        NetworkSounds.askSoundMax(path, position, volume, DrawPitch(NarrowSpread), fullVolumeMetres, metres);

    /// <summary>A switch, a catch, or a hammer that falls on nothing.</summary>
    public static void Click(Vector3 position) => Play(Sounds.General.Firemode, position, ClickVolume);

    public static float DrawPitch(float spread = UsualSpread) => Rng.Range(1f - spread, 1f + spread);
}
