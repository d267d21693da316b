using System.Net;
using Quorzel.Desktop;
using Quorzel.Desktop.Windowing;
using Quorzel.Engine.Tests;

namespace Quorzel.Benchmarks;

/// <summary>The whole game on an empty data folder, worked as a player would. An error in its log ends the run.</summary>
internal sealed class Game : IDisposable
{
    /// <summary>With no window. With one, frames take the time that they take.</summary>
    public const float FrameSeconds = 1f / 60f;

    private const float PatienceSeconds = 120f;
    private const float LateMorning = 0.2f;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("duskvane-bench-");
    private readonly Stage stage;
    private readonly GameLoop? loop;
    private readonly InterfaceDriver ui;
    private string? fault;

    public Game(bool hasWindow)
    {
        var options = new StageOptions { DataFolder = data.FullName, Seed = 1 };
        if (hasWindow)
            (Window, stage) = Startup.Open(options);
        else
            stage = GameStage.Start(options);
        stage.Logged += NoteFault;
        NetSession.Current.ListenAddress = _ => new IPEndPoint(IPAddress.Loopback, 0);
        loop = Window is null ? null : new GameLoop(Window, stage);
        ui = new InterfaceDriver(stage, RunFrame);
    }

    public Window? Window { get; }

    /// <summary>None with no window.</summary>
    public GameLoop? Loop => loop;

    public void RunFrame()
    {
        if (loop is null)
            stage.Tick(FrameSeconds);
        else
            loop.RunFrame();

        if (fault is not null || stage.IsQuitRequested)
            throw new BenchmarkException(fault ?? "The game was closed.");
    }

    /// <param name="frame">Runs one frame, and whatever goes with it.</param>
    public static void Repeat(float seconds, Action frame)
    {
        for (var end = Clock.Real + seconds; Clock.Real < end; )
            frame();
    }

    /// <summary>What the frames of so many seconds cost.</summary>
    /// <param name="prepare">Runs before each frame, and is not measured.</param>
    public FrameCosts Measure(float seconds, Action prepare)
    {
        var costs = new FrameCosts();
        Repeat(
            seconds,
            () =>
            {
                prepare();
                costs.Measure(RunFrame);
            }
        );
        return costs;
    }

    /// <inheritdoc cref="Repeat"/>
    public static void Await(string what, Func<bool> hasCome, Action frame)
    {
        for (var end = Clock.Real + PatienceSeconds; !hasCome(); frame())
        {
            if (Clock.Real > end)
                throw new BenchmarkException($"Waited in vain for {what}.");
        }
    }

    public void AwaitLogin() => AwaitScreen("GuestMode_Button");

    /// <summary>From the login screen to the last button before the world.</summary>
    public void OpenSinglePlayer()
    {
        ui.Click("GuestMode_Button");
        AwaitScreen("Play_Button");
        Array.ForEach(["Play_Button", "Singleplayer_Button"], button => ui.Click(button));
        Repeat(seconds: 1f, RunFrame);
    }

    public void Play()
    {
        ui.Click("Singleplayer_Panel/Play_Button");
        AwaitWorld();
    }

    /// <summary>From the program's start into a game by day that others can join.</summary>
    public void Host(int players)
    {
        AwaitLogin();
        OpenSinglePlayer();
        (ServerSetting.map, ServerSetting.mode) = (Island.MapId, GameMode.Survival);
        NetworkTools.host(players, port: "0", password: "", isPublic: false, ip: "");
        AwaitWorld();
        (Sun.tick, Sun.lastTick, ServerSetting.time) = (LateMorning * Sun.COURSE, Clock.Real, 0);
    }

    public void Dispose()
    {
        loop?.Dispose();
        stage.Dispose();
        Window?.Dispose();
        data.Delete(recursive: true);
    }

    private void AwaitWorld()
    {
        Await("the player", () => Player.clothes.OrNull()?.loaded == true && Movement.isGrounded, RunFrame);
        AwaitScreen("health");
    }

    private void AwaitScreen(string widget) =>
        Await(widget, () => ui.Shows(widget) && !ui.Shows("Loading_Panel"), RunFrame);

    private void NoteFault(LogLevel level, string message)
    {
        if (level == LogLevel.Error || message.StartsWith(RpcDelivery.Refusal))
            fault ??= message;
    }
}
