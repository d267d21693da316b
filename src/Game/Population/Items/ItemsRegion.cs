namespace Quorzel;

public sealed class ItemsRegion : WorldRegion
{
    /// <summary>The master's records; empty on other peers.</summary>
    public List<ServerItem> items { get; set; } = [];

    /// <summary>This peer has asked for the cell's items, and has followed every change since.</summary>
    internal bool IsShown { get; set; }

    /// <summary>A peer shows the items of its own cell and the eight around it.</summary>
    public static bool acceptable(int a, int b) => Math.Abs(a - b) <= 1;

    /// <summary>The first one at that position, or -1.</summary>
    public int IndexOfItem(Vector3 position) => items.FindIndex(item => position.AlmostEquil(item.position));
}
