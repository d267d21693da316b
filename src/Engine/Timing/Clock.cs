namespace Quorzel.Engine.Timing;

/// <summary>The current stage's time, in seconds. It stands still within a frame.</summary>
public static class Clock
{
    public const float StepSeconds = 0.02f;

    /// <summary>Game time since the start; it follows <see cref="Scale"/> and skips long stalls.</summary>
    public static float Now => (float)Time.Game;

    /// <summary>Real time since the start.</summary>
    public static float Real => (float)Time.Real;

    /// <summary>Game time since the last frame; <see cref="StepSeconds"/> during a physics step.</summary>
    public static float Delta => Time.Delta;

    public static float RealDelta => Time.RealDelta;

    public static long Frame => Time.Frame;

    /// <summary>How far this frame lies between the last physics step and the next, as 0..1.</summary>
    public static float StepProgress => Time.StepProgress;

    public static DateTimeOffset UtcNow => Stage.Current.Options.StartedAt.AddSeconds(Time.Real);

    public static float Scale
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }

    private static FrameTime Time => Stage.Current.Time;
}
