namespace Quorzel;

public static class HarvestStats
{
    /// <summary>The seconds that a seed takes to ripen.</summary>
    public static int getGrowth(int id) => Of(id).Growth;

    /// <summary>The item that a seed grows into, or -1.</summary>
    public static int getCrop(int id) => Of(id).Crop;

    private static Row Of(int id) => ItemTable.Row("Items/Crops", id, new Row(0, ItemIds.None));

    private readonly record struct Row(int Growth, int Crop);
}
