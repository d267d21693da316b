namespace Quorzel.Engine.Editing;

/// <summary>One change that an editing tool made, which the history can take back and make again.</summary>
public interface IEditCommand
{
    /// <summary>What the change was, in a few words, for a log or a tooltip.</summary>
    string Name { get; }

    void Apply();

    void Revert();
}
