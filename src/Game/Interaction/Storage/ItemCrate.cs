namespace Quorzel;

/// <summary>A barricade that holds items. While it is open they are the player's storage grid, which the master keeps.</summary>
public abstract class ItemCrate : BarricadeInteractable
{
    /// <summary>Its contents as this peer last heard of them: the text of a grid, or empty.</summary>
    public string state { get; private set; } = "";

    public InventoryGrid grid => InteractionInterface.GetCrateGrid(state, Entity.Parent!.Name);

    public override void trigger() => Open(ItemName.getName(PlacedModel.IdOfPart(Entity)));

    /// <summary>An open window changes only with the grid that the master sends its player.</summary>
    public void setState(string contents) => state = contents;

    /// <summary>Tells the master first which crate the player has open, so that the master sends what is in it.</summary>
    internal void Open(string title)
    {
        if (Player.playerInventory.OrNull() is not { } inventory)
            return;

        Store(grid.ToString());
        Interact.ShowCrate(grid, title);
        inventory.StoreInCrate = Store;
        Interact.interact(Entity);
    }

    protected abstract void Store(string contents);
}
