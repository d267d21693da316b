namespace Quorzel.Engine.Editing;

/// <summary>Changes made together, which the history takes back and makes again as one step.</summary>
public sealed class CommandGroup(string name, IReadOnlyList<IEditCommand> commands) : IEditCommand
{
    public string Name => name;

    public void Apply()
    {
        foreach (var command in commands)
            command.Apply();
    }

    /// <summary>Newest first, so that each change is taken back from the state it left.</summary>
    public void Revert()
    {
        for (var i = commands.Count - 1; i >= 0; i--)
            commands[i].Revert();
    }
}
