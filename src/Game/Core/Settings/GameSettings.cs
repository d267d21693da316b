namespace Quorzel;

/// <summary>The options of the settings screen, read once. A screen changes the fields and calls <see cref="save"/>.</summary>
public static class GameSettings
{
    public const float MinFovDegrees = 60f;
    public const float MaxFovDegrees = 100f;

    /// <summary>The settings screen writes this key itself, and <see cref="newUI"/> follows at the next start.</summary>
    public const string NewUIKey = "gameSettings_NewUI";

    private const string FovKey = "gameSettings_FOV";
    private const string VolumeKey = "gameSettings_Volume";

    public static bool metric = true;
    public static float fov = 90f;
    public static bool music = true;
    public static bool gore = true;
    public static bool fps;
    public static bool voice;
    public static float volume = 1f;
    public static bool newUI;

    private static readonly StoredField<bool>[] Flags =
    [
        new("gameSettings_Metric", () => ref metric),
        new("gameSettings_Music", () => ref music),
        new("gameSettings_Gore", () => ref gore),
        new("gameSettings_FPS", () => ref fps),
        new("gameSettings_Voice", () => ref voice),
    ];

    static GameSettings()
    {
        Flags.Load();
        fov = Math.Clamp(SettingsStore.GetFloat(FovKey, fov), MinFovDegrees, MaxFovDegrees);
        volume = Scalar.Clamp01(SettingsStore.GetFloat(VolumeKey, volume));
        newUI = SettingsStore.GetBool(NewUIKey);
    }

    public static void save()
    {
        Flags.Save();
        SettingsStore.SetFloat(FovKey, fov);
        SettingsStore.SetFloat(VolumeKey, volume);
    }
}
