namespace Quorzel;

/// <summary>An entry of one of a panel's lists.</summary>
public abstract record KeyUI(string key);
