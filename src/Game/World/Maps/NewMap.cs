namespace Quorzel;

/// <summary>Makes the folder of a map that has nothing in it yet.</summary>
public static class NewMap
{
    private const int ShortestName = 3;
    private const int LongestName = 20;
    private const int LowestId = 10_000;

    /// <summary>
    /// Whether a new map may be called so: 3 to 20 characters that name a folder of its own. A dot name would hide the
    /// folder, and since some systems drop a final dot or space and ignore case, no other map may match it in that way.
    /// </summary>
    public static bool IsFreeName(string? name) =>
        name is { Length: >= ShortestName and <= LongestName }
        && DataFolder.IsName(name)
        && !name.StartsWith('.')
        && !name.EndsWith('.')
        && name.Trim() == name
        && !MapsLoader.levels.Exists(map => IsSameName(map.name, name))
        && !DataFolder.FoldersIn(MapsLoader.path).Any(folder => IsSameName(folder, name));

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

    private static bool IsSameName(string? one, string other) =>
        string.Equals(one, other, StringComparison.OrdinalIgnoreCase);

    public static LevelInfo Create(LevelInfo info, LevelData data)
    {
        info.SaveLevelData(data);
        info.Save();
        MapsLoader.levels.Add(info);
        return info;
    }
}
