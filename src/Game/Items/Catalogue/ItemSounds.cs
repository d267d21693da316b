namespace Quorzel;

public static class ItemSounds
{
    /// <summary>The id whose folder under "Sounds/Items/" holds the item's sounds; -1 for a silent item.</summary>
    public static int getSource(int id) => ItemSheet.Find(id)?.Sound ?? id;
}
