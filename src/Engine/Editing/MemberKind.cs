namespace Quorzel.Engine.Editing;

/// <summary>How the inspector shows and edits a member.</summary>
public enum MemberKind
{
    Text,
    Whole,
    Number,
    Flag,

    /// <summary>A boolean marked with <see cref="EditorButtonAttribute"/>.</summary>
    Button,

    /// <summary>An enumeration, edited by stepping through its values.</summary>
    Choice,
    Vector,

    /// <summary>A list of records, each edited member by member.</summary>
    Records,
}
