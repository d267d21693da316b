namespace Quorzel;

/// <summary>An entry of the player's quest log.</summary>
public sealed record CurrentQuest(string id, Quest quest, QuestStatus status);
