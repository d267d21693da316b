namespace Quorzel;

/// <summary>
/// On the master: what an owner's drag, or a grid that the owner sends, has to pass before it changes anything. Each rule
/// is named for what it guards: that the open storage is still within the player's reach, that he still has what he
/// names, and that a slot goes only where it fits.
/// </summary>
internal sealed class GridRequests(PlayerInventory inventory, HeldBag heldBag, StorageLoan loan)
{
    private List<InventoryGrid> Grids => inventory.grids;

    /// <summary>A drag that breaks no rule moves the slot; whatever it asked, the owner is sent both grids as they are.</summary>
    public void Drag(int grid, int index, int newGrid, Point2 cell, bool rotated)
    {
        if (!PlayerInventory.IsGrid(grid) || !PlayerInventory.IsGrid(newGrid))
            return;

        KeepReach(grid);
        KeepReach(newGrid);
        if (!Possesses(grid, index))
        {
            // Another player may have taken it out of a crate: the owner sees what is there now.
            inventory.ShowGrid(grid);
            return;
        }

        // The target grid takes the slot only where it fits, or onto an equal stack that has room for it.
        if (!IsStandstill(grid, index, newGrid, cell, rotated) && Fits(grid, index, newGrid))
            Grids[grid].Move(index, Grids[newGrid], cell, rotated);

        inventory.SyncGrid(grid);
        if (newGrid != grid)
            inventory.SyncGrid(newGrid);
    }

    /// <summary>A grid that the owner changed itself takes the master's place; one that is refused goes back as it was.</summary>
    public void Take(int grid, string text)
    {
        if (!PlayerInventory.IsGrid(grid))
            return;

        // The open storage is the container's, not the player's: he may only give it back.
        if (grid == PlayerInventory.STORAGE)
        {
            loan.Take(text);
            return;
        }

        if (PossessedSuccessor(grid, text) is not { } sent)
        {
            inventory.SyncGrid(grid);
            return;
        }

        Grids[grid] = sent.At(grid);
        heldBag.Follow(grid);
    }

    /// <summary>The owner's copy already shows the slot where it is asked to go.</summary>
    public bool IsStandstill(int grid, int index, int newGrid, Point2 cell, bool rotated) =>
        newGrid == grid && inventory.GetItem(grid, index) is { } slot && slot.LiesAt(cell) && slot.rotated == rotated;

    /// <summary>Reach: a storage that the player has walked away from, or whose crate is gone, is taken back first.</summary>
    public void KeepReach(int grid)
    {
        if (grid == PlayerInventory.STORAGE)
            loan.Check();
    }

    /// <summary>Possession: the slot is still there, which in a crate that others share it may not be.</summary>
    private bool Possesses(int grid, int index) => inventory.GetItem(grid, index) is not null;

    /// <summary>
    /// Possession: a grid that is sound and can take the place of the one that the player has, with the same pockets.
    /// </summary>
    private InventoryGrid? PossessedSuccessor(int grid, string text) => GridCheck.ReadSuccessor(Grids[grid], text);

    /// <summary>Fit: a garment never goes into its own pockets, which are the bag grid while it is held.</summary>
    private bool Fits(int grid, int index, int newGrid) =>
        !(newGrid == PlayerInventory.BAG && heldBag.IsAt(grid, index));
}
