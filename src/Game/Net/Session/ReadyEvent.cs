namespace Quorzel;

/// <summary>
/// What one step of the ready chain raises when it is done. Listeners hear it in the order in which they were added; one
/// that throws is logged, and the rest still hear it.
/// </summary>
public sealed class ReadyEvent
{
    private Action? listeners;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void Raise() => Log.Guard(listeners);

    public void Clear() => listeners = null;
}
