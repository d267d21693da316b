/*
 * Builds short sounds from YAML recipes and checks their samples, then plays one on a stage to
 * check loudness over distance and playing time. The first tests read the clip's samples directly;
 * the last goes through a listener, a source and the current Mixer.
 */
namespace Quorzel.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    private const string Sounds = """
        tone: { length: 1, layers: [{ wave: sine, pitch: 200 }] }
        hum: { length: 1, loop: true, reverb: [0.5, 0.3], layers: [{ wave: sine, pitch: 63.3 }] }
        alias: tone
        """;

    private readonly TestStage test = new(("sounds/some.yaml", Sounds));

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_sound_has_its_pitch_and_peak_and_neither_starts_nor_ends_with_a_click()
    {
        var samples = Content.Get<SoundClip>("alias").Samples;

        // Counts steps from below zero up to zero or above: 200 waves in 1 s give 200, give or
        // take one at the ends.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair is { First: < 0f, Second: >= 0f }), 199, 201);
        Assert.Equal(0.8f, samples.Max(MathF.Abs), 1e-4f);
        Assert.Equal((0f, 0f), (samples[0], samples[^1]));
    }

    [Fact]
    public void A_loop_has_no_step_at_its_seam()
    {
        var samples = Content.Get<SoundClip>("hum").Samples;

        // At 63.3 waves in the loop a plain sine would end 0.3 of a wave off and jump at the seam.
        Assert.Equal(samples[^1], samples[0], 0.02f);
    }

    /// <summary>
    /// With MinDistance 2 the gain at 8 is 2 / 8 = 0.25. By that rule 40 would give 0.05, but it
    /// must be silent.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(8f, 0.25f)]
    [InlineData(40f, 0f)]
    public void A_source_fades_with_distance_and_ends_on_time(float distance, float gain)
    {
        new Entity("ears").Add<SoundListener>();
        var source = new Entity("speaker").Add<SoundSource>(each => (each.MinDistance, each.Pitch) = (2f, 2f));
        source.Transform.Position = Vector3.Right * distance;
        source.Clip = Content.Get<SoundClip>("tone");

        source.Play();
        // At pitch 2 the 1 s tone lasts 0.5 s, so it still sounds at 0.45 and is over at 0.55.
        test.Run(0.45f);
        Assert.Equal(gain, Assert.Single(Mixer.Current.Playbacks).Gain, 1e-4f);

        test.Run(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Empty(Mixer.Current.Playbacks);
    }
}
