namespace Quorzel;

/// <summary>Loads a player's grids once a life and saves them, and kits out a character who has none.</summary>
internal sealed class InventorySave(PlayerInventory inventory)
{
    private bool awaitsLoad = true;
    private bool hasDied;
    private List<ItemHelper> loadout = [];

    /// <summary>Nothing is saved before this is set.</summary>
    public bool IsLoaded { get; set; }

    /// <summary>The text saved on this peer for a user. One that cannot be used is kept aside, and counts as none.</summary>
    public static string Read(string userId)
    {
        var serial = Savedata.loadInventory(userId);
        if (serial == "" || GridCheck.ReadInventory(serial) is not null)
            return serial;

        Savedata.SetInventoryAside(userId);
        return "";
    }

    /// <summary>What a new character is given: the PDA, and once, to the player who pays for it, the loadout.</summary>
    public static List<ItemHelper> TakeStartingKit(bool isLocalPlayer)
    {
        var loadout = (isLocalPlayer ? Loadout.Collect() : []).Select(item => item.id).Where(ItemSheet.Has);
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

    /// <summary>On the master. What was saved before a death must not come back beside its own remains.</summary>
    /// <param name="ownSave">A client's own text, which only a game that is set up for that takes; null for the master's.</param>
    public void Load(string? ownSave)
    {
        if (!awaitsLoad || (ownSave is not null && !ServerSetting.save) || inventory.Get<Life>().dead)
            return;

        (awaitsLoad, IsLoaded) = (false, true);
        var serial = ownSave ?? (inventory.User is { } user ? Read(user.id) : "");
        if (!hasDied && GridCheck.ReadInventory(serial) is { } saved)
            Restore(saved);
        else
            StartAnew();
        inventory.View.TellOwner(nameof(inventory.TellLoadedInventory), true);
    }

    /// <summary>The bulkiest first, since only the hands take any size.</summary>
    public void UnpackLoadout()
    {
        foreach (var item in loadout.OrderByDescending(item => CellsOf(item.id)))
            Give(item);
        loadout = [];

        static int CellsOf(int id) => ItemStackable.GetItemSize(id).Width * ItemStackable.GetItemSize(id).Height;
    }

    public void NoteDeath() => awaitsLoad = hasDied = true;

    /// <summary>The dead are saved with nothing, and come back as new characters.</summary>
    public void Write(SerializableInventory grids)
    {
        if (IsLoaded && inventory.User is { } user)
            Savedata.saveInventory(user.id, inventory.Get<Life>().dead ? "" : grids.ToString());
    }

    /// <summary>An open crate or bag is never restored.</summary>
    private void Restore(SerializableInventory saved)
    {
        foreach (var (index, grid) in saved.grids.Take(PlayerInventory.STORAGE).Index())
        {
            // Nobody holds an address yet, so this is the moment to drop the gaps that removed slots left.
            grid.items.RemoveAll(slot => slot is null);
            inventory.Replace(index, grid);
        }
    }

    private void StartAnew()
    {
        var kit = TakeStartingKit(inventory.View.IsMine);
        Give(kit[0]);
        loadout = kit[1..];
    }

    private void Give(ItemHelper item) => inventory.TryAddItem(item.id, item.amount, item.state);
}
