namespace Quorzel;

/// <summary>On the master: the contents that a player hands back to a crate or storage.</summary>
internal static class Deposit
{
    /// <summary>
    /// The master's own copy of a client's storage grid comes first, since the text lacks any move that was still on its
    /// way when it was sent. Null when neither is a sound grid of that size key.
    /// </summary>
    public static InventoryGrid? From(NetworkConnection player, int sizeKey, string sent)
    {
        var inventory = player == RpcNetwork.LocalPlayer ? null : NetworkUserList.Find<PlayerInventory>(player);
        return HeldBy(inventory, sizeKey) ?? Read(sent, sizeKey);
    }

    /// <summary>A copy of the player's storage grid, if that has this size key.</summary>
    public static InventoryGrid? HeldBy(PlayerInventory? inventory, int sizeKey) =>
        inventory is null ? null : Read(inventory.grids[PlayerInventory.STORAGE].ToString(), sizeKey);

    private static InventoryGrid? Read(string text, int sizeKey) =>
        GridCheck.ReadGrid(text) is { allowAnySize: false } grid && grid.id == sizeKey
            ? grid.At(PlayerInventory.STORAGE)
            : null;
}
