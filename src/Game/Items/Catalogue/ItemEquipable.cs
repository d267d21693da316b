namespace Quorzel;

public static class ItemEquipable
{
    /// <summary>Whether items of this category can be taken in the hands.</summary>
    public static bool getEquipable(int id) =>
        ItemType.getType(id)
            is not (
                ItemType.Sight
                or ItemType.Magazine
                or ItemType.Tactical
                or ItemType.Barrel
                or ItemType.Material
                or ItemType.Goods
                or ItemType.LooseAmmunition
            );
}
