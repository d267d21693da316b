using System.Diagnostics;

namespace Quorzel.Benchmarks;

/// <summary>A first start in a real window: from the start of the process to the login screen, and from Play into the world.</summary>
internal static class StartBenchmark
{
    private const int BytesPerMb = 1024 * 1024;

    public static object Run()
    {
        using var game = new Game(hasWindow: true);
        game.AwaitLogin();
        var loginAt = DateTime.UtcNow;

        game.OpenSinglePlayer();
        var loading = Stopwatch.StartNew();
        game.Play();
        loading.Stop();

        using var process = Process.GetCurrentProcess();
        return new
        {
            loginSeconds = Math.Round((loginAt - process.StartTime.ToUniversalTime()).TotalSeconds, 2),
            worldSeconds = Math.Round(loading.Elapsed.TotalSeconds, 2),
            peakMb = process.PeakWorkingSet64 / BytesPerMb,
        };
    }
}
