using System.Diagnostics;
using System.Text.Json;

namespace Quorzel.Benchmarks;

/// <summary>
/// Mesa's driver that takes every call and draws nothing. Beside it, a frame costs only what the processor does before the
/// pixels: the game, choosing what is seen, and handing it over.
/// </summary>
internal static class NullRasteriser
{
    /// <summary>
    /// Beside the null rasteriser, Mesa holds on to some memory for each frame; at the pace of the real one, it stays below
    /// what the real one takes. The pace does not change what a frame costs the processor.
    /// </summary>
    public const int FramesPerSecond = 30;

    private const string Switch = "GALLIUM_NOOP";

    /// <summary>The real rasteriser takes the calls on the thread that makes them, as the null one then does too.</summary>
    private const string HandsCallsToThread = "GALLIUM_THREAD";

    /// <summary>Mesa's figures would otherwise be mixed with those of the real run.</summary>
    private static readonly string[] Overlays = ["GALLIUM_HUD", "GALLIUM_HUD_DUMP_DIR"];

    public static bool IsOn => Environment.GetEnvironmentVariable(Switch) == "1";

    /// <summary>Runs the benchmark of that name in a process of its own beside the null rasteriser, and gives its figures.</summary>
    public static JsonElement Run(string benchmark)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [Environment.GetCommandLineArgs()[0], benchmark])
        {
            RedirectStandardOutput = true,
        };
        start.Environment[Switch] = "1";
        start.Environment[HandsCallsToThread] = "0";
        Array.ForEach(Overlays, name => start.Environment.Remove(name));

        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        if (process.ExitCode != 0 || lines is [])
            throw new BenchmarkException($"Beside the null rasteriser, {benchmark} gave no figures.");
        return JsonDocument.Parse(lines[^1]).RootElement;
    }
}
