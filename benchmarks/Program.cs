/*
 * Runs the one benchmark named on the command line and prints its figures as JSON on standard
 * output. NullRasteriser starts this same program and parses the last line printed, so the result
 * must stay on one line and come last.
 */
using System.Text.Json;
using Quorzel.Benchmarks;
using Quorzel.Desktop.Windowing;

// Forged requests for each player a frame: the host refuses some 3,800 calls a frame.
const int FloodPerPlayerFrame = 60;

var benchmarks = new Dictionary<string, Func<object>>
{
    ["start"] = StartBenchmark.Run,
    [FrameBenchmark.Name] = FrameBenchmark.Run,
    [SpawnBenchmark.Name] = SpawnBenchmark.Run,
    ["world"] = WorldBenchmark.Run,
    ["crowd"] = () => CrowdBenchmark.Run(),
    ["flood"] = () => CrowdBenchmark.Run(forgedPerFrame: FloodPerPlayerFrame),
};
if (args is not [var name] || !benchmarks.TryGetValue(name, out var benchmark))
{
    Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", benchmarks.Keys)}");
    return 2;
}

try
{
    Console.WriteLine(JsonSerializer.Serialize(benchmark()));
    return 0;
}
catch (Exception fault) when (fault is BenchmarkException or WindowException)
{
    // Failures go to standard error with a non-zero exit code, which NullRasteriser checks.
    Console.Error.WriteLine(fault.Message);
    return 1;
}
