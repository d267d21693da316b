/*
 * Works out the look of the sky from the Sun's day, the goggles and the graphics settings, and
 * writes it to the light, the atmosphere, the clouds and the cameras. The constructor sets midday
 * values, and each Update moves on from there. By day many values ease from what they are now, so
 * the result depends on earlier updates and on how often they come. Goggles replace the hour's
 * colours and ranges.
 */
namespace Quorzel;

/// <summary>Sets the light, fog, stars and clouds for the <see cref="Sun"/>'s hour and the player's goggles.</summary>
internal sealed class SkyLighting
{
    private const float NightVisionGain = 4f;
    private const float NightVisionMetres = 200f;
    private const float GreyVisionMetres = 400f;

    /// <summary>The low mist is at its thickest after this share of the fog's range.</summary>
    private const float MistShare = 0.2f;
    private const float MostClearness = 2f;
    private const float ShadowBiasMetres = 0.1f;

    /// <summary>Goggles brighten the haze, but not the empty sky above it.</summary>
    private static readonly Color GoggleZenithTint = new(0.1f, 0.1f, 0.1f);

    private readonly Sun sun;
    private readonly Light light;
    private readonly SkyDome sky;
    private readonly Color zenithTint;
    private readonly Atmosphere air = Atmosphere.Current;

    /// <summary>Without the gain of the goggles, which would otherwise build up from tick to tick.</summary>
    private float intensity;

    /// <summary>Starts from midday, so that what eases has somewhere to come from.</summary>
    public SkyLighting(Sun sun, Light light, SkyDome sky)
    {
        (this.sun, this.light, this.sky) = (sun, light, sky);
        // Kept so that the dome gets its own tint back when the goggles come off.
        zenithTint = sky.ZenithTint;
        (light.Color, intensity, light.ShadowBias) = (sun.colorMidday, sun.intensityMidday, ShadowBiasMetres);
        (air.AmbientLight, air.FogColor, air.FogEnd) = (sun.ambientMidday, sun.skyMidday, sun.rangeMidday);
        ShowChosenLayers();
    }

    /// <summary>
    /// Null means that the values of the hour apply.
    /// </summary>
    private static Color? GoggleColor =>
        Sun.vision switch
        {
            Sun.NightVision => Colors.NVG_0,
            Sun.GreyVision => Colors.NVG_1,
            _ => null,
        };

    public void Update()
    {
        var phase = DayPhase.At(Sun.day);
        // Blend picks colours by the number of the mood, so the arguments must stand in the order
        // of SkyMood; the same holds for the other blends here.
        air.AmbientLight =
            GoggleColor
            ?? phase.Blend(
                air.AmbientLight,
                sun.ambientDawn,
                sun.ambientMidday,
                sun.ambientDusk,
                sun.ambientMidnight,
                sun.ambientRain
            );
        // Must come before the clouds and colours, which read the light's new colour.
        UpdateSunlight();
        UpdateClouds();
        UpdateColors(phase);
        UpdateRanges(phase);
        sky.StarColor = sun.starsMidday.LerpTo(sun.starsMidnight, Darkness(Sun.day));
        sky.ZenithTint = GoggleColor is null ? zenithTint : GoggleZenithTint;
        // Pitch reaches 180 degrees at Sun.WEIGHT and 360 at the day's end, so halfway through the
        // night it is 270.
        sun.Transform.LocalEuler = new Vector3(Pitch(Sun.day), sun.azimuth, 0f);
        // Repeated at each update, so that a changed setting shows without a restart.
        ShowChosenLayers();
    }

    /// <summary>Half a turn by day, and the other half in the shorter night.</summary>
    private static float Pitch(float day) =>
        180f * (day < Sun.WEIGHT ? day / Sun.WEIGHT : 1f + (day - Sun.WEIGHT) / (1f - Sun.WEIGHT));

    /// <summary>Drawn anew for each morning, afternoon and night, from the world's clock, so that all peers draw the same.</summary>
    private static float ClearnessOfSpell()
    {
        const int SpellsPerDay = 3;
        var ofDay = Sun.day switch
        {
            < DayPhase.RainEnd => 0,
            < Sun.WEIGHT => 1,
            _ => 2,
        };
        // Whole days passed, times three, plus the spell of this day: the afternoon of the third
        // day is 2 * 3 + 1 = 7.
        var spell = (int)(Sun.time / Sun.COURSE) * SpellsPerDay + ofDay;
        // The seed stays the same throughout a spell, so the clouds ease towards one target
        // instead of a new one at each update.
        return MostClearness * new RandomSource(ServerSetting.time + spell * (int)Sun.COURSE).Value;
    }

    /// <summary>
    /// Rises from 0 to 1 after sunset and falls again from NightEnd: at 0.975 it is 1 - 0.5 = 0.5.
    /// </summary>
    private static float Darkness(float day) =>
        Scalar.Progress(Sun.WEIGHT, DayPhase.NightStart, day) - Scalar.Progress(DayPhase.NightEnd, 1f, day);

    private void UpdateSunlight()
    {
        // Sunlight has its own phase, which holds midday's exact values for part of the day where
        // the other colours still ease.
        var phase = DayPhase.OfSunlightAt(Sun.day);
        light.CastsShadows = GraphicsSettings.blur;
        light.Color = phase.Blend(
            light.Color,
            sun.colorDawn,
            sun.colorMidday,
            sun.colorDusk,
            Color.Black,
            sun.colorRain
        );
        // Midnight's 0 puts the light out for the whole of deep night.
        intensity = phase.Blend(
            intensity,
            [sun.intensityDawn, sun.intensityMidday, sun.intensityDusk, 0f, sun.intensityRain]
        );
        // The zero is stored as well, so where the light eases, it climbs back from darkness once
        // these goggles are off.
        if (Sun.vision == Sun.GreyVision)
            (light.Color, intensity) = (Color.Black, 0f);
        light.Intensity = Sun.vision == Sun.NightVision ? intensity * NightVisionGain : intensity;
    }

    private void UpdateClouds()
    {
        var clouds = sun.cloudsQuad;
        // Both layers get the time since the last tick, whichever is shown; in the editor they get
        // no lead.
        clouds.DriftLead = sun.cloudsOld.DriftLead = Level.IsEditor ? 0f : Sun.time - Sun.lastTick;
        // Runs even while this layer is hidden, so that its clearness is up to date when it is
        // switched on.
        if (!Sun.TimeToRain())
            clouds.Clearness = Scalar.Lerp(clouds.Clearness, ClearnessOfSpell(), Sun.WEIGHT);
        if (!GraphicsSettings.colorGrading)
            return;

        // Taken after the goggles have had their say, so grey vision turns the clouds black.
        clouds.Color = light.Color;
        if (Sun.TimeToRain())
            clouds.Clearness = Scalar.Lerp(clouds.Clearness, 0f, Sun.WEIGHT);
    }

    private void UpdateColors(DayPhase phase)
    {
        // One colour serves fog, mist and camera background, so that distant things fade into what
        // lies behind them.
        var background =
            GoggleColor
            ?? phase.Blend(air.FogColor, sun.skyDawn, sun.skyMidday, sun.skyDusk, sun.skyMidnight, sun.skyRain);
        (air.FogColor, sun.heightFog.Color, sun.heightFog.DirectionalColor) = (background, background, light.Color);
        Camera.Main?.Background = background;
        Camera.Main?.Find<SunShafts>()?.Color = light.Color;
        EyeCameras.Zoom?.Background = background;
    }

    private void UpdateRanges(DayPhase phase)
    {
        // Indexed by SkyMood, like the colours.
        ReadOnlySpan<float> ranges = [sun.rangeDawn, sun.rangeMidday, sun.rangeDusk, sun.rangeMidnight, sun.rangeRain];
        var mist = sun.heightFog;
        // The mist lies on the sea, whatever its level in this map.
        mist.Transform.Position = Vector3.Up * Ocean.level;
        (air.FogEnd, mist.EndDistance) = Sun.vision switch
        {
            Sun.NightVision => (NightVisionMetres, NightVisionMetres),
            Sun.GreyVision => (GreyVisionMetres, GreyVisionMetres),
            _ => (phase.Blend(air.FogEnd, ranges), phase.Blend(mist.EndDistance, ranges, MistShare)),
        };
    }

    private void ShowChosenLayers()
    {
        // The two cloud layers exclude each other.
        sun.cloudsQuad.Entity.IsActive = GraphicsSettings.colorGrading;
        sun.cloudsOld.Entity.IsActive = !GraphicsSettings.colorGrading;
        sun.heightFog.Entity.IsActive = GraphicsSettings.fog;
    }
}
