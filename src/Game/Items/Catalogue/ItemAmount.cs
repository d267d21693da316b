namespace Quorzel;

/// <summary>The amount of a magazine counts the magazine itself on top of its cartridges.</summary>
public static class ItemAmount
{
    /// <summary>The amount that a fresh item carries.</summary>
    public static int getAmount(int id) => ItemSheet.Find(id)?.Amount ?? 1;

    /// <summary>The amount as the player sees it: for a magazine, its cartridges.</summary>
    public static int Shown(int id, int amount) => ItemType.IsMagazine(id) ? amount - 1 : amount;

    public static string Label(int id, int amount) => "x" + Shown(id, amount);
}
