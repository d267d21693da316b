namespace Quorzel.Engine.Animation;

/// <summary>Key frames on named bones. Its length is also a game timer.</summary>
public sealed class Clip
{
    internal Clip(float length, bool loops, Dictionary<string, Track> tracks) =>
        (Length, Loops, Tracks) = (length, loops, tracks);

    /// <summary>In seconds.</summary>
    public float Length { get; }
    public bool Loops { get; }
    public IEnumerable<string> BoneNames => Tracks.Keys;

    internal Dictionary<string, Track> Tracks { get; }
}
