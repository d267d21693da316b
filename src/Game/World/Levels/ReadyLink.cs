namespace Quorzel;

/// <summary>
/// One link of the chain that brings a loaded level to life. Each link waits for the event of the one before it, names
/// its step on the loading screen, does its work and raises its own event, all inside one call.
/// </summary>
public abstract class ReadyLink : Component
{
    /// <summary>Forwards to the completion event of the link before this one.</summary>
    protected abstract event Action PreviousCompleted;

    /// <summary>The listeners of this link's own completion event.</summary>
    protected abstract Action? Completed { get; }

    /// <summary>For the loading screen; null leaves the last text standing.</summary>
    protected abstract string? StepText { get; }

    /// <summary>What it throws is logged, and the chain goes on.</summary>
    protected abstract void OnReady();

    protected override void OnStart() => PreviousCompleted += RunStep;

    protected override void OnDestroy() => PreviousCompleted -= RunStep;

    private void RunStep()
    {
        if (StepText is { } text)
            LoadingLine.Show(text);
        Log.Guard(OnReady);
        Log.Guard(Completed);
    }
}
