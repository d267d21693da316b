using System.Globalization;
using Quorzel.Engine.Audio.Music;

namespace Quorzel.Mods;

/// <summary>
/// Fills the radio folder beside the game, so that nobody waits for it: it writes the radio's own tracks when they are
/// not there yet, asks the backend how many built-in tracks it has and, for a folder that was empty, downloads them one
/// after another. A track that does not come whole leaves no file; every new file is registered at once.
/// </summary>
public sealed class RadioInstaller : Component
{
    private const string CountPage = "mods/music/amount.txt";

    /// <summary>More than the backend has ever offered; a larger count is taken as this.</summary>
    private const int MostTracks = 100;

    private bool wantsDownloads;

    /// <param name="wantsDownloads">Whether to download the backend's tracks, or only to ask for their number.</param>
    public static void Begin(bool wantsDownloads)
    {
        var host = new Entity(nameof(RadioInstaller)) { SurvivesSceneLoad = true };
        host.Add<RadioInstaller>(installer => installer.wantsDownloads = wantsDownloads);
    }

    public static string TrackName(int index) => $"music_{index}.mp3";

    protected override void OnStart() => Run(Install());

    private IEnumerable<Wait> Install()
    {
        foreach (var step in WriteShippedTracks())
            yield return step;
        foreach (var step in Download())
            yield return step;
        Entity.Destroy();
    }

    /// <summary>Each track is synthesised away from the main thread, which takes seconds.</summary>
    private static IEnumerable<Wait> WriteShippedTracks()
    {
        var missing = ShippedTracks.Missing();
        foreach (var name in missing)
        {
            var export = WaveExport.Start(ShippedTracks.Clip(name));
            yield return Wait.Until(() => export.IsDone);
            if (export.File is not { } file)
            {
                Log.Warning($"The radio's {name} cannot be made: {export.Error}");
                continue;
            }
            Log.Guard(() => Register(ShippedTracks.Write(name, file)));
        }
        if (missing.Count > 0)
            Log.Guard(ShippedTracks.MarkInstalled);
    }

    private IEnumerable<Wait> Download()
    {
        var count = 0;
        DebugBrindlock.Log("Looking for builtin music count...");
        foreach (var step in NetworkAction.GetCoroutine(CountPage, answer => count = ReadCount(answer)))
            yield return step;

        for (var index = 0; wantsDownloads && index < count; index++)
        {
            var name = TrackName(index);
            DebugBrindlock.Log($"Trying to download {name} builtin music...");
            var path = RadioFolder.radioPath + name;
            var download = NetworkAction.DownloadFileCoroutine(
                $"mods/music/{name}",
                path,
                answer =>
                {
                    if (answer.Succeeded)
                        Register(path);
                }
            );
            foreach (var step in download)
                yield return step;
        }
    }

    /// <summary>0 unless the backend answered with a whole number.</summary>
    private static int ReadCount(HttpAnswer answer)
    {
        DebugBrindlock.Log($"Builtin music count: {answer.Text}");
        var isNumber = int.TryParse(answer.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count);
        return answer.Succeeded && isNumber ? Math.Clamp(count, 0, MostTracks) : 0;
    }

    /// <summary>A file that was there before is registered already.</summary>
    private static void Register(string path)
    {
        if (RadioFolder.KindOf(path) is { } kind && !RadioManager.musicLinks.Contains(path))
            RadioManager.AddPath(path, kind);
    }
}
