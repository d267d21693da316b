using Quorzel.Engine.Audio.Music;

namespace Quorzel;

/// <summary>The radio's tracks for the whole run: files of the radio folder, each with its kind. Tracks are only added.</summary>
public static class RadioManager
{
    /// <summary>Far more than the longest track that is played takes, in any of the kinds.</summary>
    private const long MostFileBytes = 256L << 20;

    /// <summary>Paths in the data folder: the radio folder followed by the file's name.</summary>
    public static List<string> musicLinks { get; } = [];

    /// <summary>Beside <see cref="musicLinks"/>.</summary>
    public static List<MusicKind> musicTypes { get; } = [];

    public static void AddPath(string path, MusicKind kind)
    {
        musicLinks.Add(path);
        musicTypes.Add(kind);
    }

    /// <summary>Loads one track, decoding it away from the main thread, and calls back with it or with none.</summary>
    public static IEnumerable<Wait> LoadMusicClip(string path, MusicKind kind, Action<SoundClip?> result)
    {
        if (Read(path) is not { } file)
        {
            result(null);
            yield break;
        }

        var load = MusicLoad.Start(file, kind);
        yield return Wait.Until(() => load.IsDone);
        if (load.Clip is null)
            Log.Warning($"The track {path} cannot be played: {load.Error}");
        result(load.Clip);
    }

    /// <summary>Null, with a warning, for a file that is gone, cannot be read or is too large to be music.</summary>
    private static byte[]? Read(string path)
    {
        try
        {
            if (DataFolder.LengthOf(path) > MostFileBytes)
            {
                Log.Warning($"The track {path} is too large to be played.");
                return null;
            }
            return DataFolder.ReadBytes(path) ?? throw new FileNotFoundException("It is gone.");
        }
        catch (Exception fault) when (DataFolder.IsFileFault(fault))
        {
            Log.Warning($"The track {path} cannot be read: {fault.Message}");
            return null;
        }
    }
}
