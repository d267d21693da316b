namespace Quorzel.Engine.Audio;

/// <summary>One sound that is under way, from either a clip or a stream.</summary>
public sealed class Playback
{
    internal Playback(SoundSource source) => Source = source;

    public SoundSource Source { get; }
    public SoundClip? Clip { get; internal init; }
    public SampleQueue? Stream { get; internal init; }
    public bool Loops => IsMain && Source.Loop;

    /// <summary>How far into the clip it is, in seconds.</summary>
    public float Time { get; private set; }

    public bool IsOver { get; internal set; }

    /// <summary>How loud it is at the listener, after every volume and the distance.</summary>
    public float Gain { get; internal set; }

    /// <summary>Where it is in the listener's own space; zero for a sound without a place.</summary>
    public Vector3 Offset { get; internal set; }

    internal bool IsMain { get; init; }
    internal float Volume { get; init; } = 1f;

    internal void Advance(float seconds)
    {
        if (Clip is null)
            return;

        Time += seconds * Source.Pitch;
        if (Loops)
            Time %= Clip.Length;
        else
            IsOver |= Time >= Clip.Length;
    }
}
