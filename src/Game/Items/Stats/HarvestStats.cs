namespace Quorzel;

public static class HarvestStats
{
    /// <summary>The seconds that a seed takes to ripen.</summary>
    public static int getGrowth(int id) => Of(id).Growth;

    /// <summary>The item that a seed grows into, or -1.</summary>
    public static int getCrop(int id) => Of(id).Crop;

    /// <summary>The seeds that the table knows.</summary>
    public static IEnumerable<int> Seeds => ItemTable.Of<Row>(Tables.Crops).Keys;

    private static Row Of(int id) => ItemTable.Row(Tables.Crops, id, new Row(0, ItemIds.None));

    private readonly record struct Row(int Growth, int Crop);
}
