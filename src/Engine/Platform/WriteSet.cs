using System.Diagnostics;

namespace Quorzel.Engine.Platform;

/// <summary>
/// Files that are written as one. Each is written whole beside its old self; then one small record names them all, and only
/// then are they moved into place. After a kill, <see cref="Recover"/> finishes a set that has its record and drops any other,
/// so that the folder holds either every old file or every new one.
/// </summary>
internal sealed class WriteSet
{
    public const string PartialSuffix = ".partial";
    private const string RecordName = "saving";
    private const string RecordSuffix = ".commit";

    [ThreadStatic]
    private static WriteSet? open;

    /// <summary>Full paths, in the order in which they were first written.</summary>
    private readonly List<string> targets = [];
    private readonly HashSet<string> written = [];

    public static WriteSet? Open => open;

    private static string Root => DataFolder.Root;

    private static string Record => Path.Join(Root, $"{RecordName}.{Environment.ProcessId}{RecordSuffix}");

    /// <summary>Where this program writes a file before it counts, beside the file. Two games may share one folder.</summary>
    public static string PartialOf(string target) => $"{target}.{Environment.ProcessId}{PartialSuffix}";

    /// <summary>Writes nothing into place unless the code returns; a nested set joins the outer one.</summary>
    public static void Run(Action write)
    {
        if (open is not null)
        {
            write();
            return;
        }

        var set = open = new WriteSet();
        try
        {
            write();
        }
        catch
        {
            open = null;
            set.Drop();
            throw;
        }
        open = null;
        set.Commit();
    }

    public void Add(string target, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        DurableFile.Write(PartialOf(target), bytes, ownerOnly);
        if (written.Add(target))
            targets.Add(target);
        Trace($"wrote {DataFolder.RelativePath(target)}");
    }

    /// <summary>What the set has written in place of the target so far, if anything.</summary>
    public string? PendingOf(string target) => written.Contains(target) ? PartialOf(target) : null;

    /// <summary>Finishes the sets that killed programs had recorded, and deletes every other file that they left half-written.</summary>
    public static void Recover()
    {
        if (!Directory.Exists(Root))
            return;

        foreach (var record in Directory.GetFiles(Root, $"{RecordName}.*{RecordSuffix}"))
        {
            if (IdOf(record, RecordSuffix) is { } id && !IsRunning(id))
                Finish(record, id);
        }
        foreach (var partial in Directory.GetFiles(Root, "*" + PartialSuffix, SearchOption.AllDirectories))
        {
            if (IdOf(partial, PartialSuffix) is { } id && !IsRunning(id))
                File.Delete(partial);
        }
    }

    private void Commit()
    {
        if (targets.Count == 0)
            return;

        var names = string.Join('\n', targets.Select(DataFolder.RelativePath));
        DurableFile.Write(PartialOf(Record), System.Text.Encoding.UTF8.GetBytes(names), ownerOnly: false);
        DurableFile.Move(PartialOf(Record), Record);
        Trace($"recorded {targets.Count} files");
        foreach (var target in targets)
        {
            File.Move(PartialOf(target), target, overwrite: true);
            Trace($"placed {DataFolder.RelativePath(target)}");
        }
        foreach (var folder in targets.Select(Path.GetDirectoryName).Distinct())
            DurableFile.FlushFolder(folder!);
        DurableFile.Delete(Record);
        Trace("done");
    }

    private void Drop()
    {
        foreach (var target in targets)
            File.Delete(PartialOf(target));
    }

    private static void Finish(string record, int id)
    {
        var names = File.ReadAllLines(record).Where(name => name != "" && DataFolder.StaysInside(name));
        var placed = new List<string>();
        foreach (var target in names.Select(DataFolder.FullPath))
        {
            var partial = $"{target}.{id}{PartialSuffix}";
            if (!File.Exists(partial))
                continue;
            File.Move(partial, target, overwrite: true);
            placed.Add(target);
        }
        foreach (var folder in placed.Select(Path.GetDirectoryName).Distinct())
            DurableFile.FlushFolder(folder!);
        DurableFile.Delete(record);
        Log.Warning($"A save was cut short after it was complete. Its last {placed.Count} files are now in place.");
    }

    /// <summary>The id of the program that wrote a name of the form NAME.ID.SUFFIX.</summary>
    private static int? IdOf(string path, string suffix)
    {
        var stem = Path.GetFileName(path)[..^suffix.Length];
        return int.TryParse(Path.GetExtension(stem).TrimStart('.'), out var id) ? id : null;
    }

    /// <summary>This program's own id can only be left over from an earlier one that had it, since no set is open yet.</summary>
    private static bool IsRunning(int id)
    {
        if (id == Environment.ProcessId)
            return false;
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Each step of a save, for whoever follows it in the verbose log.</summary>
    private static void Trace(string step)
    {
        if (Stage.CurrentOrNone?.Options.Verbose == true)
            Log.Info($"Saving: {step}");
    }
}
