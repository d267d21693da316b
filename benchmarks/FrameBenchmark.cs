namespace Quorzel.Benchmarks;

/// <summary>
/// A walk through the town by day in a real window, at the default settings and with no frame cap. For the first half the
/// player walks backwards, so that the zombies who give chase are drawn too. Draws and triangles are the worst frame's.
/// </summary>
internal static class FrameBenchmark
{
    private const float SettlingSeconds = 3f;
    private const float MeasuredSeconds = 20f;

    public static object Run()
    {
        using var game = new Game(hasWindow: true);
        game.Host(players: 1);
        Display.Current.TargetFrameRate = 0;

        var chase = new Chase { LooksBack = true };
        Game.Repeat(SettlingSeconds, game.RunFrame);

        var (costs, drawCalls, triangles) = (new FrameCosts(), 0, 0);
        Game.Repeat(MeasuredSeconds / 2, RunFrame);
        chase.LooksBack = false;
        Game.Repeat(MeasuredSeconds / 2, RunFrame);
        chase.Verify();
        return new
        {
            fps = costs.Fps,
            p99Ms = costs.P99Ms,
            drawCalls,
            triangles,
        };

        void RunFrame()
        {
            chase.Advance();
            costs.Measure(game.RunFrame);
            drawCalls = Math.Max(drawCalls, game.Window!.Gpu.DrawCalls);
            triangles = Math.Max(triangles, game.Window.Gpu.Triangles);
        }
    }
}
