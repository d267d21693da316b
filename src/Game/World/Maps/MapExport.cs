namespace Quorzel;

/// <summary>Writes the manifest from which a release of the built-in maps is downloaded.</summary>
public static class MapExport
{
    /// <param name="mapsToExport">The names of map folders.</param>
    public static string Run(string version, IEnumerable<string> mapsToExport) =>
        Json.Write(new ExportedMap(version, [.. mapsToExport.SelectMany(map => FilesBelow("/" + map))]));

    private static IEnumerable<string> FilesBelow(string folder)
    {
        var files = DataFolder.FilesIn(MapsLoader.path + folder).Select(file => $"{folder}/{file}");
        var deeper = DataFolder.FoldersIn(MapsLoader.path + folder).Select(inner => $"{folder}/{inner}");
        return files.Concat(deeper.SelectMany(FilesBelow));
    }

    private sealed record ExportedMap(string version, string[] paths);
}
