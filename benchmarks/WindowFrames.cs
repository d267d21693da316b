using System.Diagnostics;
using System.Text.Json;
using Quorzel.Desktop;

namespace Quorzel.Benchmarks;

/// <summary>
/// Frames in a real window: how fast they come, how much they draw, and where their time goes. Beside the real rasteriser
/// the drawing thread's processor time is culling, submission and the vertices' work; beside the null one, only the first
/// two. What the frame spends beyond the game and that thread's work is its wait for the pixels to be filled.
/// </summary>
internal sealed class WindowFrames
{
    private const double MsPerSecond = 1000;
    private const int BytesPerMb = 1024 * 1024;

    private readonly Game game;

    private readonly FrameCosts costs = new();
    private readonly List<FrameSplit> splits = [];
    private readonly VertexKinds kinds = new();
    private int drawCalls;
    private int triangles;
    private int vertices;

    /// <summary>Takes the cap off the frame rate, but for the null rasteriser.</summary>
    public WindowFrames(Game game)
    {
        this.game = game;
        Display.Current.TargetFrameRate = NullRasteriser.IsOn ? NullRasteriser.FramesPerSecond : 0;
    }

    /// <param name="before">Runs before each frame, and is not measured.</param>
    public void Run(float seconds, Action before) =>
        Game.Repeat(
            seconds,
            () =>
            {
                before();
                costs.Measure(game.RunFrame);
                splits.Add(game.Loop!.LastFrame);
                drawCalls = Math.Max(drawCalls, game.Window!.Gpu.DrawCalls);
                triangles = Math.Max(triangles, game.Window.Gpu.Triangles);
                vertices = Math.Max(vertices, game.Window.Gpu.Tally.Vertices);
                kinds.Add(game.Window.Gpu.Tally);
            }
        );

    /// <summary>Draws, triangles and vertices are the worst frame's; the vertices by kind a frame's mean.</summary>
    /// <param name="cpuSide">The same benchmark's figures beside the null rasteriser; none when this is that run.</param>
    public object Report(JsonElement? cpuSide)
    {
        var drawing = Mean(split => split.Drawing);
        if (cpuSide is not { } beside)
            return new
            {
                fps = costs.Fps,
                p99Ms = costs.P99Ms,
                drawCalls,
                triangles,
                vertices,
                gameMs = Mean(split => split.Game),
                drawingMs = drawing,
            };

        var culling = beside.GetProperty("drawingMs").GetDouble();
        return new
        {
            fps = costs.Fps,
            p99Ms = costs.P99Ms,
            drawCalls,
            triangles,
            vertices,
            verticesByKind = kinds.Means(),
            gameMs = Mean(split => split.Game),
            cullingMs = culling,
            vertexMs = Math.Round(Math.Max(0, drawing - culling), 2),
            fillMs = Mean(split => split.Rest),
            peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMb,
            managedMb = GC.GetGCMemoryInfo().TotalCommittedBytes / BytesPerMb,
        };
    }

    private double Mean(Func<FrameSplit, double> part) => Math.Round(splits.Average(part) * MsPerSecond, 2);
}
