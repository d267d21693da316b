using System.Globalization;

namespace Quorzel.Saves;

/// <summary>
/// Saved values, one small text file for each key, in a folder for each profile. A raid neither reads nor writes any
/// profile. Reading a missing key stores its default.
/// </summary>
public static class SaveSystem
{
    private const string Folder = "/saves/";
    private const string Extension = ".sv";
    private const char HashedNameMark = '%';

    public static string GetPath(string key, string profile = "")
    {
        DataFolder.CreateFolder(FolderOf(profile));
        return DataFolder.FullPath(FileOf(key, profile));
    }

    public static string GetString(string key, string defaultValue = "", string profile = "")
    {
        if (IsClosedByRaid(profile))
            return defaultValue;
        if (Read(key, profile) is { } text)
            return text;

        SetString(key, defaultValue, profile);
        return defaultValue;
    }

    public static void SetString(string key, string value, string profile = "")
    {
        if (!IsClosedByRaid(profile))
            DataFolder.WriteText(FileOf(key, profile), value);
    }

    public static int GetInt(string key, int defaultValue = 0, string profile = "") =>
        GetNumber(key, defaultValue, profile);

    public static void SetInt(string key, int value, string profile = "") =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture), profile);

    public static float GetFloat(string key, float defaultValue = 0f, string profile = "") =>
        GetNumber(key, defaultValue, profile);

    public static void SetFloat(string key, float value, string profile = "") =>
        SetString(key, value.ToText(), profile);

    public static bool HasKey(string key, string profile = "") => DataFolder.HasFile(FileOf(key, profile));

    public static void DeleteKey(string key, string profile = "") => DataFolder.DeleteFile(FileOf(key, profile));

    public static void DeleteProfile(string profile) => DataFolder.DeleteFolder(Folder + AsFileName(profile));

    /// <summary>For a value that its reader cannot make sense of: the file is kept, and the key reads as missing.</summary>
    public static void SetAside(string key, string profile, string reason) =>
        DataFolder.SetAside(FileOf(key, profile), reason);

    private static bool IsClosedByRaid(string profile) => profile != "" && RunningGame.IsHardcore;

    private static string? Read(string key, string profile)
    {
        try
        {
            return DataFolder.ReadText(FileOf(key, profile));
        }
        catch (UnauthorizedAccessException exception)
        {
            SetAside(key, profile, exception.Message);
            return null;
        }
    }

    private static T GetNumber<T>(string key, T defaultValue, string profile)
        where T : struct, INumber<T>
    {
        var text = GetString(key, defaultValue.ToString(null, CultureInfo.InvariantCulture), profile);
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value))
            return value;

        SetAside(key, profile, "it holds no number");
        return defaultValue;
    }

    private static string FolderOf(string profile) => profile == "" ? Folder : $"{Folder}{AsFileName(profile)}/";

    private static string FileOf(string key, string profile) => FolderOf(profile) + AsFileName(key) + Extension;

    /// <summary>Keys carry ids that peers choose. One that is no plain file name is stored under its hash.</summary>
    private static string AsFileName(string name) =>
        DataFolder.IsName(name) && name[0] != HashedNameMark ? name : HashedNameMark + MD5.GetSHA256(name);
}
