namespace Quorzel;

/// <summary>A barricade that holds items. While it is open they are the player's storage grid, and every change is sent back.</summary>
public abstract class ItemCrate : BarricadeInteractable
{
    /// <summary>Its contents as this peer last heard of them: the text of a grid, or empty.</summary>
    public string state { get; private set; } = "";

    public InventoryGrid grid => InteractionInterface.GetCrateGrid(state, Entity.Parent!.Name);

    public override void trigger() => Open(ItemName.getName(PlacedModel.IdOfPart(Entity)));

    /// <summary>The echo of the player's own move changes nothing in the open window; another player's does.</summary>
    public void setState(string contents)
    {
        state = contents;
        if (Player.playerInventory.OrNull() is not { } inventory || inventory.StoreInCrate != Store)
            return;

        if (inventory.grids[PlayerInventory.STORAGE].ToString() != contents)
            InteractUI.Crate(grid);
    }

    internal void Open(string title)
    {
        if (Player.playerInventory.OrNull() is not { } inventory)
            return;

        InteractUI.Crate(grid, title);
        inventory.StoreInCrate = Store;
        Interact.interact(Entity);
    }

    protected abstract void Store(string contents);
}
