namespace Quorzel;

/// <summary>What the local player's inventory tells the windows that show it.</summary>
public static class InventoryNews
{
    /// <summary>The grids are to be drawn again as they are, as after a move that went nowhere.</summary>
    public static event Action? onRedraw;

    /// <summary>A grid was replaced or changed its size.</summary>
    public static event Action? onGridsChanged;

    /// <summary>The blueprints that the player can make have changed.</summary>
    public static event Action? onBlueprintsChanged;

    /// <summary>The master's answer to the local player's purchase: true when it was paid and the goods handed over.</summary>
    public static event Action<bool>? onPurchased;

    public static void Redraw() => onRedraw?.Invoke();

    public static void Purchased(bool bought) => onPurchased?.Invoke(bought);

    public static void GridsChanged() => onGridsChanged?.Invoke();

    public static void BlueprintsChanged() => onBlueprintsChanged?.Invoke();
}
