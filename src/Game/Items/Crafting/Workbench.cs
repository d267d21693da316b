namespace Quorzel;

/// <summary>Crafts from the grids of one player.</summary>
public readonly struct Workbench(PlayerInventory inventory)
{
    /// <summary>How many of an input the player has. A magazine is one, whatever is in it.</summary>
    public int Count(int id) =>
        ItemType.IsMagazine(id)
            ? inventory.SearchAllItems(slot => slot.id == id).Count
            : inventory.GetAllItemsAmount(id);

    public bool HasAllFor(Blueprint recipe) =>
        Count(recipe.id_0) >= recipe.amount_0
        && Count(recipe.id_1) >= recipe.amount_1
        && (recipe.idTool == ItemIds.None || Count(recipe.idTool) > 0);

    public bool HasAnyFor(Blueprint recipe) => Count(recipe.id_0) + Count(recipe.id_1) + Count(recipe.idTool) > 0;

    /// <summary>On the master: makes the recipe with these ids and amounts, if there is one and the player is fit to.</summary>
    internal bool TryMake(Blueprint asked)
    {
        var recipe = Blueprints.prints.FirstOrDefault(row => row with { fire = false, knowledge = 0f } == asked);
        if (recipe is null || !HasAllFor(recipe) || !IsAbleToMake(recipe))
            return false;

        Make(recipe);
        return true;
    }

    private bool IsAbleToMake(Blueprint recipe) =>
        !inventory.Get<Life>().dead
        && recipe.IsKnown(inventory.Get<Skills>().crafting)
        && (!recipe.fire || Cooking.IsNearFire(inventory.Entity));

    private void Make(Blueprint recipe)
    {
        var spilled = new List<Slot>();
        foreach (var (id, amount) in recipe.Inputs)
            Take(id, amount, spilled);

        var reward = recipe.idReward;
        inventory.TryAddItem(reward, ItemType.IsMagazine(reward) ? ItemAmount.getAmount(reward) : recipe.amountReward);
        foreach (var slot in spilled)
            inventory.TryAddItem(slot.id, slot.amount, slot.state);
    }

    /// <summary>The cartridges or pocket items that a slot holds: the emptiest one is used up first.</summary>
    private static int Filling(Slot slot) => ItemType.IsMagazine(slot.id) ? slot.amount : ContentsOf(slot).Count();

    private static IEnumerable<Slot> ContentsOf(Slot slot) => SerializedCloth.PocketsOf(slot.id, slot.state).Slots;

    private void Take(int id, int needed, List<Slot> spilled)
    {
        var isMagazine = ItemType.IsMagazine(id);
        while (needed > 0 && inventory.SearchAllItems(slot => slot.id == id).MinBy(Filling) is { } slot)
        {
            var taken = isMagazine ? slot.amount : Math.Min(needed, slot.amount);
            needed -= isMagazine ? 1 : taken;
            if (taken == slot.amount)
                spilled.AddRange(ContentsOf(slot));

            inventory.UseItem(slot.gridPosition.x, slot.gridPosition.y, taken);
            inventory.SyncGrid(slot.gridPosition.x);
        }
    }
}
