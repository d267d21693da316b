namespace Quorzel;

/// <summary>Makes the folder of a map that has nothing in it yet.</summary>
public static class NewMap
{
    private const int ShortestName = 3;
    private const int LongestName = 20;
    private const int LowestId = 10_000;

    /// <summary>Whether a new map may be called so: 3 to 20 characters that name a folder which no map has.</summary>
    public static bool IsFreeName(string? name) =>
        name is { Length: >= ShortestName and <= LongestName }
        && DataFolder.IsName(name)
        && !MapsLoader.levels.Exists(map => map.name == name)
        && !ReadWrite.FolderExists(MapsLoader.path + name);

    /// <summary>An editable map with an id of its own, which joins the catalogue.</summary>
    public static LevelInfo Create(string name, ELevelSize size) =>
        Create(
            new LevelInfo(name, workshop: false, compressData: true)
            {
                isEditable = true,
                id = Rng.Range(LowestId, int.MaxValue),
            },
            new LevelData(Level.SAVEDATA_VERSION, Account.UserId, size)
        );

    public static LevelInfo Create(LevelInfo info, LevelData data)
    {
        info.SaveLevelData(data);
        info.Save();
        MapsLoader.levels.Add(info);
        return info;
    }
}
