/*
 * Scans the subfolders of the workshop folder and adds a WorkInfo to WorkshopManager.works for
 * each descriptor it accepts. Load hands over to LoadWorkshop, which calls Register for each
 * folder. ReadDescriptor rejects an item by throwing, and Register logs JSON and file faults so
 * that the scan goes on.
 */
using System.Text.Json;

namespace Quorzel.Mods;

/// <summary>The start-up loader that reads the descriptor of every workshop item. A broken item is skipped.</summary>
public sealed class WorkshopLoader : Component, ILoader
{
    private const string Descriptor = "info.json";

    /// <summary>
    /// With this option a JSON null for a non-nullable property throws JsonException, which
    /// Register catches.
    /// </summary>
    private static readonly JsonSerializerOptions NoNulls = new(Json.Compact) { RespectNullableAnnotations = true };

    public string path = WorkshopManager.Folder;

    public bool Loading { get; set; }
    public bool Loaded { get; set; }

    public void Load()
    {
        Loading = true;
        LoadWorkshop();
    }

    public void LoadWorkshop()
    {
        if (!DataFolder.HasFolder(path))
        {
            DataFolder.CreateFolder(path);
            LoadingLine.Show("Creating Workshop Folder...");
        }

        foreach (var folder in DataFolder.FoldersIn(path))
            Register(path + folder);
        // Means that the scan has ended, even if some folders were skipped.
        Loaded = true;
    }

    private static void Register(string folder)
    {
        try
        {
            WorkshopManager.works.Add(ReadDescriptor(folder));
            LoadingLine.Show($"Loading {DataFolder.FullPath(folder)} workshop content...");
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFileFault(exception))
        {
            Log.Warning($"Skipped the mod in {folder}: {exception.Message}");
        }
    }

    private static WorkInfo ReadDescriptor(string folder)
    {
        var text = DataFolder.ReadText($"{folder}/{Descriptor}") ?? throw new IOException($"It has no {Descriptor}.");
        // A file holding just the JSON word null parses without error to null, hence this second
        // throw.
        var item =
            JsonSerializer.Deserialize<WorkInfo>(text, NoNulls) ?? throw new IOException($"Its {Descriptor} is empty.");
        return item.StaysInItsFolder
            ? item
            : throw new IOException("Its id or one of its paths leads out of its folder.");
    }
}
