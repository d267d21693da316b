namespace Quorzel;

/// <summary>
/// One link of the chain that brings a loaded level to life. Each link waits for the event of the one before it, names
/// its step on the loading screen, does its work and raises its own event, all inside one call.
/// </summary>
/// <param name="follows">The event of the link before this one.</param>
/// <param name="completes">This link's own event.</param>
/// <param name="stepText">For the loading screen; null leaves the last text standing.</param>
public abstract class ReadyLink(ReadyEvent follows, ReadyEvent completes, string? stepText) : Component
{
    /// <summary>What it throws is logged, and the chain goes on.</summary>
    protected abstract void OnReady();

    /// <summary>Runs once the listeners of this link's own event have heard it.</summary>
    protected virtual void OnCompleted() { }

    protected override void OnStart() => follows.Add(RunStep);

    /// <summary>Runs as the link's turn comes, before <see cref="OnReady"/>.</summary>
    private protected virtual void BeforeReady() { }

    protected override void OnDestroy() => follows.Remove(RunStep);

    private void RunStep()
    {
        if (stepText is { } text)
            LoadingLine.Show(text);
        BeforeReady();
        Log.Guard(OnReady);
        completes.Raise();
        Log.Guard(OnCompleted);
    }
}
