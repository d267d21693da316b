namespace Quorzel;

/// <summary>What the heights brush does to the ground.</summary>
public enum EPaintMode
{
    ADJUST_UP = 0,
    ADJUST_DOWN = 1,
    SMOOTH = 2,
    FLATTEN = 3,
}
