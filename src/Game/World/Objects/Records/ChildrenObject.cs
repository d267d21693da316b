namespace Quorzel;

/// <summary>The saved output of a prop generator.</summary>
public sealed class ChildrenObject
{
    public string output { get; set; } = "";
}
