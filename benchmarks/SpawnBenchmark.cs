using System.Text.Json;

namespace Quorzel.Benchmarks;

/// <summary>
/// A player who has just come to the island stands at the beach's start point by day and looks inland, at the default
/// settings and with no frame cap.
/// </summary>
internal static class SpawnBenchmark
{
    public const string Name = "spawn";

    private const float SettlingSeconds = 3f;
    private const float MeasuredSeconds = 20f;

    /// <summary>How far the player may be moved, as by a blow, and still stand where he started.</summary>
    private const float StandingMetres = 2f;

    public static object Run()
    {
        var cpuSide = NullRasteriser.IsOn ? (JsonElement?)null : NullRasteriser.Run(Name);
        using var game = new Game(hasWindow: true);
        game.Host(players: 1);

        var frames = new WindowFrames(game);
        var start = Island.StartPoints.MinBy(point => point.Y);
        Player.model!.Get<Player>().Teleport(start, Quaternion.Identity);
        Game.Repeat(
            SettlingSeconds,
            () =>
            {
                LookInland(start);
                game.RunFrame();
            }
        );

        frames.Run(MeasuredSeconds, () => LookInland(start));
        if ((Player.model.Transform.Position - start).Flat().Length() > StandingMetres)
            throw new BenchmarkException("The player did not stay at the start point.");
        return frames.Report(cpuSide);
    }

    /// <summary>Towards the island's middle, level.</summary>
    private static void LookInland(Vector3 start) => (Look.yaw, Look.pitch) = ((-start).Yaw(), 0f);
}
