namespace Quorzel.Tests;

/// <summary>The map that scenarios play on, which tools/Mapmaker/maps/Testfield.yaml describes.</summary>
public static class TestMap
{
    public const int Id = 2;
    public const string Name = "Testfield";

    /// <summary>Of all the land but the shore in the south.</summary>
    public const float GroundHeight = 20f;

    public static string Source => Path.Combine(AppContext.BaseDirectory, "maps", Name);

    /// <summary>Inside a peer: puts the map into its data folder and its catalogue, unless it is there, and gives its id.</summary>
    public static int Install()
    {
        if (Maps.HasId(Id))
            return Id;

        var folder = new MapFolder(MapsLoader.path + Name);
        foreach (var file in Directory.EnumerateFiles(Source, "*", SearchOption.AllDirectories))
            folder.WriteBytes("/" + Path.GetRelativePath(Source, file).Replace('\\', '/'), File.ReadAllBytes(file));
        MapsLoader.levels.Add(folder.ReadJson<LevelInfo>(Level.INFO_PATH, isEncrypted: false)!);
        return Id;
    }
}
