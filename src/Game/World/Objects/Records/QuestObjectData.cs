namespace Quorzel;

/// <summary>Names a thing that a quest refers to.</summary>
public sealed class QuestObjectData
{
    public string id { get; set; } = "";
}
