/*
 * Fills the shared level list in one of two ways. Load first has ShippedMaps copy in the maps that
 * come with the game, then checks the marker file. If the marker holds this release's version, the
 * listing runs at once; otherwise a download starts and OnDownloaded does the listing when it
 * ends. Both ways end in LoadData, which sends each candidate folder through AddMapIn and sets
 * Loaded last.
 */
using Quorzel.Mods;

namespace Quorzel;

/// <summary>The start-up loader that makes sure the built-in maps are there, and then lists every map.</summary>
public sealed class MapsLoader : Component, ILoader
{
    public const string path = "/maps/";

    /// <summary>The release of the built-in maps.</summary>
    public const string version = "24.06.05";

    private const string MarkerFile = path + "builtin.txt";
    private const string Manifest = "builtin.json";

    /// <summary>The catalogue, in the order in which the maps were found.</summary>
    public static List<LevelInfo> levels { get; } = [];

    public bool Loading { get; set; }
    public bool Loaded { get; set; }

    /// <summary>
    /// Reads the marker file on each call, so Load sees at once what MarkReleaseInstalled has just
    /// written.
    /// </summary>
    private static bool IsReleaseInstalled => DataFolder.ReadText(MarkerFile) == version;

    /// <summary>
    /// With duplicate ids the first in the list wins, so a map in the maps folder hides a workshop
    /// map, which LoadData adds later.
    /// </summary>
    public static LevelInfo? GetLevelById(int id) => levels.Find(map => map.id == id);

    public static bool LevelExist(int id) => GetLevelById(id) is not null;

    public void Load()
    {
        Loading = true;
        LoadingLine.Show("Trying to allocate builtin maps.");
        if (ShippedMaps.Install())
            MarkReleaseInstalled();

        if (!IsReleaseInstalled)
        {
            LoadingLine.Show("No builtin map found, trying to download.");
            Run(NetworkAction.DownloadDirectoryCoroutine($"mods/maps/{version}/", Manifest, path, OnDownloaded));
            return;
        }

        LoadingLine.Show("Builtin map allocated! Trying to allocate all the maps.");
        LoadData();
        LoadingLine.Show("Maps loaded!");
    }

    private static void MarkReleaseInstalled()
    {
        if (!IsReleaseInstalled)
            DataFolder.WriteText(MarkerFile, version);
    }

    private static void AddMapIn(MapFolder folder)
    {
        try
        {
            // A folder without an info file, or with an empty one, is passed over silently; only
            // unusable content reaches the warning below, and the other folders still load.
            if (folder.ReadJson<LevelInfo>(Level.INFO_PATH, isEncrypted: false) is not { } info)
                return;
            if (!DataFolder.IsName(info.name))
                throw new MapFileException(Level.INFO_PATH, "names no folder");

            info.FoundIn = folder;
            DebugBrindlock.Log("Found following map: " + info.name);
            levels.Add(info);
        }
        catch (Exception exception) when (exception is MapFileException || DataFolder.IsFileFault(exception))
        {
            Log.Warning($"Skipped the map in {folder.Path}: {exception.Message}");
        }
    }

    private static IEnumerable<string> WorkshopFolders() =>
        from item in WorkshopManager.GetAllOfType("map")
        from file in item.workFiles ?? []
        where file.type == "info"
        select $"{WorkshopManager.Folder}{item.workId}/{file.path}".TrimEnd('/');

    private void OnDownloaded(bool isComplete)
    {
        LoadingLine.Show("Builtin map downloaded! Trying to allocate all maps list.");
        DebugBrindlock.Log("Download Success: " + isComplete);
        LoadData();
        LoadingLine.Show("Maps list allocated succesfully!");
        // The listing above runs even after a failed download, but without the marker the next
        // start tries again.
        if (isComplete)
            MarkReleaseInstalled();
    }

    private void LoadData()
    {
        // Cleared first, so that another run does not list maps twice.
        levels.Clear();
        LoadingLine.Show("Creating Maps Folder...");
        DataFolder.CreateFolder(path);

        LoadingLine.Show("Initializing maps...");
        foreach (var folder in DataFolder.FoldersIn(path))
            AddMapIn(new MapFolder(path + folder));

        LoadingLine.Show("Initializing workshop maps...");
        foreach (var folder in WorkshopFolders())
            AddMapIn(new MapFolder(folder));
        Loaded = true;
    }
}
