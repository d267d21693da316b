using Quorzel.Mods;

namespace Quorzel;

/// <summary>
/// A start-up loader of records that come from the game's content and from workshop items: it makes the workshop folder,
/// takes the game's own records, then every workshop item's, showing a line on the loading screen at each step. It runs after
/// the workshop loader, which lists the items.
/// </summary>
public abstract class WorkshopContentLoader<TRecord> : Component, ILoader
    where TRecord : class
{
    public bool Loading { get; set; }
    public bool Loaded { get; set; }

    /// <summary>The folder of the data folder whose sub-folder for each workshop item holds that item's files.</summary>
    protected abstract string FolderPath { get; }

    protected abstract LoaderLines Lines { get; }

    protected abstract IEnumerable<TRecord> OfGame();

    protected abstract IEnumerable<WorkInfo?> WorkshopItems();

    protected abstract void Add(TRecord record);

    public void Load()
    {
        Loading = true;
        WorkshopRecords.MakeFolder(FolderPath, Lines.Folder);

        LoadingLine.Show(Lines.Local);
        foreach (var record in OfGame())
            Add(record);

        LoadingLine.Show(Lines.Workshop);
        foreach (var record in WorkshopRecords.Read<TRecord>(FolderPath, WorkshopItems(), Lines.Workshop))
            Add(record);

        LoadingLine.Show(Lines.Finishing);
        Loaded = true;
    }
}

/// <summary>What a <see cref="WorkshopContentLoader{TRecord}"/> shows at each of its steps.</summary>
public sealed record LoaderLines(string Folder, string Local, string Workshop, string Finishing);
