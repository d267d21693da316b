namespace Quorzel;

/// <summary>What the local player's cell <see cref="Inventory"/> tells the screens that show it.</summary>
public static class CellNews
{
    /// <summary>The cells are to be drawn again as they are, as after a drag that went nowhere.</summary>
    public static event Action? onRedraw;

    /// <summary>The table has a new width and height, in cells, and is empty.</summary>
    public static event Action<int, int>? onResized;

    /// <summary>A cell holds something else.</summary>
    public static event Action? onCellChanged;

    /// <summary>What the items weigh, or what the table may hold, has changed.</summary>
    public static event Action? onWeighed;

    public static void Redraw() => onRedraw?.Invoke();

    public static void Resized(int width, int height) => onResized?.Invoke(width, height);

    public static void CellChanged() => onCellChanged?.Invoke();

    public static void Weighed() => onWeighed?.Invoke();
}
