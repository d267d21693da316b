namespace Quorzel.Engine.Timing;

internal sealed class TimerJob(Action action, float? intervalSeconds) : Job
{
    public Action Action => action;
    public float? IntervalSeconds => intervalSeconds;

    private protected override void Advance()
    {
        if (intervalSeconds is null)
            Cancel();
        action();
    }

    /// <summary>A repeating timer outlives one bad round.</summary>
    private protected override void OnFault() { }
}
