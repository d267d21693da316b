namespace Quorzel;

/// <summary>
/// What a character that has no saved clothes starts in: the plain outfit, except where the player has equipped a skin for
/// the shirt, the pants or the hat. The skins fill the two hooks as each stage is made.
/// </summary>
public static class StartingClothes
{
    /// <summary>By <see cref="ItemType"/>: the item of the equipped skin of that kind, or none.</summary>
    public static Func<int, int> Equipped { get; set; } = _ => ItemIds.None;

    /// <summary>Whether some skin dresses in that item, so that the master grants no other piece for nothing.</summary>
    public static Func<int, bool> IsSkin { get; set; } = _ => false;

    /// <summary>On the owner: the pieces to offer the master, in the order of <see cref="Clothes.tellStartingClothes"/>.</summary>
    internal static (int Shirt, int Pants, int Hat) Offer() =>
        (Equipped(ItemType.Shirt), Equipped(ItemType.Pants), Equipped(ItemType.Hat));

    /// <summary>On the master: the plain outfit, with each offered piece that is a skin of the right kind in its place.</summary>
    internal static Outfit Admit(int shirt, int pants, int hat)
    {
        var plain = Outfit.Starting;
        return plain with
        {
            Shirt = Fits(shirt, ItemType.Shirt) ? shirt : plain.Shirt,
            Pants = Fits(pants, ItemType.Pants) ? pants : plain.Pants,
            Hat = Fits(hat, ItemType.Hat) ? hat : plain.Hat,
        };
    }

    private static bool Fits(int piece, int type) => Outfit.IsOfType(piece, type) && IsSkin(piece);
}
