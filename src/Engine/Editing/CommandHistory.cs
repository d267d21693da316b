namespace Quorzel.Engine.Editing;

/// <summary>The changes that the editing tools made, newest last, with those taken back waiting to be made again.</summary>
public sealed class CommandHistory
{
    /// <summary>Older changes drop out, so that a long session does not keep every object it ever deleted.</summary>
    public const int MostSteps = 256;

    private readonly LinkedList<IEditCommand> done = new();
    private readonly Stack<IEditCommand> undone = new();

    /// <summary>Raised after every record, undo, redo and clear.</summary>
    public event Action? Changed;

    public bool CanUndo => done.Count > 0;
    public bool CanRedo => undone.Count > 0;
    public int Count => done.Count;

    /// <summary>Applies a change and keeps it.</summary>
    public void Do(IEditCommand command)
    {
        command.Apply();
        Record(command);
    }

    /// <summary>Keeps a change that has already been applied; what was taken back can no longer be made again.</summary>
    public void Record(IEditCommand command)
    {
        done.AddLast(command);
        if (done.Count > MostSteps)
            done.RemoveFirst();
        undone.Clear();
        Changed?.Invoke();
    }

    public void Undo()
    {
        if (done.Last is not { } last)
            return;

        done.RemoveLast();
        last.Value.Revert();
        undone.Push(last.Value);
        Changed?.Invoke();
    }

    public void Redo()
    {
        if (!undone.TryPop(out var command))
            return;

        command.Apply();
        done.AddLast(command);
        Changed?.Invoke();
    }

    public void Clear()
    {
        done.Clear();
        undone.Clear();
        Changed?.Invoke();
    }
}
