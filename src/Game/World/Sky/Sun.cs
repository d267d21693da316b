namespace Quorzel;

/// <summary>The world's clock. Once a second it works out the hour, and sets the sky, the weather and their sounds by it.</summary>
public sealed class Sun : Component
{
    /// <summary>Seconds in a game day.</summary>
    public const float COURSE = 2560f;

    /// <summary>The share of the day that is light; also how far an eased value moves in one tick.</summary>
    public const float WEIGHT = 0.6f;
    public const float CYCLE_UPDATE = 1f;

    public const int PlainVision = -1;
    public const int NightVision = 0;
    public const int GreyVision = 1;

    private const float EditorSeconds = 900f;
    private const float SecondsPerClockDay = 86400f;
    private const float FarthestZoneMetres = 9999f;

    public static readonly List<SafeZone> safeZones = [];

    /// <summary>World time in seconds, the same on every peer.</summary>
    public static float time;

    /// <summary>Seconds counted since the clock was started or set by the master.</summary>
    public static float tick;

    /// <summary>The real time of the last count.</summary>
    public static float lastTick;

    /// <summary>How far the day has come, 0..1, from sunrise.</summary>
    public static float day;
    public static int vision = PlainVision;

    /// <summary>As <see cref="onNight"/> last reported it.</summary>
    public static bool isNight;

    /// <summary>One of the stages of <see cref="RedSky"/>.</summary>
    public static int duskvaneStage;
    public static bool inSafeZone;

    /// <summary>Degrees round its parent's y axis.</summary>
    public float azimuth;

    public Color skyDawn,
        skyMidday,
        skyDusk,
        skyMidnight,
        skyRain;
    public Color ambientDawn,
        ambientMidday,
        ambientDusk,
        ambientMidnight,
        ambientRain;
    public Color colorDawn,
        colorMidday,
        colorDusk,
        colorRain;
    public float intensityDawn,
        intensityMidday,
        intensityDusk,
        intensityRain;

    /// <summary>Metres at which the fog hides everything.</summary>
    public float rangeDawn,
        rangeMidday,
        rangeDusk,
        rangeMidnight,
        rangeRain;
    public Color starsMidday = Color.White with { A = 0f };
    public Color starsMidnight = Color.White;

    /// <summary>Names below "Sounds/Ambience/".</summary>
    public string dayAmbience = "",
        nightAmbience = "",
        rainAmbience = "";

    /// <summary>Of the red sky. Nothing reads them.</summary>
    public Color fogDuskvane;
    public float rangeDuskvane;
    public string duskvaneAmbience = "";

    /// <summary>The clouds with colour grading, and without.</summary>
    public CloudLayer cloudsQuad = null!,
        cloudsOld = null!;
    public HeightFog heightFog = null!;

    private SkyLighting lighting = null!;
    private SkySounds sounds = null!;

    /// <summary>Raised every tick, with whether it rains.</summary>
    public static event Action<bool>? onRain;

    /// <summary>Raised as night begins and ends.</summary>
    public static event Action<bool>? onNight;

    public static Sun? tool
    {
        get => field.OrNull();
        private set;
    }

    public static bool TimeToRain() => DayPhase.IsRainy(day);

    public static bool IsNight() => tool is { } sun && Atmosphere.Current.AmbientLight == sun.ambientMidnight;

    public static bool TimeToDuskvane() => false;

    public static bool TimeToEscape() => false;

    /// <summary>As a clock with twelve hours shows it; the sun rises at seven.</summary>
    public static string getTime()
    {
        var seconds = (day + 0.25f > 1f ? day - 0.75f : day + 0.25f) * SecondsPerClockDay;
        return $"{(int)(seconds / 3600f % 12f) + 1}:{(int)(seconds / 60f % 60f):00}";
    }

    public static SafeZone? GetNearZone(Vector3 position) =>
        safeZones
            .Where(zone => zone.Exists() && Vector3.Distance(zone.Transform.Position, position) < FarthestZoneMetres)
            .MinBy(zone => Vector3.Distance(zone.Transform.Position, position));

    /// <param name="id">Of the hat that is worn.</param>
    /// <param name="on">The player has switched the goggles off.</param>
    public static void setVision(int id, bool on)
    {
        Camera.Main?.Entity.FindChild("light_0")?.IsActive = !on;
        var wanted = on
            ? PlainVision
            : id switch
            {
                ItemIds.NightGoggles => NightVision,
                ItemIds.NightSightHelmet => GreyVision,
                _ => PlainVision,
            };
        if (!on && wanted == vision)
            return;

        vision = wanted;
        if (vision == GreyVision)
            Array.ForEach(
                [Camera.Main, Look.view.OrNull(), Look.zoom.OrNull()],
                camera => camera.OrNull()?.Find<ColorGradingEffect>()?.Saturation = 1f
            );
        else
            Hud.Show(VitalSign.Health);
        tool?.cycle();
    }

    public void cycle()
    {
        CountTime();
        onRain?.Invoke(TimeToRain());
        lighting.Update();
        sounds.Update();
        RedSky.Tick();
        if (isNight != IsNight())
        {
            isNight = !isNight;
            onNight?.Invoke(isNight);
        }
    }

    protected override void OnCreate()
    {
        (tool, vision, isNight) = (this, PlainVision, false);
        MarkersManager.markers.Clear();
        lighting = new SkyLighting(this, Get<Light>(), Entity.Child("../sky").Get<SkyDome>());
        sounds = new SkySounds(this, Get<SoundSource>());
        Every(CYCLE_UPDATE, cycle, firstAfter: 0f);
    }

    protected override void OnDestroy()
    {
        if (tool == this)
            Atmosphere.Current.Reset();
    }

    private static void CountTime()
    {
        var elapsed = Clock.Real - lastTick;
        ServerSetting.offset += elapsed;
        (tick, lastTick) = (tick + elapsed, Clock.Real);
        time = Level.IsEditor ? EditorSeconds : tick + ServerSetting.time;
        day = Scalar.Wrap(time, COURSE) / COURSE;
    }
}
