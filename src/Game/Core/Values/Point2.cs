namespace Quorzel;

/// <summary>A slot of an inventory or a cell of the region grid. It has no value equality: compare x and y.</summary>
public sealed class Point2(int x, int y)
{
    /// <summary>Shared, like <see cref="NONE"/>: never change its fields.</summary>
    public static readonly Point2 ZERO = new(0, 0);

    /// <summary>No slot, or no cell.</summary>
    public static readonly Point2 NONE = new(-1, -1);

    public int x = x;
    public int y = y;

    public Point2()
        : this(0, 0) { }

    public (int X, int Y) ToVector() => (x, y);
}
