namespace Quorzel;

/// <summary>The numbers are stored in Level.dat, and are not in order of size.</summary>
public enum ELevelSize : byte
{
    SMALL = 0,
    MEDIUM = 1,
    LARGE = 2,
    INSANE = 3,
    TINY = 4,
}
