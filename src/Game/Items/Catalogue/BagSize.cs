namespace Quorzel;

/// <summary>The grid that a size key gives: the id of a garment or a storage, or one of the constants here.</summary>
public static class BagSize
{
    public const int Hands = -1000;
    public const int NoGrid = -1;

    private const int StandardCapacityGrams = 5000;

    public static Cells GetBagSize(int id) => ItemTable.Row(Tables.Bags, id, new Cells(3, 2));

    public static int getWidth(int id) => GetBagSize(id).Width;

    public static int getHeight(int id) => GetBagSize(id).Height;

    /// <summary>The grams that a backpack lets the cell inventory carry.</summary>
    public static int getCapacity(int id) => ItemTable.Row(Tables.Capacities, id, StandardCapacityGrams);
}
