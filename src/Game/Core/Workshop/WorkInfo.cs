namespace Quorzel.Mods;

/// <summary>A workshop item, as its info.json describes it.</summary>
public sealed class WorkInfo()
{
    /// <summary>Also the name of the folder in which the item's files are looked for.</summary>
    public string workId = "";
    public string workName = "";
    public string workVersion = "";

    /// <summary>"localization", "quest", "dialogue_text" or "map"; any other is only listed.</summary>
    public string workType = "";
    public string workDescription = "";
    public List<WorkFile>? workFiles;

    public WorkInfo(string name)
        : this() => workName = name;

    /// <summary>Whether the id and every path keep to the item's own folder.</summary>
    internal bool StaysInItsFolder =>
        workFiles is null or []
        || (
            DataFolder.IsName(workId)
            && workFiles.TrueForAll(file => file is not null && DataFolder.StaysInside(file.path))
        );

    /// <summary>The full path of the first file in that role; empty when there is none.</summary>
    public string FindPath(string type) =>
        workFiles?.Find(file => file.type == type) is { } file
            ? $"{DataFolder.Root}{WorkshopManager.Folder}{workId}/{file.path}"
            : "";
}
