namespace Quorzel;

/// <summary>
/// On the master: the garment in a player's hands, whose pockets are shown as the bag grid. Every change of that grid is
/// written into the garment at once, so that it can be dropped, worn or saved at any moment.
/// </summary>
internal sealed class HeldBag(PlayerInventory inventory)
{
    private Point2 address = Point2.NONE;

    private InventoryGrid Pockets => inventory.grids[PlayerInventory.BAG];

    /// <summary>Null once the garment has left its place.</summary>
    private Slot? Garment => inventory.GetItem(address.x, address.y) is { } slot && slot.id == Pockets.id ? slot : null;

    public bool IsAt(int grid, int index) => address.x == grid && address.y == index;

    public void Open(int grid, int index)
    {
        Close();
        if (inventory.GetItem(grid, index) is not { state: not "" } slot || !ItemType.HasPockets(slot.id))
            return;

        address = new Point2(grid, index);
        inventory.Replace(PlayerInventory.BAG, SerializedCloth.PocketsOf(slot.id, slot.state));
    }

    public void Close()
    {
        if (address.x < 0)
            return;

        address = Point2.NONE;
        inventory.Resize(PlayerInventory.BAG, BagSize.NoGrid);
    }

    public void CloseIfIn(int grid)
    {
        if (address.x == grid)
            Close();
    }

    /// <summary>Keeps garment and pockets in step after a change of a grid.</summary>
    public void Follow(int changedGrid)
    {
        if (address.x < 0)
            return;

        if (Garment is not { } garment)
            Close();
        else if (changedGrid == PlayerInventory.BAG && garment.state != inventory.ClothState(PlayerInventory.BAG))
        {
            garment.state = inventory.ClothState(PlayerInventory.BAG);
            inventory.SyncGrid(address.x);
        }
    }

    /// <summary>
    /// Another player has changed the grid that the garment lies in, which only an open crate shares: the garment may be
    /// gone, or its pockets emptied by someone who has it open too.
    /// </summary>
    public void Recheck()
    {
        if (address.x < 0)
            return;

        if (Garment is not { } garment)
            Close();
        else if (garment.state != inventory.ClothState(PlayerInventory.BAG))
            inventory.Replace(PlayerInventory.BAG, SerializedCloth.PocketsOf(garment.id, garment.state));
    }
}
