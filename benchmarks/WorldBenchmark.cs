namespace Quorzel.Benchmarks;

/// <summary>What a frame of a crowded, built-up world costs a host with no window, whose own player is being chased.</summary>
internal static class WorldBenchmark
{
    public const float WarmUpSeconds = 10f;
    public const float MeasuredSeconds = 30f;

    public static object Run()
    {
        using var game = new Game(hasWindow: false);
        game.Host(players: 8);
        var chase = new Chase();
        BusyWorld.Fill();

        game.Measure(WarmUpSeconds, chase.Advance);
        var costs = game.Measure(MeasuredSeconds, chase.Advance);
        chase.Verify();
        return new
        {
            meanMs = costs.MeanMs,
            p99Ms = costs.P99Ms,
            allocatedKbPerFrame = costs.AllocatedKbPerFrame,
        };
    }
}
