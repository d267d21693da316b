namespace Quorzel;

/// <summary>Reads a player's saved grids, and kits out a character who has none.</summary>
internal static class InventorySave
{
    /// <summary>The text saved on this peer for a user. One that cannot be used is kept aside, and counts as none.</summary>
    public static string Read(string userId)
    {
        var serial = Savedata.loadInventory(userId);
        if (serial == "" || GridCheck.ReadInventory(serial) is not null)
            return serial;

        Savedata.SetInventoryAside(userId);
        return "";
    }

    /// <summary>An open crate or bag is never restored.</summary>
    public static void Restore(PlayerInventory inventory, SerializableInventory saved)
    {
        foreach (var (index, grid) in saved.grids.Take(PlayerInventory.STORAGE).Index())
        {
            // Nobody holds an address yet, so this is the moment to drop the gaps that removed slots left.
            grid.items.RemoveAll(slot => slot is null);
            inventory.Replace(index, grid);
        }
    }

    /// <summary>What a new character is given: the PDA, and once, to the player who pays for it, the loadout.</summary>
    public static List<ItemHelper> TakeStartingKit(bool isLocalPlayer)
    {
        var loadout = (isLocalPlayer ? LoadoutManager.Collect() : []).Select(item => item.id).Where(ItemSheet.Has);
        return
        [
            new ItemHelper(ItemIds.Pda, 1, ItemState.getState(ItemIds.Pda, false)),
            .. loadout.Select(id => new ItemHelper(
                id,
                ItemType.IsMagazine(id) ? ItemAmount.getAmount(id) : 1,
                ItemState.getState(id, true)
            )),
        ];
    }
}
