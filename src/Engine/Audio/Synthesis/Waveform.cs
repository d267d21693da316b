namespace Quorzel.Engine.Audio;

internal enum Waveform
{
    /// <summary>White noise.</summary>
    Noise,

    /// <summary>Noise with its weight in the depths.</summary>
    Rumble,

    /// <summary>Single ticks at random moments; the pitch is how many come in a second.</summary>
    Crackle,
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>Overtones that are out of tune with one another, like struck metal.</summary>
    Metal,
}
