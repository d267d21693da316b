namespace Quorzel;

/// <summary>
/// A piece of the map that the master fills at every start, with its kit and then loot, and lends to one player at a time.
/// </summary>
public sealed class Storage : Interactable
{
    private const int MostItems = 4;

    private (NetworkUser User, PlayerInventory? Inventory)? holder;

    public ItemCategory lootCategory { get; set; }

    /// <summary>Item ids that it always holds, in the order in which they are laid in, before any loot.</summary>
    public int[] kit { get; set; } = [];

    /// <summary>The size key of its grid: see <see cref="BagSize"/>.</summary>
    public int id { get; set; } = ItemIds.SupplyChest;
    public InventoryGrid grid { get; private set; } = new();

    /// <summary>On the master: the id of the user who has it open; empty while it is free.</summary>
    public string used => holder?.User.id ?? "";

    public override string hint() => "Search";

    public override void trigger() => InteractionInterface.SendOpenStorage(InteractionInterface.FindStorageIndex(this));

    public string GetItemsData() => grid.ToString();

    public void SetItemsData(string contents) => grid = InventoryGrid.Create(contents);

    /// <summary>The master has lent it to the local player. A second answer to a second press changes nothing.</summary>
    internal void OpenStorage(string contents)
    {
        if (InteractUI.OpenStorage == this)
            return;

        InventoryUI.close();
        SetItemsData(contents);
        InteractUI.Crate(InventoryGrid.Create(contents), TranslationManager.Do(TextKeys.Storage));
        Interact.interact(Entity);
    }

    /// <summary>On the master. A holder who has left the game keeps what he had taken, and leaves what he had put in.</summary>
    internal bool TryLendTo(NetworkUser user)
    {
        if (holder is var (last, inventory) && !NetworkUserList.users.Contains(last))
            AskSetStorage(Deposit.HeldBy(inventory, id));

        holder ??= (user, NetworkUserList.Find<PlayerInventory>(user.player));
        return holder.Value.User == user;
    }

    /// <summary>On the master: frees it, with these contents unless they are null.</summary>
    internal void AskSetStorage(InventoryGrid? contents) => (holder, grid) = (null, contents ?? grid);

    protected override void OnCreate()
    {
        grid = new InventoryGrid(PlayerInventory.STORAGE) { id = id };
        if (!RpcNetwork.IsMasterClient)
            return;

        foreach (var item in kit)
            LayIn(item);
        for (var left = Draws.Count(0, MostItems); left > 0; left--)
        {
            if (Loot.ItemsOf(Loot.getLoot(lootCategory.ToString())) is [var item, ..])
                LayIn(item);
        }
    }

    private void LayIn(int item) =>
        grid.TryAddItem(new ItemHelper(item, ItemAmount.getAmount(item), ItemState.getState(item, false)));
}
