/*
 * Turns a recipe into samples in a fixed order: the layers add into one buffer, then come reverb,
 * offset removal, the loop seam or end fades, and last the scaling to Peak, so that no other step
 * shifts the final level. A looping recipe makes extra samples past its end, which CloseSeam folds
 * into the start. SoundKind checks a loaded recipe and hands Synthesise to the clip as a delegate.
 */
namespace Quorzel.Engine.Audio;

/// <summary>How a sound is made: layers that are mixed, given a room, and brought to one peak level.</summary>
/// <param name="Peak">The level of the loudest sample.</param>
/// <param name="Reverb">The seconds in which the room's echo dies away, and its level.</param>
internal sealed record SoundRecipe(
    float Length,
    SoundLayer[] Layers,
    bool Loop = false,
    float Peak = 0.8f,
    Vector2 Reverb = default
)
{
    private const float FadeInSeconds = 0.0005f;
    private const float FadeOutSeconds = 0.03f;
    private const float LongestSeamSeconds = 0.5f;

    private static readonly float[] EchoSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0719f, 0.1013f];

    public float[] Synthesise()
    {
        var count = SamplesIn(Length);
        // Half a second at most, or a quarter of a shorter sound: 1 s gives a seam of 0.25 s.
        var seam = Loop ? Math.Min(SamplesIn(LongestSeamSeconds), count / 4) : 0;
        var mix = new float[count + seam];
        foreach (var (index, layer) in Layers.Index())
            layer.MixInto(mix, new RandomSource(index + count), Loop);

        AddReverb(mix);
        RemoveOffset(mix);
        var samples = Loop ? CloseSeam(mix, count) : FadeEnds(mix);
        var loudest = samples.Max(MathF.Abs);
        // Silence is returned as it is, since it has no peak to divide by.
        return loudest > 0f ? Array.ConvertAll(samples, sample => sample * Peak / loudest) : samples;
    }

    internal static int SamplesIn(float seconds) => (int)MathF.Round(seconds * SoundClip.SampleRate);

    private static void RemoveOffset(float[] mix)
    {
        const float InaudibleHz = 15f;
        var filter = new ResonantFilter();
        filter.Tune(InaudibleHz, ResonantFilter.FlatQ);
        for (var i = 0; i < mix.Length; i++)
            mix[i] = filter.Process(mix[i]).High;
    }

    /// <summary>Blends what was made beyond the end into the beginning.</summary>
    private static float[] CloseSeam(float[] mix, int count)
    {
        var seam = mix.Length - count;
        // Sample 0 becomes mix[count], which follows the last sample kept, so the loop runs on
        // without a step. The square roots keep the summed power even: halfway, both weights are
        // about 0.707.
        for (var i = 0; i < seam; i++)
            mix[i] = mix[i] * MathF.Sqrt((float)i / seam) + mix[count + i] * MathF.Sqrt(1f - (float)i / seam);
        return mix[..count];
    }

    private static float[] FadeEnds(float[] mix)
    {
        var (rise, fall) = (SamplesIn(FadeInSeconds), Math.Min(SamplesIn(FadeOutSeconds), mix.Length / 4));
        for (var i = 0; i < mix.Length; i++)
            mix[i] *= Scalar.Progress(0, rise, i) * Scalar.Progress(0, fall, mix.Length - 1 - i);
        return mix;
    }

    private void AddReverb(float[] mix)
    {
        const float Brightness = 0.45f;
        const float Inaudible = 0.001f;
        if (Reverb.X <= 0f)
            return;

        // Each line is fed from this copy, because mix gathers the echoes of the lines before it.
        var dry = mix.ToArray();
        foreach (var (index, seconds) in EchoSeconds.Index())
        {
            var line = new float[SamplesIn(seconds)];
            // Dulling aside, the echo falls to 0.001 in Reverb.X seconds: with 1 s, the 0.0719 s
            // line keeps about 0.61 per pass and makes about 14 passes.
            var feedback = MathF.Pow(Inaudible, seconds / Reverb.X);
            var level = (index % 2 == 0 ? Reverb.Y : -Reverb.Y) / MathF.Sqrt(EchoSeconds.Length);
            var dulled = 0f;
            for (var i = 0; i < mix.Length; i++)
            {
                // The slot is read before it is overwritten, which makes the delay one line long.
                // The smoothing takes treble out on each pass, so treble dies first.
                dulled += (line[i % line.Length] - dulled) * Brightness;
                line[i % line.Length] = dry[i] + dulled * feedback;
                mix[i] += dulled * level;
            }
        }
    }
}

internal sealed class SoundKind : ResourceKind<SoundClip>
{
    public override string[] Folders => ["sounds"];
    public override bool IsImmutable => true;

    protected override SoundClip Load(ContentNode definition, ContentCatalog catalog)
    {
        if (definition is TextNode alias)
            return catalog.Binder.Bind<SoundClip>(alias);

        var recipe = catalog.Binder.Bind<SoundRecipe>(definition);
        if (recipe.Length < 0.01f || recipe.Peak is <= 0f or > 1f)
            throw definition.Fault("a sound lasts at least 0.01 s, and its peak is above 0 and at most 1");
        return new SoundClip(recipe.Length, recipe.Synthesise);
    }
}
