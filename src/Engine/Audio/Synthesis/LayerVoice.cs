/*
 * Computes one voice sample by sample and adds it to a mix that other voices also add to. MixInto
 * settles how long the voice sounds, then takes each sample through Oscillate, the tanh drive,
 * Filter, Swell and Envelope. Tune runs at the first sample of each block and sets the phase step
 * and filter frequencies that the following samples use. Phase, rumble and filter memory carry
 * over between samples, so an instance serves one sounding.
 */
namespace Quorzel.Engine.Audio;

/// <summary>One sounding of a <see cref="SoundLayer"/>: oscillator, drive, filters, envelope.</summary>
internal sealed class LayerVoice(SoundLayer layer, float transposition, RandomSource random)
{
    /// <summary>Sweeps, wavers and filters change once in so many samples.</summary>
    private const int BlockSamples = 16;

    /// <summary>After so many decay times nothing is left to hear.</summary>
    private const float DecaysToSilence = 7f;

    private readonly ResonantFilter[] bands = new ResonantFilter[layer.Bands.Length];
    private readonly float[] wander = [.. Enumerable.Range(0, 256).Select(_ => random.Range(-1f, 1f))];
    /// <summary>
    /// Process changes the filter in place, so these fields cannot be readonly: each call would
    /// work on a copy and lose its state.
    /// </summary>
    private ResonantFilter lowpass;
    private ResonantFilter highpass;
    private double phase;
    private float phaseStep;
    private float rumble;

    /// <param name="loops">A layer without an end of its own then runs evenly from the first sample to the last.</param>
    public void MixInto(Span<float> mix, float level, bool loops)
    {
        // The first known length wins: the layer's own, the clip's at its playing speed, or attack
        // plus seven decays, where e^-7 leaves about 0.0009. With none of them the voice fills the
        // mix.
        var ownLength =
            layer.Length
            ?? layer.Sound?.Length / (layer.Speed * transposition)
            ?? layer.Attack + layer.Decay * DecaysToSilence;
        var length = MathF.Min(ownLength ?? float.MaxValue, (float)mix.Length / SoundClip.SampleRate);
        var isBed = loops && ownLength is null;
        for (int i = 0, count = Math.Min(SoundRecipe.SamplesIn(length), mix.Length); i < count; i++)
        {
            var time = (float)i / SoundClip.SampleRate;
            if (i % BlockSamples == 0)
                Tune(time, time / length);

            var raw = Oscillate();
            var driven = layer.Drive > 0f ? MathF.Tanh(raw * (1f + layer.Drive)) : raw;
            mix[i] += Filter(driven) * level * Swell(time) * (isBed ? 1f : Envelope(time, length));
        }
    }

    /// <summary>
    /// Moves by equal ratios, not equal steps: from 100 to 400, halfway gives 200. The floor of
    /// 0.01 keeps the division defined at zero.
    /// </summary>
    private static float Sweep(Vector2 range, float progress) =>
        MathF.Max(range.X, 0.01f) * MathF.Pow(MathF.Max(range.Y, 0.01f) / MathF.Max(range.X, 0.01f), progress);

    private static float Sine(double turns) => MathF.Sin((float)(turns % 1.0) * MathF.Tau);

    /// <summary>The partials of a struck bar, which are no whole multiples of its pitch.</summary>
    private static float Metal(double turns) =>
        0.45f * Sine(turns) + 0.3f * Sine(turns * 2.76) + 0.2f * Sine(turns * 4.07) + 0.12f * Sine(turns * 5.4);

    private void Tune(float time, float progress)
    {
        var bend = 1f + Sine(time * layer.Vibrato.X) * layer.Vibrato.Y + Wander(time * layer.Waver.X) * layer.Waver.Y;
        var hertz = layer.Sound is null ? Sweep(layer.Pitch, progress) : layer.Speed;
        // Turns per sample for a wave, seconds of clip per sample for a sound. The floor of zero
        // keeps the phase from running back to a negative sample index.
        phaseStep = MathF.Max(hertz * transposition * bend, 0f) / SoundClip.SampleRate;

        if (layer.Lowpass is { } ceiling)
            lowpass.Tune(Sweep(ceiling, progress), ResonantFilter.FlatQ);
        if (layer.Highpass is { } floor)
            highpass.Tune(Sweep(floor, progress), ResonantFilter.FlatQ);

        // Noise has no pitch but that of its bands.
        var bandShift = layer.Wave < Waveform.Sine ? transposition * bend : 1f;
        for (var i = 0; i < bands.Length; i++)
            bands[i].Tune(Sweep(layer.Bands[i], progress) * bandShift, layer.Q);
    }

    private float Oscillate()
    {
        phase += phaseStep;
        if (layer.Sound is { Samples: var samples })
        {
            // At speed 1.5, untransposed, the third sample reads position 4.5, halfway between
            // samples 4 and 5. Past the clip's last pair comes silence, not a wrap.
            var (index, between) = ((int)(phase * SoundClip.SampleRate), (float)(phase * SoundClip.SampleRate % 1.0));
            return index + 1 < samples.Length ? Scalar.Lerp(samples[index], samples[index + 1], between) : 0f;
        }

        var turn = (float)(phase % 1.0);
        // Crackle takes the phase step as a chance per sample, so a pitch of 20 gives about 20
        // ticks a second.
        return layer.Wave switch
        {
            Waveform.Noise => random.Range(-1f, 1f),
            Waveform.Rumble => rumble = rumble * 0.985f + random.Range(-0.15f, 0.15f),
            Waveform.Crackle => random.Chance(phaseStep) ? random.Range(-4f, 4f) : 0f,
            Waveform.Sine => Sine(phase),
            Waveform.Triangle => 4f * MathF.Abs(turn - 0.5f) - 1f,
            Waveform.Saw => 2f * turn - 1f,
            Waveform.Square => turn < 0.5f ? 1f : -1f,
            _ => Metal(phase),
        };
    }

    private float Filter(float sample)
    {
        if (bands.Length > 0)
        {
            var sum = 0f;
            for (var i = 0; i < bands.Length; i++)
                sum += bands[i].Process(sample).Band;
            // Each band peaks at a gain of 1 but narrows as Q rises and lets less noise through;
            // the square root makes up for that, doubling the sum at Q 4.
            sample = sum * MathF.Sqrt(layer.Q);
        }

        if (layer.Lowpass is not null)
            sample = lowpass.Process(sample).Low;
        return layer.Highpass is null ? sample : highpass.Process(sample).High;
    }

    /// <summary>
    /// The length is already cut to the mix, so a voice that overruns still releases by the mix's
    /// end. An attack of zero skips its division.
    /// </summary>
    private float Envelope(float time, float length)
    {
        var rise = time < layer.Attack ? time / layer.Attack : 1f;
        var fall = layer.Decay is { } decay ? MathF.Exp(-MathF.Max(time - layer.Attack, 0f) / decay) : 1f;
        return rise * fall * (length - time < layer.Release ? (length - time) / layer.Release : 1f);
    }

    /// <summary>
    /// Depths from 0 to 1 only lower the level: 0.4 moves it between 0.6 and 1. Gusts read half a
    /// table away from Waver, so equal rates do not drift together.
    /// </summary>
    private float Swell(float time) =>
        (1f - layer.Tremolo.Y * (0.5f - 0.5f * Sine(time * layer.Tremolo.X)))
        * (1f - layer.Gusts.Y * (0.5f - 0.5f * Wander(time * layer.Gusts.X + wander.Length / 2f)));

    /// <summary>Drifts smoothly between -1 and 1, to a new value at each whole number.</summary>
    private float Wander(float position) =>
        Scalar.Lerp(
            wander[(int)position % wander.Length],
            wander[((int)position + 1) % wander.Length],
            Ease.InOut.Apply(position % 1f)
        );
}
