namespace Quorzel;

/// <summary>A thing that a quest asks the player to pick up.</summary>
public sealed class QuestItemData
{
    public string interactHint { get; set; } = "";
}
