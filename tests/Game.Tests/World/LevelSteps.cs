namespace Quorzel.Tests;

/// <summary>Levels with no game running on them, which is all that the map's files and the editor's tools need.</summary>
public static class LevelSteps
{
    public const string NewMapName = "Sketch";

    /// <summary>A peer with an empty stage and the test map in its catalogue.</summary>
    public static Peer StartBare()
    {
        var peer = new Peer().Launch(withScenes: false);
        peer.Do(() => TestMap.Install());
        return peer;
    }

    public static Peer EditNewMap()
    {
        var peer = StartBare();
        peer.Do(() => Level.CreateNewMap(NewMapName, (int)ELevelSize.TINY));
        return peer.Open(NewMapName);
    }

    /// <summary>Runs until the level is built, or has been given up.</summary>
    public static Peer Open(this Peer peer, string map = TestMap.Name, bool inEditor = true)
    {
        peer.Do(() =>
            (inEditor ? Level.Edit : (Action<LevelInfo?>)Level.Load)(MapsLoader.levels.Find(each => each.name == map))
        );
        peer.Until(() => Level.IsBuilt || Level.root == null);
        return peer;
    }

    public static string MapFile(this Peer peer, string file, string map = TestMap.Name) =>
        Path.Combine(peer.Folder, "maps", map, file);

    /// <summary>A digest of each file below a folder, by its path there.</summary>
    public static Dictionary<string, string> Digests(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(
                file => Path.GetRelativePath(folder, file),
                file => Convert.ToHexString(Hash.SHA1(File.ReadAllBytes(file)))
            );
}
