/*
 * Plays a looping choice of bed and two kinds of random one-shot through a single source.
 * Sun.cycle drives Update, normally once a second, so the chances here are per tick and not per
 * frame. The bed changes only when the rain or the hour calls for another; spooks and far noises
 * each keep the time they last sounded, which holds the next one back.
 */
namespace Quorzel;

/// <summary>The bed of wind, rain or night, the far noises over it, and what a drugged player imagines.</summary>
internal sealed class SkySounds(Sun sun, SoundSource source)
{
    private const float SilentStartSeconds = 1f;

    /// <summary>In each tick in which one is due.</summary>
    private const float OneShotChance = 0.4f;
    private const float OneShotVolume = 0.5f;
    private const float SpookPauseSeconds = 6f;
    private const float AmbientPauseSeconds = 30f;
    internal const int SpookCount = 6;
    internal const int AmbientCount = 7;

    /// <summary>The beds of wind, rain and night, by the names that the sky's templates give them.</summary>
    internal static readonly ResourceFamily<SoundClip> Beds = new(
        "Sounds/Ambience/{0}",
        [() => Content.SettingsOf<Sun>(nameof(Sun.dayAmbience), nameof(Sun.nightAmbience), nameof(Sun.rainAmbience))]
    );

    private readonly float began = Clock.Real;
    private string ambience = "";
    private int spook = -1;
    private float lastSpook = float.MinValue;
    private float lastAmbient = float.MinValue;
    private SoundClip? lastAmbientClip;

    public void Update()
    {
        if (Clock.Real - began > SilentStartSeconds)
            UpdateBed();
        // With no player model both pauses start over in each tick, so a fresh player hears no
        // spook for 6 seconds and no far noise for 60.
        if (!WorldState.PlayerModel.Exists())
            lastSpook = lastAmbient = Clock.Real;
        if (Hud.drugged && Rng.Chance(OneShotChance) && Clock.Real - lastSpook > SpookPauseSeconds)
            PlaySpook();

        // Counted from the start of the last clip: one of 12 seconds gives 42, and before the
        // first clip it is 30 + 30 = 60.
        var pause = (lastAmbientClip?.Length ?? AmbientPauseSeconds) + AmbientPauseSeconds;
        if (Rng.Chance(OneShotChance) && Clock.Real - lastAmbient > pause)
            PlayAmbient();
    }

    private void UpdateBed()
    {
        var wanted =
            Sun.TimeToRain() ? sun.rainAmbience
            : Sun.day < Sun.WEIGHT ? sun.dayAmbience
            : sun.nightAmbience;
        // Without this return the bed would start afresh in each tick.
        if (wanted == ambience)
            return;

        ambience = wanted;
        source.Clip = Content.Load<SoundClip>(Beds.Of(ambience));
        source.Play();
    }

    private void PlaySpook()
    {
        // The step is at least 1, so even the initial -1 gives a valid index; from 4, a step of 3
        // gives 7 % 6 = 1.
        spook = (spook + Rng.Range(1, SpookCount)) % SpookCount;
        lastSpook = Clock.Real;
        source.PlayOnce(Sounds.Spooky.Get(spook), OneShotVolume);
    }

    private void PlayAmbient()
    {
        // Night is judged here by the ambient light, not by the share of the day that picks the
        // bed.
        var name =
            !Rng.Chance(0.5f) ? $"{Rng.Range(0, AmbientCount)}"
            : Sun.IsNight() ? "night"
            : "day";
        (lastAmbient, lastAmbientClip) = (Clock.Real, Sounds.Ambient.Get(name));
        source.PlayOnce(lastAmbientClip, OneShotVolume);
    }
}
