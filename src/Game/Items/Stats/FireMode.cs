namespace Quorzel;

/// <summary>The numbers are those of a gun's state.</summary>
public enum FireMode
{
    Safety,
    Single,
    Auto,
}
