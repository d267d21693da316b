namespace Quorzel;

/// <summary>The options of the graphics screen, read once. A screen changes the fields and calls <see cref="save"/>.</summary>
public static class GraphicsSettings
{
    /// <summary>Of shadows, foliage and water.</summary>
    public const int HighestLevel = 2;

    private const string ResolutionKey = "graphicsSettings_Resolution";
    private const string DistanceKey = "graphicsSettings_Distance";
    private const string ShadowsKey = "graphicsSettings_Shadows";
    private const string FoliageKey = "graphicsSettings_Foliage";
    private const string WaterKey = "graphicsSettings_Water";
    private const string FogKey = "graphicsSettings_Fog";

    public static bool colorGrading = true;
    public static bool fullscreen;
    public static bool battery;
    public static float resolution = 1f;
    public static float distance;
    public static int shadows;
    public static bool ssao;
    public static bool bloom;

    /// <summary>"Dynamic Lighting": everything casts shadows, drawn anew each frame.</summary>
    public static bool blur;
    public static bool streaks;

    /// <summary>Switching it off lasts only until the program ends.</summary>
    public static bool fog = true;

    /// <summary>With the new level of shadows, when a screen changes it.</summary>
    public static event Action<int>? onShadowUpdate;
    public static int foliage;
    public static int water;
    public static bool dof;

    /// <summary>Not stored.</summary>
    public static bool hud = true;

    private static readonly StoredField<bool>[] Flags =
    [
        new("graphicsSettings_ColorGrading", () => ref colorGrading),
        new("graphicsSettings_Fullscreen", () => ref fullscreen),
        new("graphicsSettings_Battery", () => ref battery),
        new("graphicsSettings_SSAO", () => ref ssao),
        new("graphicsSettings_Bloom", () => ref bloom),
        new("graphicsSettings_Blur", () => ref blur),
        new("graphicsSettings_Streaks", () => ref streaks),
        new("graphicsSettings_Dof", () => ref dof),
    ];

    private static readonly (float Density, float Metres, float Waving)[] FoliageLevels =
    [
        (0.1f, 50f, 0f),
        (0.5f, 100f, 0f),
        (1f, 250f, 0.3f),
    ];

    static GraphicsSettings()
    {
        Flags.Load();
        resolution = SettingsStore.GetFloat(ResolutionKey, resolution);
        distance = SettingsStore.GetFloat(DistanceKey);
        shadows = SettingsStore.GetInt(ShadowsKey);
        foliage = SettingsStore.GetInt(FoliageKey);
        water = SettingsStore.GetInt(WaterKey);
    }

    public static void save()
    {
        Flags.Save();
        SettingsStore.SetFloat(ResolutionKey, resolution);
        SettingsStore.SetFloat(DistanceKey, distance);
        SettingsStore.SetInt(ShadowsKey, shadows);
        SettingsStore.SetInt(FoliageKey, foliage);
        SettingsStore.SetInt(WaterKey, water);
        SettingsStore.SetBool(FogKey, true);
        ScreenChanger.ApplyScreen();
    }

    public static void apply()
    {
        ScreenChanger.ApplyScreen();
        ScreenChanger.ApplyBattery();
    }

    /// <summary>Gives the main camera and the scope's their cull distances.</summary>
    public static void dist()
    {
        var table = CullTable(CullDistances.Current.Slider);
        Camera.Main?.LayerCullDistances = table;
        EyeCameras.Zoom?.LayerCullDistances = table;
    }

    /// <summary>The metres at which layers vanish at the current <see cref="distance"/>; layers of no group never do.</summary>
    public static float[] CullTable(IEnumerable<CullDistances.Group> groups)
    {
        var table = new float[LayerMask.LayerCount];
        Array.Fill(table, float.MaxValue);
        foreach (var group in groups)
        {
            for (var layer = 0; layer < LayerMask.LayerCount; layer++)
            {
                if (group.Layers.Contains(layer))
                    table[layer] = group.MoreMetres * distance + group.LeastMetres;
            }
        }
        return table;
    }

    /// <summary>Low is 0 and medium 1; any other stored number is high.</summary>
    public static int LevelOf(int stored) => stored is 0 or 1 ? stored : HighestLevel;

    public static void ApplyShadows() => Display.Current.QualityLevel = LevelOf(shadows);

    /// <summary>Tells the world that a screen has changed the level of shadows.</summary>
    public static void TellShadows() => onShadowUpdate?.Invoke(shadows);

    public static void ApplyFoliage()
    {
        foreach (var terrain in Terrain.Live.Where(terrain => terrain.Entity.Name == Ground.EntityName))
            (terrain.DetailDensity, terrain.DetailDistance, terrain.WavingAmount) = FoliageLevels[LevelOf(foliage)];
    }

    /// <summary>An effect that the camera does not carry is passed over.</summary>
    public static void ApplyEffects(Camera? camera)
    {
        camera?.Find<AmbientOcclusion>()?.Enabled = ssao;
        camera?.Find<Bloom>()?.Enabled = bloom;
        camera?.Find<SunShafts>()?.Enabled = streaks;
    }
}
