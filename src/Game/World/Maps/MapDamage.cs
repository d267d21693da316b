namespace Quorzel;

/// <summary>
/// The files of the open level that were found damaged and read as missing. Maps are shipped and peers compare their
/// digests, so a damaged file stays as it is while the level is played; only a save in the editor sets it aside first.
/// </summary>
public static class MapDamage
{
    private static readonly HashSet<string> Found = [];

    public static IReadOnlyCollection<string> Files => Found;

    public static bool Has(string file) => Found.Contains(file);

    /// <summary>Reads one file of the map; a damaged one is named in a warning and reads as if it were missing.</summary>
    public static T? LoadOn<T>(Func<T?> read)
    {
        try
        {
            return read();
        }
        catch (MapFileException fault)
        {
            Note(fault);
            return default;
        }
    }

    /// <inheritdoc cref="LoadOn{T}(Func{T})"/>
    public static void LoadOn(Action read) =>
        LoadOn(() =>
        {
            read();
            return true;
        });

    public static void Note(MapFileException fault)
    {
        Found.Add(fault.File);
        Log.Warning($"{fault.Message} The map loads on without it.");
    }

    /// <summary>Before an editor's save writes every file of the level anew.</summary>
    public static void SetAside(MapFolder folder)
    {
        foreach (var file in Found.Where(folder.Has))
            DataFolder.SetAside(folder.Path + file, "it is damaged");
        Found.Clear();
    }

    internal static void Clear() => Found.Clear();
}
