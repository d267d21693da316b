using Quorzel.Engine.Audio.Music;
using Quorzel.Mods;

namespace Quorzel.Tests;

/// <summary>
/// The radio's own tracks as a first start writes them, made once for the whole run and copied into every new peer's
/// data folder: making them takes seconds, which no test but the radio's own should spend.
/// </summary>
public static class RadioSeed
{
    private static readonly Lazy<string> Made = new(Make);

    /// <summary>Gives the data folder the radio folder of a game that has started before.</summary>
    public static void CopyTo(string dataFolder)
    {
        var radio = Directory.CreateDirectory(Path.Combine(dataFolder, "radio"));
        foreach (var file in Directory.GetFiles(Made.Value))
            File.Copy(file, Path.Combine(radio.FullName, Path.GetFileName(file)));
    }

    private static string Make()
    {
        var folder = Directory.CreateTempSubdirectory("radio-seed-").FullName;
        using (var maker = new Peer("radio", folder: folder).Launch(withScenes: false))
        {
            maker.Do(() =>
            {
                foreach (var name in Sounds.RadioTrackNames)
                    ShippedTracks.Write(name, WaveWriter.Write(ShippedTracks.Clip(name)));
                ShippedTracks.MarkInstalled();
            });
        }
        return Path.Combine(folder, "radio");
    }
}
