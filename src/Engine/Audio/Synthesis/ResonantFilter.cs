/*
 * Splits a signal into low, band and high parts that add up to the input; Tune sets the
 * coefficients and leaves the state alone, so it can be called between samples.
 */
namespace Quorzel.Engine.Audio;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal struct ResonantFilter
{
    public const float FlatQ = 0.707f;

    private float gain;
    private float damping;
    private float bandState;
    private float lowState;

    public void Tune(float hertz, float q)
    {
        // The tangent runs to infinity at half the sample rate, so the ratio stops at 0.49.
        gain = MathF.Tan(MathF.PI * Math.Clamp(hertz / SoundClip.SampleRate, 1e-4f, 0.49f));
        damping = 1f / q;
    }

    public (float Low, float Band, float High) Process(float input)
    {
        var band = (bandState + gain * (input - lowState)) / (1f + gain * (gain + damping));
        var low = lowState + gain * band;
        (bandState, lowState) = (2f * band - bandState, 2f * low - lowState);
        return (low, band * damping, input - damping * band - low);
    }
}
