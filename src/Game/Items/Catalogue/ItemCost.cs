namespace Quorzel;

public static class ItemCost
{
    /// <summary>The base price of one unit.</summary>
    public static int GetCost(int id) => ItemSheet.Find(id)?.Price ?? ItemRow.StandardPrice;
}
