/*
 * Drives CommandHistory with small changes to a list of numbers and checks undo, redo, the limit
 * on steps and clearing. The last number in the list stands for the current state: both Apply and
 * Revert append to it, so the list only grows.
 */
using Quorzel.Engine.Editing;

namespace Quorzel.Engine.Tests.Editing;

public sealed class CommandHistoryTests
{
    private readonly List<int> values = [0];
    private readonly CommandHistory history = new();

    [Fact]
    public void Undo_and_redo_step_through_the_changes_and_a_new_change_forgets_what_was_undone()
    {
        history.Do(Set(1));
        history.Do(Set(2));
        history.Do(Set(3));

        history.Undo();
        history.Undo();
        Assert.Equal(1, values[^1]);
        history.Redo();
        Assert.Equal(2, values[^1]);

        // The new change starts from 2, so the undos below go 9, 2, 1, 0, and the fourth finds
        // nothing to undo.
        history.Do(Set(9));
        Assert.False(history.CanRedo);
        history.Redo();
        Assert.Equal(9, values[^1]);

        history.Undo();
        history.Undo();
        history.Undo();
        history.Undo();
        Assert.Equal(0, values[^1]);
        Assert.False(history.CanUndo);
    }

    [Fact]
    public void The_oldest_changes_drop_out_and_clearing_forgets_them_all()
    {
        for (var i = 1; i <= CommandHistory.MostSteps + 10; i++)
            history.Do(Set(i));

        Assert.Equal(CommandHistory.MostSteps, history.Count);
        while (history.CanUndo)
            history.Undo();
        // Ten changes too many push out 1 to 10. The oldest one kept is 11, which goes back to 10.
        Assert.Equal(10, values[^1]);

        history.Clear();
        history.Redo();
        Assert.Equal(10, values[^1]);
        Assert.False(history.CanUndo || history.CanRedo);
    }

    private Change Set(int value) => new(values, value);

    private sealed class Change(List<int> values, int value) : IEditCommand
    {
        private int before;

        public string Name => $"set {value}";

        public void Apply()
        {
            // Taken on every Apply, so a redo also remembers the state it starts from.
            before = values[^1];
            values.Add(value);
        }

        public void Revert() => values.Add(before);
    }
}
