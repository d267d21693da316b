/*
 * Finds the files of a content folder and splits its YAML files into entries by key. Open gives
 * one library for each full path, and the constructor lists the files once, so a file added later
 * stays unknown. EntriesOf indexes a kind on its first request: Index picks the kind's files, and
 * IndexFile cuts each at its left-margin keys. Parsing waits in a Lazy, so a fault in an entry
 * surfaces when its Value is read, not when the index is built.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Quorzel.Engine.Assets;

/// <summary>
/// The files of one content folder, shared by every stage of the process. Each key at the left margin of a YAML file is
/// an entry; finding those takes one scan, and an entry is parsed only when it is first used.
/// </summary>
internal sealed partial class ContentLibrary
{
    private const string FolderName = "content";

    private static readonly ConcurrentDictionary<string, ContentLibrary> Opened = new();

    private readonly string root;
    /// <summary>
    /// Looked up ignoring case, but the value keeps the spelling on disk, which a case-sensitive
    /// file system needs to open the file.
    /// </summary>
    private readonly Dictionary<string, string> files = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<Type, Dictionary<string, Lazy<ContentNode>>> entriesByKind = new();

    private ContentLibrary(string root)
    {
        this.root = root;
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(root, file).Replace('\\', '/');
            files[path] = path;
        }
    }

    /// <summary>The resources that never change once loaded, by their type and definition.</summary>
    public ConcurrentDictionary<(Type, object), object> Shared { get; } = new();

    public static ContentLibrary Open(string? folder) =>
        Opened.GetOrAdd(Path.GetFullPath(folder ?? FindNearProgram()), static root => new ContentLibrary(root));

    /// <summary>
    /// The added slash keeps "Sounds" from matching "SoundsOld/a.yaml", and the ordinal order fixes
    /// which of two duplicate entries in a folder comes second.
    /// </summary>
    public IEnumerable<string> FilesIn(string folder) =>
        files
            .Values.Where(path => path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);

    public byte[]? ReadFile(string path) =>
        files.TryGetValue(path, out var exact) ? File.ReadAllBytes(Path.Combine(root, exact)) : null;

    public IReadOnlyDictionary<string, Lazy<ContentNode>> EntriesOf(ResourceKind kind) =>
        entriesByKind.GetOrAdd(
            kind.GetType(),
            static (_, args) => args.Self.Index(args.Kind),
            (Self: this, Kind: kind)
        );

    private static string FindNearProgram()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException(
            $"There is no '{FolderName}' folder beside or above {AppContext.BaseDirectory}."
        );
    }

    [GeneratedRegex(@"^([^\s#][^:\n]*):", RegexOptions.Multiline)]
    private static partial Regex EntryStart { get; }

    private Dictionary<string, Lazy<ContentNode>> Index(ResourceKind kind)
    {
        var entries = new Dictionary<string, Lazy<ContentNode>>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in kind.Folders.SelectMany(FilesIn).Where(path => path.EndsWith(".yaml")))
            IndexFile(file, entries);
        return entries;
    }

    private void IndexFile(string file, Dictionary<string, Lazy<ContentNode>> entries)
    {
        var text = File.ReadAllText(Path.Combine(root, file));
        var starts = EntryStart.Matches(text);
        var (line, counted) = (0, 0);
        for (var i = 0; i < starts.Count; i++)
        {
            var (from, to) = (starts[i].Index, i + 1 < starts.Count ? starts[i + 1].Index : text.Length);
            // Counts just the newlines since the previous entry, so one pass serves the file: with
            // four newlines before the key, place.Line is 5.
            line += text.AsSpan(counted..from).Count('\n');
            counted = from;

            var place = new SourcePlace(file, line + 1, starts[i].Groups[1].Value);
            var isTaken = entries.ContainsKey(place.Key);
            entries[place.Key] = new Lazy<ContentNode>(() =>
                isTaken
                    ? throw new ContentException($"{place}: another entry has the same path")
                    : YamlReader.Read(text[from..to], file, place.Line - 1).AsMap().Entries[0].Value
            );
        }
    }
}
