namespace Quorzel;

/// <summary>
/// What the master does as pieces go on and come off: a client may put on only what it has just used up, and with the
/// state that the master knows; a piece that comes off falls to the ground with its pockets, and a hat goes back into the
/// inventory.
/// </summary>
internal sealed class ClothesRules(Clothes clothes)
{
    private PlayerInventory Items => clothes.Get<PlayerInventory>();

    /// <summary>The worn pieces that bring a grid of pockets, each with its grid.</summary>
    private (int Grid, int Id)[] PocketedPieces =>
        [
            (PlayerInventory.SHIRT, clothes.shirt),
            (PlayerInventory.PANTS, clothes.pants),
            (PlayerInventory.BACKPACK, clothes.backpack),
            (PlayerInventory.VEST, clothes.vest),
        ];

    /// <summary>The state that the piece is worn with, or null for a piece that a client has not just used up.</summary>
    public string? Admit(int type, int piece, string pieceState)
    {
        var used = Outfit.IsOfType(piece, type) ? Items.TakeUsedItem(piece) : null;
        if (used is null && piece != ItemIds.None && !clothes.View.IsMine)
            return null;

        return used?.state ?? (piece == ItemIds.None ? "" : pieceState);
    }

    /// <summary>The piece falls to the ground with what is in its pockets.</summary>
    public void TakeOff(int grid, int worn)
    {
        if (worn != ItemIds.None)
            SpawnItems.drop(worn, 1, Items.ClothState(grid), Items.DropPoint);
    }

    /// <summary>A piece put on over another: the old one falls with its pockets, and the wearer is told where it went.</summary>
    public void Replace(int grid, int worn, int piece)
    {
        TakeOff(grid, worn);
        if (worn != ItemIds.None && piece != ItemIds.None)
            NetworkManager.error(TextKeys.WornDropped.Marked, ItemSheet.IconOf(worn), clothes.View.Owner);
    }

    /// <summary>The hat goes back into the inventory with its state, or falls where there is no room.</summary>
    public void TakeOffHat(int hat, string hatState)
    {
        if (hat != ItemIds.None)
            Items.TryAddItem(hat, 1, hatState);
    }

    /// <summary>At death: every piece falls with its pockets, and the hat as a fresh one.</summary>
    public void DropAll()
    {
        foreach (var (grid, id) in PocketedPieces)
            TakeOff(grid, id);
        if (clothes.hat != ItemIds.None)
            SpawnItems.dropItem(clothes.hat, Items.DropPoint);
    }

    /// <summary>After a load: each grid of pockets takes the size of its piece, and a new character unpacks its loadout.</summary>
    public void FitPockets()
    {
        foreach (var (grid, id) in PocketedPieces)
            Items.FitPockets(grid, id);
        Items.UnpackLoadout();
    }
}
