using Quorzel.Saves;

namespace Quorzel;

/// <summary>What the menus and the game loader ask about maps.</summary>
public static class Maps
{
    /// <summary>The map version in the keys of saves.</summary>
    public const int MAP_VERSION = 0;

    private const int LastVisited = -1;
    private const string LastLocationKey = "Last_Location";
    private const int DefaultLocation = 2;

    public static List<LevelInfo> GetLevels() => MapsLoader.levels;

    /// <summary>The map of the current game.</summary>
    public static LevelInfo? GetLevelInfo() => MapsLoader.GetLevelById(ServerSetting.map);

    public static bool HasId(int id) => MapsLoader.LevelExist(id);

    public static string getName(int id) => MapsLoader.GetLevelById(id)?.name ?? "";

    public static string getDescription(int index) =>
        index switch
        {
            LastVisited => "Load last visited location",
            1 => "Description under developmnet...",
            _ => "",
        };

    public static string getFile(int index)
    {
        if (index == LastVisited)
            index = SaveSystem.GetInt(LastLocationKey, DefaultLocation);
        return index == ServerSetting.TutorialMap ? "tutorial" : "lo_frankov";
    }

    /// <summary>Remembers a built-in map as the one last played.</summary>
    public static void SaveIndex(int index)
    {
        if (index is >= 1 and <= 4)
            SaveSystem.SetInt(LastLocationKey, index);
    }

    public static int GetLast() => LastVisited;

    public static int GetTrueIndex(int index) => index;

    /// <summary>How far a built-in map's picture is shifted against the world.</summary>
    public static Vector3 getCompensation(string? file) =>
        file switch
        {
            "lo_frankov" => new Vector3(1103f, 0f, 1296f),
            "lo_skarpie" => new Vector3(-1505f, 0f, -1242f),
            _ => Vector3.Zero,
        };
}
