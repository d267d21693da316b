namespace Quorzel;

/// <summary>A quest that the player has taken and not yet finished.</summary>
public sealed record CurrentQuest(string id);
