namespace Quorzel;

/// <summary>A resource folder, and the name under which it is shown.</summary>
public sealed record ResourcesPath(string Name, string Path);
