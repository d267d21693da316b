namespace Quorzel.Engine.Timing;

/// <summary>A timer, routine or tween. It runs until it ends, is cancelled, or its owner is destroyed.</summary>
public abstract class Job
{
    public bool IsRunning { get; private set; } = true;

    internal List<Job>? OwnerJobs { get; set; }

    public void Cancel()
    {
        IsRunning = false;
        OwnerJobs?.Remove(this);
        OwnerJobs = null;
        OnEnd();
    }

    internal void Run()
    {
        try
        {
            if (IsRunning)
                Advance();
        }
        catch (Exception exception)
        {
            Log.Error(GetType().Name, exception);
            OnFault();
        }
    }

    private protected abstract void Advance();

    private protected virtual void OnEnd() { }

    private protected virtual void OnFault() => Cancel();
}
