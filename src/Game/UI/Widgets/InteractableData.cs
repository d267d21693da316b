namespace Quorzel;

/// <summary>What code gives to a tab that it makes.</summary>
public sealed record InteractableData(string text);
