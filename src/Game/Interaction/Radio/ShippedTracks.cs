namespace Quorzel.Mods;

/// <summary>The radio's own music, which is written into the radio folder as wave files, as the maps are installed.</summary>
internal static class ShippedTracks
{
    /// <summary>The recipes of the tracks, whose digest tells whether these very tracks are installed.</summary>
    private const string Recipes = "sounds/radio.yaml";

    private const string StampFile = RadioFolder.radioPath + "shipped.txt";

    private static string Stamp => Convert.ToHexString(Hash.SHA1(Content.Catalog.ReadFile(Recipes)));

    /// <summary>The names of the tracks to write, when the folder does not hold these very ones yet; none otherwise.</summary>
    public static IReadOnlyList<string> Missing() =>
        DataFolder.ReadText(StampFile) == Stamp ? [] : Sounds.RadioTrackNames;

    public static SoundClip Clip(string name) => Sounds.RadioTracks.Get(name);

    /// <summary>Writes a track's file, and gives its path.</summary>
    public static string Write(string name, byte[] file)
    {
        var path = RadioFolder.radioPath + name + ".wav";
        DataFolder.WriteBytes(path, file);
        return path;
    }

    public static void MarkInstalled() => DataFolder.WriteText(StampFile, Stamp);
}
