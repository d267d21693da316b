using System.Collections.Concurrent;

namespace Quorzel.Engine.Scenes;

/// <summary>
/// One running instance of the engine: its clock, scene, content and systems. The static helpers (<see cref="Clock"/>,
/// <see cref="Rng"/>, <see cref="Content"/>, <see cref="Log"/>) reach the stage that is current on their thread,
/// so that one process can run several stages side by side.
/// </summary>
public sealed class Stage : IDisposable
{
    [ThreadStatic]
    private static Stage? current;

    private readonly Dictionary<Type, StageSystem> systemsByType = [];
    private readonly ConcurrentQueue<Action> posted = new();
    private StageSystem[] systems = [];
    private bool isDisposed;

    /// <summary>The new stage becomes the current one.</summary>
    public Stage(StageOptions options)
    {
        Options = options;
        Random = new RandomSource(options.Seed);
        Scheduler = new Scheduler(Time);
        Scene = new Scene(this);
        Content = new ContentCatalog(ContentLibrary.Open(options.ContentFolder));
        MakeCurrent();
    }

    public event Action<LogLevel, string>? Logged;

    /// <summary>Raised once as the stage ends, while the scene is still whole: the moment to save.</summary>
    public event Action? Quitting;

    public static Stage Current =>
        current ?? throw new InvalidOperationException("No stage is current on this thread.");

    public StageOptions Options { get; }
    public Scene Scene { get; }
    public ContentCatalog Content { get; }
    public RandomSource Random { get; }

    /// <summary>Whoever runs the frames should stop, and dispose of the stage.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>The timers, routines and tweens that are under way.</summary>
    public int JobCount => Scheduler.Count;

    internal static Stage? CurrentOrNone => current;
    internal FrameTime Time { get; } = new();
    internal Scheduler Scheduler { get; }
    internal Callbacks Callbacks { get; } = new();

    public void MakeCurrent() => current = this;

    public T Get<T>()
        where T : StageSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var known))
            return (T)known;

        var system = new T();
        systemsByType.Add(typeof(T), system);
        systems = [.. systems.Append(system).OrderBy(each => each.Order)];
        return system;
    }

    /// <summary>Hands a result over from any thread; it runs at the start of the next frame.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>May be called from any thread.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the last.</summary>
    public void Tick(float realSeconds)
    {
        MakeCurrent();
        Time.Advance(realSeconds);
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Log.Guard(action);
        RunSystems(static system => system.BeginFrame());

        while (Time.TryStep())
        {
            Callbacks.Run(FramePhase.Step);
            RunSystems(static system => system.Step());
        }

        Callbacks.Run(FramePhase.Frame);
        Scheduler.Run();
        RunSystems(static system => system.MidFrame());
        Callbacks.Run(FramePhase.LateFrame);
        Callbacks.Run(FramePhase.EndOfFrame);
        Scene.EndFrame();
        RunSystems(static system => system.EndFrame());
    }

    /// <summary>Takes the orderly way out: <see cref="Quitting"/>, every destroy callback, then the systems.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = IsQuitRequested = true;
        MakeCurrent();
        Log.Guard(Quitting);
        Scene.Clear(keepSurvivors: false);
        Array.Reverse(systems);
        RunSystems(static system => system.Shutdown());
        current = null;
    }

    internal bool TryLog(LogLevel level, string message)
    {
        Logged?.Invoke(level, message);
        return Logged is not null;
    }

    private void RunSystems(Action<StageSystem> phase)
    {
        foreach (var system in systems)
        {
            try
            {
                phase(system);
            }
            catch (Exception exception)
            {
                Log.Error(system.GetType().Name, exception);
            }
        }
    }
}
