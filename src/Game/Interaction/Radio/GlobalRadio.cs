namespace Quorzel;

/// <summary>The one station that is still on the air. It announces a track at random whenever the last has run out, and radios play it.</summary>
public sealed class GlobalRadio : Component
{
    private static string? currentTrack;

    public static event Action<SoundClip?>? onChangeAudio;

    public static SoundClip? currentAudio => currentTrack is null ? null : Content.Load<SoundClip>(currentTrack);

    /// <summary>Resource paths of sounds.</summary>
    public List<string> tracks { get; set; } = [];

    protected override void OnStart() => PlayNext();

    protected override void OnDestroy() => currentTrack = null;

    private void PlayNext()
    {
        currentTrack = Rng.Pick(tracks);
        onChangeAudio?.Invoke(currentAudio);
        After(currentAudio!.Length, PlayNext);
    }
}
