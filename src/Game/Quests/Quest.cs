namespace Quorzel;

/// <summary>A task, as the quest log names it.</summary>
public sealed record Quest(string title, string shortDescription);
