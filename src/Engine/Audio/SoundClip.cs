namespace Quorzel.Engine.Audio;

/// <summary>A mono sound. Its length is known at once; its samples are made only when something is to be heard.</summary>
public sealed class SoundClip(float length, Func<float[]> synthesise)
{
    public const int SampleRate = 32_000;

    private readonly Lazy<float[]> samples = new(synthesise);

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>Each -1..1. May be asked for on any thread.</summary>
    public float[] Samples => samples.Value;
}
