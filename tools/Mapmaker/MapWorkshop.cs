/*
 * Builds a map in a temporary data folder and copies the result to the maps folder. Build reads
 * the description before it creates that folder, and deletes the folder whether or not the build
 * succeeds. BuildIn runs the game stage and returns the path of the saved map, which Replace then
 * copies.
 */
namespace Quorzel.Mapmaker;

/// <summary>Runs the game with no window in a data folder of its own, and takes the finished map out of that.</summary>
public static class MapWorkshop
{
    /// <summary>Replaces the map's folder in <paramref name="mapsFolder"/>, but only if nothing went wrong.</summary>
    public static void Build(string descriptionPath, string mapsFolder, Action<string> report)
    {
        var description = DescriptionFiles.Read(descriptionPath);
        var dataFolder = Directory.CreateTempSubdirectory("mapmaker-");
        try
        {
            var built = BuildIn(dataFolder.FullName, description, report);
            Replace(Path.Combine(mapsFolder, Path.GetFileName(built)), built);
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    private static string BuildIn(string dataFolder, MapNode description, Action<string> report)
    {
        // Disposed when this method returns, so the game has ended before its files are copied and
        // its folder is deleted.
        using var stage = GameStage.Create(
            new StageOptions
            {
                DataFolder = dataFolder,
                Seed = 0,
                StartedAt = DateTimeOffset.UnixEpoch,
            }
        );
        // A logged error does not stop the build. The errors are gathered and thrown together at
        // the end, each distinct message once.
        var faults = new List<string>();
        stage.Logged += (level, message) =>
        {
            if (level == LogLevel.Error)
                faults.Add(message);
        };

        // Must come before the binding below, which needs it to fill the TextNode members; they
        // keep their place in the YAML for later faults.
        Content.Catalog.Binder.Teach(node => new TextNode(node.Place, node.AsText()));
        var map = new MapBuild(stage, Content.Catalog.Binder.BindFields<MapDescription>(description), report).Run();
        return faults.Count == 0 ? map.Path : throw new ContentException(string.Join('\n', faults.Distinct()));
    }

    private static void Replace(string target, string source)
    {
        // Only a folder that holds a level's info file is deleted. In any other, a file of the
        // same name makes File.Copy throw.
        if (File.Exists(target + Level.INFO_PATH))
            Directory.Delete(target, recursive: true);

        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
