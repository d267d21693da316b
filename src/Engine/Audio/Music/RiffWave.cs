namespace Quorzel.Engine.Audio.Music;

/// <summary>The marks and numbers of a RIFF wave file that reading and writing one share.</summary>
internal static class RiffWave
{
    public const string Riff = "RIFF";
    public const string Wave = "WAVE";
    public const string Format = "fmt ";
    public const string Data = "data";

    /// <summary>The size of a plain format chunk's body.</summary>
    public const int FormatBytes = 16;

    /// <summary>The format kind of whole-number samples.</summary>
    public const ushort WholeNumbers = 1;
}
