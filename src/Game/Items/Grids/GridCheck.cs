using System.Text.Json;

namespace Quorzel;

/// <summary>What the master demands of items and grids that come from a peer or a save.</summary>
public static class GridCheck
{
    /// <summary>A weapon's state, the longest plain one, is well under half of this.</summary>
    private const int LongestPlainState = 128;

    /// <summary>Several times the largest backpack filled with small items.</summary>
    private const int LongestPocketState = 256 * 1024;

    public static bool IsSound(int id, int amount, string? state)
    {
        if (!ItemSheet.Has(id) || amount < 1 || state is null)
            return false;
        if (!ItemType.HasPockets(id) || state == "")
            return state.Length <= LongestPlainState;
        return state.Length <= LongestPocketState
            && TryRead(SerializedCloth.Create, state) is { } cloth
            && IsSound(cloth.grid);
    }

    public static bool IsSound(InventoryGrid grid) =>
        grid.Slots.Count() <= grid.size && grid.Slots.All(slot => IsSound(slot.id, slot.amount, slot.state));

    /// <summary>Null unless the text is a sound grid.</summary>
    public static InventoryGrid? ReadGrid(string text) =>
        TryRead(InventoryGrid.Create, text) is { } grid && IsSound(grid) ? grid : null;

    /// <summary>Null unless the text is a sound grid that can take the place of this one. Only a storage changes its size.</summary>
    public static InventoryGrid? ReadSuccessor(InventoryGrid old, string text) =>
        ReadGrid(text) is { } grid
        && grid.gridIndex == old.gridIndex
        && grid.allowAnySize == old.allowAnySize
        && (grid.id == old.id || old.gridIndex == PlayerInventory.STORAGE)
            ? grid
            : null;

    /// <summary>Null unless the text is a locked crate with a sound grid.</summary>
    public static LockedCrateGrid? ReadLockedCrate(string text) =>
        TryRead(LockedCrateGrid.Create, text) is { } crate && IsSound(crate.grid) ? crate : null;

    /// <summary>Null unless the text holds all grids of a player, and those that are restored are sound.</summary>
    public static SerializableInventory? ReadInventory(string text) =>
        TryRead(SerializableInventory.Create, text) is { grids.Count: PlayerInventory.GridCount } inventory
        && inventory.grids.Take(PlayerInventory.STORAGE).All(grid => grid is not null && IsSound(grid))
        && inventory.grids[PlayerInventory.HANDS] is { id: BagSize.Hands, allowAnySize: true }
            ? inventory
            : null;

    private static T? TryRead<T>(Func<string, T> read, string text)
        where T : class
    {
        try
        {
            return read(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
