namespace Quorzel;

/// <summary>The maps that come with the game, in "content/maps".</summary>
internal static class ShippedMaps
{
    private const string ContentFolder = "maps";

    /// <summary>Holds the digest of the files that were installed last.</summary>
    private const string StampFile = MapsLoader.path + "shipped.txt";

    /// <summary>Null unless such a map is shipped and has that file.</summary>
    public static byte[]? Read(string map, string file) =>
        Content.Catalog.FilesIn(ContentFolder).FirstOrDefault(path => path == $"{ContentFolder}/{map}{file}")
            is { } found
            ? Content.Catalog.ReadFile(found)
            : null;

    /// <summary>Copies them into the data folder, unless these very ones are there already.</summary>
    /// <returns>Whether the game has any, and all are in place.</returns>
    public static bool Install()
    {
        var files = Content.Catalog.FilesIn(ContentFolder).ToDictionary(path => path, Content.Catalog.ReadFile);
        if (files.Count == 0)
            return false;

        var stamp = Convert.ToHexString(Hash.combine([.. files.Values.Select(bytes => Hash.SHA1(bytes))]));
        try
        {
            if (DataFolder.ReadText(StampFile) == stamp && files.Keys.All(DataFolder.HasFile))
                return true;

            foreach (var (path, bytes) in files)
                DataFolder.WriteBytes(path, bytes);
            DataFolder.WriteText(StampFile, stamp);
            return true;
        }
        catch (Exception exception) when (DataFolder.IsFileFault(exception))
        {
            Log.Error("The built-in maps cannot be installed: " + exception.Message);
            return false;
        }
    }
}
