namespace Quorzel;

/// <summary>A widget inside a panel.</summary>
public sealed record ObjectUI(string key, Entity component) : KeyUI(key);
