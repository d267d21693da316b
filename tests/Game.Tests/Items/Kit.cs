namespace Quorzel.Tests.Items;

/// <summary>Short ways to a player's things, for use inside a peer.</summary>
internal static class Kit
{
    public static PlayerInventory Mine => Player.playerInventory;

    /// <summary>On the host.</summary>
    public static List<ServerItem> Dropped => SpawnItems.Lying;

    public static PlayerInventory Of(NetworkConnection player) =>
        NetworkUserList.getModelFromPlayer(player)!.Get<PlayerInventory>();

    /// <summary>On the host: a player, any one, picks up an item, any one, that lies about.</summary>
    public static void PickUpAny()
    {
        if (Dropped.Count > 0)
            SpawnItems.tool!.askItem(Dice.Pick(Dropped).position, Dice.Pick(NetworkUserList.users).player);
    }

    public static Slot? Find(int id) => Mine.SearchItem(slot => slot.id == id);

    /// <summary>Asks for a slot to be moved onto another of its kind, any one, which may be itself.</summary>
    public static void DragOntoALike(Slot slot)
    {
        var like = Dice.Pick(Mine.SearchAllItems(other => other.id == slot.id));
        Mine.SendDrag(
            slot.gridPosition.x,
            slot.gridPosition.y,
            like.gridPosition.x,
            like.itemPosition.x,
            like.itemPosition.y,
            slot.rotated
        );
    }

    /// <summary>Asks for a slot to be moved to any grid, to a cell among the first ones, which may not be there.</summary>
    public static void DragAnywhere(Slot slot, int columns, int rows) =>
        Mine.SendDrag(
            slot.gridPosition.x,
            slot.gridPosition.y,
            Dice.Range(0, PlayerInventory.GridCount),
            Dice.Range(0, columns),
            Dice.Range(0, rows),
            Dice.Chance(0.3f)
        );

    public static string[] GridTexts(PlayerInventory inventory) => [.. inventory.grids.Select(grid => grid.ToString())];

    /// <summary>What a grid holds, with what is in the pockets of its garments and loaded in its guns.</summary>
    public static IEnumerable<(int Id, int Amount)> Unpacked(InventoryGrid grid) =>
        grid.Slots.SelectMany(slot => Unpacked(slot.id, slot.amount, slot.state));

    /// <inheritdoc cref="Unpacked(InventoryGrid)"/>
    public static IEnumerable<(int Id, int Amount)> Unpacked(int id, int amount, string state) =>
        Inside(id, state).Append((id, amount));

    /// <summary>The state of a garment with these items in its pockets.</summary>
    public static string Filled(int garment, params int[] contents)
    {
        var pockets = new InventoryGrid { id = garment };
        Array.ForEach(contents, id => pockets.TryAddItem(new ItemHelper(id, 1, "")));
        return new SerializedCloth(pockets).ToString();
    }

    public static void Craft(Blueprint recipe) =>
        Mine.SendCraft(
            recipe.id_0,
            recipe.amount_0,
            recipe.id_1,
            recipe.amount_1,
            recipe.idTool,
            recipe.idReward,
            recipe.amountReward
        );

    /// <summary>On the host: empty hands and one large, empty backpack.</summary>
    public static void Strip(PlayerInventory inventory)
    {
        inventory.Resize(PlayerInventory.HANDS, BagSize.Hands);
        inventory.Resize(PlayerInventory.BACKPACK, ItemIds.ExpeditionPack);
        inventory.Resize(PlayerInventory.SHIRT, BagSize.NoGrid);
        inventory.Resize(PlayerInventory.PANTS, BagSize.NoGrid);
    }

    private static IEnumerable<(int Id, int Amount)> Inside(int id, string state)
    {
        if (HeldItems.IsGun(id) && GunState.Parse(state) is { Ammunition: not ItemIds.None } gun)
            return [(gun.Ammunition, gun.Rounds + 1)];
        return ItemType.HasPockets(id) && state != "" ? Unpacked(SerializedCloth.Create(state).grid) : [];
    }
}
