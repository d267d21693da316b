namespace Quorzel;

/// <summary>Reads the tables that are keyed by item id.</summary>
internal static class ItemTable
{
    public static IReadOnlyDictionary<int, TRow> Of<TRow>(string path) => Content.Table<Dictionary<int, TRow>>(path);

    /// <summary>The row of an id, or the fallback for an id that the table does not list.</summary>
    public static TRow Row<TRow>(string path, int id, TRow fallback) => Of<TRow>(path).GetValueOrDefault(id, fallback);
}
