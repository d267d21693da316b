namespace Quorzel;

/// <summary>Every item of the game, from content/tables/items/sheet.yaml.</summary>
public static class ItemSheet
{
    public static IReadOnlyDictionary<int, ItemRow> Rows => ItemTable.Of<ItemRow>(Tables.ItemSheet);

    public static bool Has(int id) => Rows.ContainsKey(id);

    public static ItemRow? Find(int id) => Rows.GetValueOrDefault(id);

    /// <summary>The items that the class so named drives in the hands.</summary>
    public static IEnumerable<int> HeldBy(string held) =>
        Rows.Where(row => row.Value.Held == held).Select(row => row.Key);

    public static string ModelOf(int id) => "Items/" + id;

    public static string IconOf(int id) => ItemIcons.Folder + id;
}
