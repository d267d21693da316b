using Quorzel.Engine.Audio.Music;

namespace Quorzel.Mods;

/// <summary>The folder of the radio's music in the data folder, and the kinds of file that it plays.</summary>
public static class RadioFolder
{
    public const string radioPath = "/radio/";

    /// <summary>Compared exactly, as the player's files are named.</summary>
    private static readonly Dictionary<string, MusicKind> Kinds = new(StringComparer.Ordinal)
    {
        [".mp3"] = MusicKind.Mpeg,
        [".ogg"] = MusicKind.Vorbis,
        [".wav"] = MusicKind.Wave,
    };

    public static bool IsEmpty => DataFolder.FilesIn(radioPath).Length == 0;

    /// <summary>The kind of a file by its extension; null for a file that is not music.</summary>
    public static MusicKind? KindOf(string file) =>
        Kinds.TryGetValue(Path.GetExtension(file), out var kind) ? kind : null;

    /// <summary>Every music file directly in the folder, in the order of their names.</summary>
    public static IEnumerable<(string Path, MusicKind Kind)> Tracks() =>
        from file in DataFolder.FilesIn(radioPath)
        let kind = KindOf(file)
        where kind is not null
        select (radioPath + file, kind.Value);
}
