using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorzel.Desktop.Rendering;
using Quorzel.Desktop.Sound;
using Quorzel.Desktop.Windowing;

namespace Quorzel.Desktop;

/// <summary>Joins a stage to the window, the renderer and the sound device, and runs its frames.</summary>
public sealed class GameLoop : IDisposable
{
    private readonly Window window;
    private readonly Stage stage;
    private readonly EventPump events;
    private readonly SoundDevice? sound;
    private readonly PosixSignalRegistration[] signals;
    private readonly FramePacer pacer = new();
    private long lastFrameAt = Stopwatch.GetTimestamp();
    private bool hadLevel;
    private bool isLevelSwept;

    /// <param name="mouseIsFinger">The mouse tries out the touch controls, as one finger.</param>
    public GameLoop(Window window, Stage stage, bool mouseIsFinger = false)
    {
        (this.window, this.stage) = (window, stage);
        signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGHUP)];
        events = new EventPump(window, stage, mouseIsFinger);
        if (mouseIsFinger)
            stage.Get<InputSystem>().HasTouch = true;
        sound = SoundDevice.Open();
        Renderer = new FrameRenderer(window.Gpu);
        stage.Get<Display>().Photographer = Renderer.Photograph;
        stage.Get<Device>().Clipboard = new SystemClipboard();
        stage.Get<Device>().Browser = new SystemBrowser();
    }

    public FrameRenderer Renderer { get; }

    /// <summary>Of the last frame.</summary>
    public FrameSplit LastFrame { get; private set; }

    public void Run()
    {
        while (!stage.IsQuitRequested)
            RunFrame();
    }

    public void RunFrame()
    {
        var frameFrom = Stopwatch.GetTimestamp();
        var display = stage.Get<Display>();
        events.Pump();
        window.Apply(display, stage.Get<InputSystem>());

        var now = Stopwatch.GetTimestamp();
        stage.Tick((float)Stopwatch.GetElapsedTime(lastFrameAt, now).TotalSeconds);
        lastFrameAt = now;
        sound?.Update(stage.Get<Mixer>());
        if (hadLevel && Level.root is null)
            FreeLevel();
        hadLevel = Level.root is not null;
        if (Level.isReady && !isLevelSwept)
            FreeLoadingLeftovers();
        var game = Stopwatch.GetElapsedTime(frameFrom).TotalSeconds;

        var drawing = Draw();
        LastFrame = new FrameSplit(game, drawing, Stopwatch.GetElapsedTime(frameFrom).TotalSeconds);
        pacer.Wait(display.TargetFrameRate);
    }

    /// <summary>Ends the stage first, so that a second signal cannot cut its saving short.</summary>
    public void Dispose()
    {
        stage.Dispose();
        sound?.Dispose();
        Array.ForEach(signals, signal => signal.Dispose());
    }

    /// <summary>Gives the processor time that drawing took this thread.</summary>
    private double Draw()
    {
        // A host goes on serving its players while its window is out of sight.
        if (window.IsMinimized)
            return 0;

        var from = ThreadClock.Seconds;
        Renderer.DrawWindow(Screen.Width, Screen.Height);
        var drawing = ThreadClock.Seconds - from;
        window.Present();
        return drawing;
    }

    /// <summary>While the player waits for the title anyway, or the next level would be built on top of this one's remains.</summary>
    private void FreeLevel()
    {
        Renderer.Forget();
        isLevelSwept = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>
    /// Once a level, as soon as it is ready and while the loading panel still covers the pause: building it leaves almost as
    /// much garbage as it holds, much of it in the large object heap, which only a full collection frees, so that it would
    /// otherwise be carried through the whole game.
    /// </summary>
    private void FreeLoadingLeftovers()
    {
        isLevelSwept = true;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                stage.RequestQuit();
            }
        );
}
