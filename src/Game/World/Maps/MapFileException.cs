namespace Quorzel;

/// <summary>A file of a map cannot be used. The message is meant for the player.</summary>
/// <param name="file">As the map folder names it, such as "/Terrain/Water.dat".</param>
/// <param name="problem">Goes on from the file's name, as in "is damaged".</param>
public sealed class MapFileException(string file, string problem = "is damaged", Exception? cause = null)
    : Exception($"{file.TrimStart('/')} {problem}.", cause)
{
    public string File { get; } = file;
}
