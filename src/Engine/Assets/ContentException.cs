namespace Quorzel.Engine.Assets;

/// <summary>A fault in a content file. The message starts with the file and the line.</summary>
public sealed class ContentException(string message) : Exception(message);
