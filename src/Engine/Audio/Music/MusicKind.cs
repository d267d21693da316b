namespace Quorzel.Engine.Audio.Music;

/// <summary>The kinds of music file that can be played.</summary>
public enum MusicKind
{
    Mpeg,
    Vorbis,
    Wave,
}
