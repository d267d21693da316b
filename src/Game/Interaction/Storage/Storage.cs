namespace Quorzel;

/// <summary>
/// A piece of the map that the master fills at every start, with its kit and then loot, and lends to one player at a time.
/// </summary>
public sealed class Storage : Interactable
{
    private const int MostItems = 4;

    public ItemCategory lootCategory { get; set; }

    /// <summary>Item ids that it always holds, in the order in which they are laid in, before any loot.</summary>
    public int[] kit { get; set; } = [];

    /// <summary>The size key of its grid: see <see cref="BagSize"/>.</summary>
    public int id { get; set; } = ItemIds.SupplyChest;
    public InventoryGrid grid { get; private set; } = new();

    /// <summary>On the master: the id of the user who has it open; empty while it is free.</summary>
    public string used => OpenContainers.Current?.HolderOf(this)?.User?.id ?? "";

    public override string hint() => "Search";

    public override void trigger() => InteractionInterface.SendOpenStorage(InteractionInterface.FindStorageIndex(this));

    public string GetItemsData() => grid.ToString();

    public void SetItemsData(string contents) => grid = InventoryGrid.Create(contents);

    /// <summary>The master has lent it to the local player. A second answer to a second press changes nothing.</summary>
    internal void OpenStorage(string contents)
    {
        if (Interact.openStorage == this)
            return;

        Interact.Close();
        // The master's grid is the one list, which its own player has been lent already.
        if (!RpcNetwork.IsMasterClient)
            SetItemsData(contents);
        Interact.ShowCrate(InventoryGrid.Create(contents), TranslationManager.Do(TextKeys.Storage));
        Interact.interact(Entity);
    }

    protected override void OnCreate()
    {
        grid = new InventoryGrid(PlayerInventory.STORAGE) { id = id };
        if (!RpcNetwork.IsMasterClient)
            return;

        // The kit is chosen to fit, turned where need be; loot that finds no room is left out.
        foreach (var item in kit)
            grid.TryAddItemEitherWay(Fresh(item));
        for (var left = Draws.Count(0, MostItems); left > 0; left--)
        {
            if (Loot.ItemsOf(Loot.getLoot(lootCategory.ToString())) is [var item, ..])
                grid.TryAddItem(Fresh(item));
        }
    }

    private static ItemHelper Fresh(int item) => new(item, ItemAmount.getAmount(item), ItemState.getState(item, false));
}
