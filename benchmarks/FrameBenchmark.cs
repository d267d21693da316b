namespace Quorzel.Benchmarks;

/// <summary>
/// A walk through the town by day in a real window, at the default settings and with no frame cap. For the first half the
/// player walks backwards, so that the zombies who give chase are drawn too.
/// </summary>
internal static class FrameBenchmark
{
    public const string Name = "frame";

    private const float SettlingSeconds = 3f;
    private const float MeasuredSeconds = 20f;

    public static object Run()
    {
        var cpuSide = NullRasteriser.IsOn ? (System.Text.Json.JsonElement?)null : NullRasteriser.Run(Name);
        using var game = new Game(hasWindow: true);
        game.Host(players: 1);

        var frames = new WindowFrames(game);
        var chase = new Chase { LooksBack = true };
        Game.Repeat(SettlingSeconds, game.RunFrame);

        frames.Run(MeasuredSeconds / 2, chase.Advance);
        chase.LooksBack = false;
        frames.Run(MeasuredSeconds / 2, chase.Advance);
        chase.Verify();
        return frames.Report(cpuSide);
    }
}
