namespace Quorzel;

/// <summary>The last few states of a grid, beginning with the one that it has now.</summary>
/// <param name="restored">Called when a state has been written back into the grid.</param>
internal sealed class UndoRing(Array grid, Action restored)
{
    private const int Capacity = 4;

    /// <summary>The newest comes first.</summary>
    private readonly List<Array> snapshots = [(Array)grid.Clone()];
    private int stepsBack;

    /// <summary>
    /// Takes the grid's state as the newest. What was undone is forgotten, but not the state that it was undone to, so
    /// that the new state can be undone as well.
    /// </summary>
    public void Register()
    {
        snapshots.RemoveRange(0, stepsBack);
        stepsBack = 0;
        snapshots.Insert(0, (Array)grid.Clone());
        if (snapshots.Count > Capacity)
            snapshots.RemoveAt(Capacity);
    }

    public void Undo()
    {
        if (stepsBack < Capacity - 1)
            GoTo(Math.Min(stepsBack + 1, snapshots.Count - 1));
    }

    public void Redo()
    {
        if (stepsBack > 0)
            GoTo(stepsBack - 1);
    }

    private void GoTo(int snapshot)
    {
        stepsBack = snapshot;
        Array.Copy(snapshots[snapshot], grid, grid.Length);
        restored();
    }
}
