using System.Text.Json;
using Quorzel.Mods;

namespace Quorzel;

/// <summary>
/// What the quest and special-text loaders share: their folder in the data folder, and the records of the workshop items
/// that lie in it, one JSON file each, under the item's id.
/// </summary>
internal static class WorkshopRecords
{
    /// <summary>A quest or a special text is a few kilobytes; a file from anyone is held far below what would hurt.</summary>
    private const int LargestFileBytes = 1 << 20;

    public static void MakeFolder(string folder, string message)
    {
        if (DataFolder.HasFolder(folder))
            return;
        DataFolder.CreateFolder(folder);
        LoadingLine.Show(message);
    }

    /// <summary>
    /// The record of every file of the items, in their order. A file that cannot be read is set aside, where nothing
    /// overwrites it, and skipped; so is a path that would lead out of the item's own folder.
    /// </summary>
    public static List<T> Read<T>(string folder, IEnumerable<WorkInfo?> items, string message)
        where T : class
    {
        var read = new List<T>();
        foreach (var item in items.OfType<WorkInfo>())
        foreach (var file in (item.workFiles ?? []).OfType<WorkFile>())
        {
            if (ReadFile<T>(folder, item.workId, file.path) is { } record)
                read.Add(record);
            LoadingLine.Show(message);
        }
        return read;
    }

    private static T? ReadFile<T>(string folder, string workId, string path)
        where T : class
    {
        if (!DataFolder.IsName(workId) || !DataFolder.StaysInside(path))
        {
            Log.Warning($"Skipped {path} of the workshop item {workId}: it lies outside the item's folder.");
            return null;
        }

        var full = $"{folder}{workId}/{path}";
        try
        {
            if (DataFolder.LengthOf(full) is not { } length)
                return null;
            if (length > LargestFileBytes)
                throw new InvalidDataException("it is too large");
            return Json.Read<T>(DataFolder.ReadText(full) ?? "") ?? throw new InvalidDataException("it is empty");
        }
        catch (Exception fault) when (fault is JsonException or InvalidDataException)
        {
            DataFolder.SetAside(full, fault.Message);
            return null;
        }
        catch (Exception fault) when (DataFolder.IsFileFault(fault))
        {
            Log.Warning($"Skipped {full}: {fault.Message}");
            return null;
        }
    }
}
