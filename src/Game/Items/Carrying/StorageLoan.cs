namespace Quorzel;

/// <summary>
/// The bridge between a player's storage grid and the crate or storage that he has open. On the master that grid is the
/// container's own list while it is lent; on the owner, a crate that keeps its own items is sent the grid's text.
/// </summary>
internal sealed class StorageLoan(PlayerInventory inventory, HeldBag heldBag)
{
    /// <summary>On the master, while the player has a crate or storage open.</summary>
    private IStorageLender? lender;

    /// <inheritdoc cref="PlayerInventory.StoreInCrate"/>
    public Action<string>? StoreInCrate { get; set; }

    private InventoryGrid Storage
    {
        get => inventory.grids[PlayerInventory.STORAGE];
        set => inventory.grids[PlayerInventory.STORAGE] = value;
    }

    /// <inheritdoc cref="PlayerInventory.Lend"/>
    public void Lend(IStorageLender from, InventoryGrid list)
    {
        heldBag.CloseIfIn(PlayerInventory.STORAGE);
        (lender, Storage) = (from, list);
        inventory.TellStorage();
    }

    /// <inheritdoc cref="PlayerInventory.EndLoan"/>
    public void End(bool tellOwner)
    {
        heldBag.CloseIfIn(PlayerInventory.STORAGE);
        (lender, Storage) = (null, new InventoryGrid(PlayerInventory.STORAGE));
        if (tellOwner)
            inventory.TellStorage();
    }

    /// <inheritdoc cref="IStorageLender.Changed"/>
    public void Changed() => lender?.Changed(inventory);

    /// <inheritdoc cref="IStorageLender.Check"/>
    public void Check() => lender?.Check(inventory);

    /// <inheritdoc cref="IStorageLender.Return"/>
    public void Return() => lender?.Return(inventory);

    /// <summary>On the master, whose storage grid is the open container's: the owner can only give it back, as an empty grid.</summary>
    public void Take(string text)
    {
        if (GridCheck.ReadGrid(text) is { id: BagSize.NoGrid } emptied && !emptied.Slots.Any())
        {
            Return();
            return;
        }
        if (text == Storage.ToString())
            return;

        DebugBrindlock.Log($"Kept the storage grid of {inventory.User?.id} as the master has it, not as it was sent.");
        inventory.TellStorage();
    }

    /// <summary>On the owner: sends the storage grid to the open crate, and with <paramref name="clear"/> gives it back.</summary>
    public void Store(bool clear)
    {
        if (StoreInCrate is not { } store)
            return;

        // A grid that the master has taken back belongs to no crate any more.
        if (Storage.id != BagSize.NoGrid)
            store(Storage.ToString());
        if (!clear)
            return;

        StoreInCrate = null;
        inventory.EmptyStorage();
    }
}
