namespace Quorzel;

/// <summary>The world's clock. Once a second it works out the hour, and sets the sky, the weather and their sounds by it.</summary>
public sealed class Sun : Component
{
    /// <inheritdoc cref="DayClock.Course"/>
    public const float COURSE = DayClock.Course;

    /// <summary>The share of the day that is light; also how far an eased value moves in one tick.</summary>
    public const float WEIGHT = 0.6f;
    public const float CYCLE_UPDATE = 1f;

    public const int PlainVision = -1;
    public const int NightVision = 0;
    public const int GreyVision = 1;

    private const float EditorSeconds = 900f;
    private const float FarthestZoneMetres = 9999f;

    public static readonly List<SafeZone> safeZones = [];

    /// <summary>World time in seconds, the same on every peer.</summary>
    public static float time;

    /// <inheritdoc cref="DayClock.Tick"/>
    public static float tick
    {
        get => DayClock.Tick;
        set => DayClock.Tick = value;
    }

    /// <inheritdoc cref="DayClock.LastTick"/>
    public static float lastTick
    {
        get => DayClock.LastTick;
        set => DayClock.LastTick = value;
    }

    /// <inheritdoc cref="DayClock.Day"/>
    public static float day
    {
        get => DayClock.Day;
        set => DayClock.Day = value;
    }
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

    /// <summary>Names below "Sounds/Ambience/" (<see cref="SkySounds.Beds"/>).</summary>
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

    /// <inheritdoc cref="DayClock.Time"/>
    public static string getTime() => DayClock.Time();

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
                [Camera.Main, EyeCameras.View, EyeCameras.Zoom],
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
        DayClock.onSet -= CycleTool;
        DayClock.onSet += CycleTool;
        MapMarkers.Clear();
        lighting = new SkyLighting(this, Get<Light>(), Entity.Child("../sky").Get<SkyDome>());
        sounds = new SkySounds(this, Get<SoundSource>());
        Every(CYCLE_UPDATE, cycle, firstAfter: 0f);
    }

    protected override void OnDestroy()
    {
        if (tool == this)
            Atmosphere.Current.Reset();
    }

    private static void CycleTool() => tool?.cycle();

    private static void CountTime()
    {
        var elapsed = Clock.Real - lastTick;
        ServerSetting.offset += elapsed;
        (tick, lastTick) = (tick + elapsed, Clock.Real);
        time = Level.IsEditor ? EditorSeconds : tick + ServerSetting.time;
        day = Scalar.Wrap(time, COURSE) / COURSE;
    }
}
