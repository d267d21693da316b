namespace Quorzel;

/// <summary>The manifest of a directory on the backend: the paths of its files.</summary>
public sealed record DownloadDirectories(string? version, string?[]? paths);
