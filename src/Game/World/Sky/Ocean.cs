/*
 * Holds the sea's height for others to read, picks the tiles that suit the water quality, and
 * recolours the water on a timer. OnCreate sets the height, calls apply once and starts cycle. A
 * later change of the water setting needs another call of apply.
 */
namespace Quorzel;

/// <summary>The sea: its level, its quality and its colours through the day.</summary>
public sealed class Ocean : Component
{
    private const float CycleSeconds = 2.5f;
    private const float FoamWidth = 0.33f;
    private const float DaylightFoam = 0.25f;
    private const float CrestHeight = 0.4f;

    /// <summary>The sea's floor, which every quality has.</summary>
    private const string FloorName = "sand";
    private const string PlainTilePrefix = "lowq";

    /// <summary>The sea's height in metres.</summary>
    public static float level;

    public Color colorMidday,
        refractionMidday,
        reflectionMidday;
    public Color colorMidnight,
        refractionMidnight,
        reflectionMidnight;

    public static Ocean? tool
    {
        get => field.OrNull();
        private set;
    }

    public void apply()
    {
        // Only 1 and 2 are taken from the setting; any other number means Low.
        var quality = GraphicsSettings.water is 1 or 2 ? (WaterQuality)GraphicsSettings.water : WaterQuality.Low;
        Get<WaterSurface>().Quality = quality;
        // On Low the tiles with the plain prefix show and the others hide; on higher qualities it
        // is the reverse.
        foreach (var child in Entity.Children)
            child.IsActive =
                child.Name == FloorName || child.Name.StartsWith(PlainTilePrefix) == (quality == WaterQuality.Low);
    }

    /// <summary>
    /// Works from the present hour alone, so an extra call does no harm. The light turns round only
    /// in deep night, not in twilight.
    /// </summary>
    public void cycle()
    {
        // Daylight counts the end of the day as negative, so that dawn runs unbroken through
        // midnight's wrap: 0.97 becomes -0.03 and gives 0.2.
        var (water, daylight) = (Get<WaterSurface>(), Daylight(Sun.day));
        water.BaseColor = colorMidnight.LerpTo(colorMidday, daylight);
        water.RefractionColor = refractionMidnight.LerpTo(refractionMidday, daylight);
        water.ReflectionColor = reflectionMidnight.LerpTo(reflectionMidday, daylight);
        water.Foam = new Vector4(FoamWidth, DaylightFoam * daylight, DaylightFoam * daylight, CrestHeight);

        // The moon stands opposite the sun.
        if (Sun.tool is { } sun)
            water.LightDirection = DayPhase.At(Sun.day).IsDeepNight ? -sun.Transform.Forward : sun.Transform.Forward;
    }

    protected override void OnCreate()
    {
        (tool, level) = (this, Transform.Position.Y);
        apply();
        // The zero delay spares the new sea a full period in the wrong colours.
        Every(CycleSeconds, cycle, firstAfter: 0f);
    }

    /// <summary>From 0 at night to 1 by day; one half at sunrise and sunset.</summary>
    private static float Daylight(float day) =>
        Scalar.Progress(-DayPhase.Twilight, DayPhase.Twilight, day < DayPhase.NightEnd ? day : day - 1f)
        - (day < DayPhase.NightEnd ? Scalar.Progress(DayPhase.DuskStart, DayPhase.NightStart, day) : 0f);
}
