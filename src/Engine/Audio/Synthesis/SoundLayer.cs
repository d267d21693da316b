/*
 * Holds a layer's settings and places its soundings in the mix. MixInto works out a start,
 * transposition and level for each repetition and hands them to a new LayerVoice, which reads the
 * remaining settings from this record and adds its samples.
 */
namespace Quorzel.Engine.Audio;

/// <summary>One voice of a <see cref="SoundRecipe"/>. docs/content.md explains the fields; a pair sweeps over the layer's length.</summary>
internal sealed record SoundLayer
{
    public Waveform Wave { get; init; }
    public SoundClip? Sound { get; init; }
    public float Speed { get; init; } = 1f;
    public Vector2 Pitch { get; init; } = new(440f);
    public float Level { get; init; } = 1f;

    public float At { get; init; }
    public float? Length { get; init; }
    public float Attack { get; init; } = 0.001f;
    public float? Decay { get; init; }
    public float Release { get; init; } = 0.01f;

    public Vector2? Lowpass { get; init; }
    public Vector2? Highpass { get; init; }
    public Vector2[] Bands { get; init; } = [];
    public float Q { get; init; } = 4f;
    public float Drive { get; init; }

    public Vector2 Vibrato { get; init; }
    public Vector2 Tremolo { get; init; }
    public Vector2 Waver { get; init; }
    public Vector2 Gusts { get; init; }

    public int Count { get; init; } = 1;
    public float Every { get; init; }
    public float Scatter { get; init; }
    public float?[] Notes { get; init; } = [];

    public void MixInto(float[] mix, RandomSource random, bool loops)
    {
        const float ScatterSemitones = 4f;
        for (var i = 0; i < Math.Max(Count, Notes.Length); i++)
        {
            // Notes repeat until Count is reached, and a null is a rest that keeps its place: 0,
            // null, 7 with a Count of 5 plays 0, rest, 7, 0, rest.
            if ((Notes is [] ? 0f : Notes[i % Notes.Length]) is not { } semitones)
                continue;

            // With At 1, Every 0.5 and Scatter 0.2, repetition 3 starts between 2.45 and 2.55 s.
            var start = SoundRecipe.SamplesIn(MathF.Max(0f, At + Every * (i + Scatter * random.Range(-0.5f, 0.5f))));
            var transposition = MathF.Pow(2f, (semitones + Scatter * ScatterSemitones * random.Range(-1f, 1f)) / 12f);
            if (start < mix.Length)
                new LayerVoice(this, transposition, random).MixInto(
                    mix.AsSpan(start),
                    Level * (1f - Scatter * random.Value / 2f),
                    loops
                );
        }
    }
}
