using System.Buffers;
using System.Text;

namespace Quorzel.Engine.Platform;

/// <summary>
/// The one gate to the current stage's data folder. Paths are relative to it, with or without a leading '/'. One that
/// steps upwards is refused with an <see cref="IOException"/>, and a file is written whole or not at all.
/// </summary>
public static class DataFolder
{
    private const string UnreadableSuffix = ".unreadable";
    private const int LongestNameBytes = 230;

    private static readonly char[] Separators = ['/', '\\'];

    /// <summary>What one system or another does not allow in a name; refused everywhere, so that folders travel.</summary>
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>The full path, without a trailing separator.</summary>
    public static string Root =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(Stage.Current.Options.DataFolder ?? UsualPlace));

    private static string UsualPlace =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Stage.Current.Options.ProgramName
        );

    /// <summary>Whether the text can name one file or folder: the check for a name from a player, peer or mod.</summary>
    public static bool IsName(string? name) =>
        name is not null
        && name.AsSpan().ContainsAnyExcept('.', ' ')
        && !name.AsSpan().ContainsAny(Forbidden)
        && !name.Any(char.IsControl)
        && Encoding.UTF8.GetByteCount(name) <= LongestNameBytes;

    /// <summary>Whether the path, appended to any folder, stays within that folder.</summary>
    public static bool StaysInside(string path) => Segments(path).All(IsName);

    public static string FullPath(string path) =>
        StaysInside(path) ? Path.Join([Root, .. Segments(path)]) : throw Refusal(path);

    /// <summary>The inverse of <see cref="FullPath"/>.</summary>
    public static string RelativePath(string fullPath)
    {
        var (root, path) = (Root.Replace('\\', '/'), fullPath.Replace('\\', '/'));
        return (path + "/").StartsWith(root + "/", StringComparison.Ordinal)
            ? path[root.Length..]
            : throw Refusal(fullPath);
    }

    public static bool HasFile(string path) => StaysInside(path) && File.Exists(Current(path));

    public static bool HasFolder(string path) => StaysInside(path) && Directory.Exists(FullPath(path));

    /// <summary>The names of a folder's files, in ordinal order; none when the folder is missing.</summary>
    public static string[] FilesIn(string folder) => NamesIn(folder, Directory.EnumerateFiles);

    /// <summary>The names of a folder's sub-folders, in ordinal order; none when the folder is missing.</summary>
    public static string[] FoldersIn(string folder) => NamesIn(folder, Directory.EnumerateDirectories);

    /// <summary>The file's size in bytes; null when there is no such file.</summary>
    public static long? LengthOf(string path) => HasFile(path) ? new FileInfo(Current(path)).Length : null;

    /// <summary>Null when there is no such file.</summary>
    public static byte[]? ReadBytes(string path) => HasFile(path) ? File.ReadAllBytes(Current(path)) : null;

    /// <summary>Null when there is no such file.</summary>
    public static string? ReadText(string path) => HasFile(path) ? File.ReadAllText(Current(path)) : null;

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Inside <see cref="WriteTogether"/>, the file counts only once the whole set does.</summary>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        var target = WithFolderMade(path);
        if (WriteSet.Open is { } set)
        {
            set.Add(target, bytes, ownerOnly);
            return;
        }

        var partial = WriteSet.PartialOf(target);
        try
        {
            DurableFile.Write(partial, bytes, ownerOnly);
            DurableFile.Move(partial, target);
        }
        catch
        {
            File.Delete(partial);
            throw;
        }
    }

    /// <summary>
    /// Runs code whose writes count as one: whenever the program dies, the next start finds all of them or none. Reads
    /// inside it see what it wrote. A nested call joins the outer one, and one that throws writes nothing.
    /// </summary>
    public static void WriteTogether(Action write) => WriteSet.Run(write);

    /// <summary>
    /// Finishes or drops the files that a killed program left half-written. Runs as a program starts, before it reads
    /// anything here.
    /// </summary>
    public static void Recover()
    {
        try
        {
            WriteSet.Recover();
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            Log.Warning($"What a killed program left half-written in {Root} stays: {exception.Message}");
        }
    }

    /// <summary>Keeps a file that cannot be understood under another name, where nothing will overwrite it.</summary>
    public static void SetAside(string path, string reason)
    {
        var kept = path + UnreadableSuffix;
        for (var number = 2; HasFile(kept); number++)
            kept = $"{path}{UnreadableSuffix}-{number}";
        MoveFile(path, kept);
        Log.Warning($"{FullPath(path)} cannot be read ({reason}). It is kept as {Path.GetFileName(kept)}.");
    }

    public static void CreateFolder(string path) => Directory.CreateDirectory(FullPath(path));

    public static void CreateHiddenFolder(string path) =>
        Directory.CreateDirectory(FullPath(path)).Attributes |= FileAttributes.Hidden;

    /// <summary>Fails when the target exists, as do the two moves.</summary>
    public static void CopyFile(string source, string target) => File.Copy(FullPath(source), WithFolderMade(target));

    public static void MoveFile(string source, string target) => File.Move(FullPath(source), WithFolderMade(target));

    public static void MoveFolder(string source, string target) =>
        Directory.Move(FullPath(source), WithFolderMade(target));

    public static void DeleteFile(string path)
    {
        if (HasFile(path))
            File.Delete(FullPath(path));
    }

    /// <summary>With all that it holds. The data folder itself is refused.</summary>
    public static void DeleteFolder(string path)
    {
        if (!Segments(path).Any())
            throw Refusal(path);
        if (HasFolder(path))
            Directory.Delete(FullPath(path), recursive: true);
    }

    /// <summary>Whether an exception says that a path was refused or the disk failed, rather than that the code is wrong.</summary>
    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static IEnumerable<string> Segments(string path) =>
        path.Split(Separators, StringSplitOptions.RemoveEmptyEntries).Where(segment => segment != ".");

    private static string[] NamesIn(string folder, Func<string, IEnumerable<string>> list) =>
        HasFolder(folder)
            ? [.. list(FullPath(folder)).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal)]
            : [];

    /// <summary>The file that holds the path's content now: a pending one while a set that wrote it is open.</summary>
    private static string Current(string path)
    {
        var fullPath = FullPath(path);
        return WriteSet.Open?.PendingOf(fullPath) ?? fullPath;
    }

    private static string WithFolderMade(string path)
    {
        var fullPath = FullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        return fullPath;
    }

    private static IOException Refusal(string path) => new($"'{path}' is not a path inside the data folder.");
}
