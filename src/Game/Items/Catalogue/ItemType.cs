/*
 * Derives an item's category from its id alone, without looking in any table, so the numbering of
 * ids decides how the rest of the item code treats an item. The yes-or-no tests build on that
 * category, except where single ids are named.
 */
namespace Quorzel;

/// <summary>An item's category is the thousands of its id.</summary>
public static class ItemType
{
    public const int Hat = 0;
    public const int Backpack = 2;
    public const int Vest = 3;
    public const int Shirt = 4;
    public const int Pants = 5;
    public const int Gun = 7;
    public const int Melee = 8;
    public const int Sight = 9;
    public const int Magazine = 10;
    public const int Tactical = 11;
    public const int Barrel = 12;
    public const int Medicine = 13;
    public const int Food = 14;
    public const int Drink = 15;
    public const int Barricade = 16;
    public const int Structure = 17;
    public const int Material = 18;
    public const int Goods = 19;
    public const int PoweredTool = 21;
    public const int Seed = 22;
    public const int Throwable = 23;
    public const int Optic = 24;
    public const int LooseAmmunition = 25;
    public const int Refillable = 26;
    public const int Pda = 28;

    /// <summary>
    /// Integer division drops the remainder and rounds towards zero: 7012 gives 7, but -1 gives 0,
    /// the same as Hat.
    /// </summary>
    public static int getType(int id) => id / 1000;

    public static bool IsMagazine(int id) => getType(id) == Magazine;

    public static bool IsFlashlight(int id) => id is ItemIds.FireServiceTorch or ItemIds.Flashlight;

    /// <summary>
    /// The sign test keeps ids from -999 to -1 from passing as hats; category 1 is left out.
    /// </summary>
    public static bool IsWorn(int id) => id >= 0 && getType(id) is Hat or (>= Backpack and <= Pants);

    /// <summary>A garment whose state carries a grid.</summary>
    public static bool HasPockets(int id) => getType(id) is >= Backpack and <= Pants && id != ItemIds.SealedEnvelope;
}
