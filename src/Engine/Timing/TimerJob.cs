namespace Quorzel.Engine.Timing;

internal sealed class TimerJob(Action action, float? intervalSeconds) : Job
{
    /// <summary>Null once it has ended.</summary>
    public Action? Action { get; private set; } = action;
    public float? IntervalSeconds => intervalSeconds;

    private protected override void Advance()
    {
        var due = Action;
        if (intervalSeconds is null)
            Cancel();
        due?.Invoke();
    }

    /// <summary>It stays queued until its time, and must not keep a scene that has gone in memory that long.</summary>
    private protected override void OnEnd() => Action = null;

    /// <summary>A repeating timer outlives one bad round.</summary>
    private protected override void OnFault() { }
}
