namespace Quorzel;

/// <summary>
/// What the master does as pieces go on and come off: a client may put on only what it has just used up, and with the
/// state that the master knows, and a refused piece comes off again everywhere; a piece that comes off falls to the
/// ground with its pockets, and a hat goes back into the inventory.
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

    /// <summary>
    /// Whether the piece may go on, and the state that it is worn with. Since a refused message has already reached the
    /// others, a refusal sets them right again.
    /// </summary>
    public bool Admit(int type, int piece, ref string pieceState)
    {
        if (AdmittedState(type, piece, pieceState) is { } admitted)
        {
            pieceState = admitted;
            return true;
        }

        clothes.View.RPC(nameof(Clothes.tellAllClothes), RpcTarget.Others, clothes.Everything);
        return false;
    }

    /// <summary>
    /// The owner has worn the piece since it asked, but an answer to an earlier refusal may still be on its way and would
    /// take it off again there; the outfit as it now is, sent after that answer, has the last word.
    /// </summary>
    public void ConfirmToOwner()
    {
        if (!clothes.View.IsMine && clothes.View.Owner.IsActive)
            clothes.View.RPC(nameof(Clothes.tellAllClothes), clothes.View.Owner, clothes.Everything);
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

    /// <summary>The state that the piece is worn with, or null for a piece that a client has not just used up.</summary>
    private string? AdmittedState(int type, int piece, string pieceState)
    {
        var used = Outfit.IsOfType(piece, type) ? Items.TakeUsedItem(piece) : null;
        if (used is null && piece != ItemIds.None && !clothes.View.IsMine)
            return null;

        return used?.state ?? (piece == ItemIds.None ? "" : pieceState);
    }
}
