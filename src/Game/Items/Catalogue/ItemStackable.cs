namespace Quorzel;

public static class ItemStackable
{
    private const int StandardStack = 16;

    public static bool getStackable(int id) =>
        ItemType.getType(id) is ItemType.Goods or ItemType.Throwable or ItemType.LooseAmmunition;

    public static int MaxStack(int id) => id == ItemIds.Money ? int.MaxValue : StandardStack;

    /// <summary>The footprint of the item when it is not rotated.</summary>
    public static Cells GetItemSize(int id) => ItemSheet.Find(id)?.Size ?? new Cells(1, 1);
}
