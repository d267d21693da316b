namespace Quorzel;

/// <summary>The server's clock, by which plants grow between games.</summary>
public static class Epoch
{
    public const int NotSet = -1;

    /// <summary>Unix seconds, fixed when the menu is first entered.</summary>
    public static int serverTime = NotSet;

    public static int getSeconds() => serverTime + (int)Clock.Real;
}
