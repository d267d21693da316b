using System.Globalization;

namespace Quorzel.Engine.Platform;

/// <summary>Small values by key that outlive the run. A value that is missing or of the wrong kind reads as the fallback.</summary>
public static class SettingsStore
{
    private static SettingsFile Values => Stage.Current.Get<SettingsFile>();

    public static bool Has(string key) => Values[key] is not null;

    public static string GetString(string key, string fallback = "") => Values[key] ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Values[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(Values[key], CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : fallback;

    /// <summary>A flag is stored as 1 or 0, and only 1 is on.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetString(string key, string value) => Values[key] = value;

    public static void SetInt(string key, int value) => Values[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetFloat(string key, float value) => Values[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void Delete(string key) => Values[key] = null;

    /// <summary>Writes now what would otherwise be written at the end of the frame.</summary>
    public static void Flush() => Values.Flush();
}
