namespace Quorzel.Engine.Audio;

/// <summary>Plays sounds at its entity. They stop when it is disabled.</summary>
public sealed class SoundSource : Component
{
    /// <summary>The last share of the range, in which a sound fades out altogether.</summary>
    private const float FadingShare = 0.3f;

    private Playback? main;

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>Off for music, ambience and the interface, which sound the same everywhere.</summary>
    public bool Spatial { get; set; } = true;

    /// <summary>Within this distance it has its full volume; from there on the volume halves as the distance doubles.</summary>
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 32f;

    /// <summary>Thins out what lies below this frequency; 0 for no filter.</summary>
    public float HighPassHz { get; set; }

    public bool IsPlaying => main is { IsOver: false };

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            main = Begin(new Playback(this) { Clip = Clip, IsMain = true });
    }

    /// <summary>Plays whatever is written to the queue, until it is stopped.</summary>
    public void Play(SampleQueue stream)
    {
        Stop();
        main = Begin(new Playback(this) { Stream = stream, IsMain = true });
    }

    /// <summary>Plays a clip once, on top of whatever else is playing.</summary>
    public void PlayOnce(SoundClip clip, float volume = 1f) =>
        Begin(new Playback(this) { Clip = clip, Volume = volume });

    public void Stop() => main?.IsOver = true;

    internal float Falloff(float distance) =>
        MinDistance
        / MathF.Max(distance, MathF.Max(MinDistance, float.Epsilon))
        * Scalar.Progress(MaxDistance, MaxDistance * (1f - FadingShare), distance);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private Playback? Begin(Playback playback)
    {
        if (!IsLive)
            return null;

        Mixer.Current.Add(playback);
        return playback;
    }
}
