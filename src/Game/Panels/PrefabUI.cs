namespace Quorzel;

/// <summary>Something that a screen makes copies of, such as a row of a list.</summary>
public sealed record PrefabUI(string key, Template component) : KeyUI(key);
