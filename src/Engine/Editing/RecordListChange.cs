using System.Collections;

namespace Quorzel.Engine.Editing;

/// <summary>A record added to, or taken out of, a list in the inspector, as one step of the history.</summary>
/// <param name="index">Where the record is, or goes.</param>
/// <param name="adds">True for an addition, false for a removal.</param>
public sealed class RecordListChange(IList list, int index, object record, bool adds, Action? changed = null)
    : IEditCommand
{
    public string Name => adds ? "Add" : "Remove";

    public void Apply() => Change(adds);

    public void Revert() => Change(!adds);

    private void Change(bool add)
    {
        if (add)
            list.Insert(Math.Min(index, list.Count), record);
        else
            list.Remove(record);
        changed?.Invoke();
    }
}
