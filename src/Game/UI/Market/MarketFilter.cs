namespace Quorzel;

/// <summary>Which lots and skins the market tab lists, by its filter buttons and its two searches.</summary>
internal static class MarketFilter
{
    /// <summary>The lots that the filter and the search keep, in their order; a lot with no owner or no row is left out.</summary>
    public static List<string> Lots(IEnumerable<string> lots, SlotsFilter filter, string search) =>
        [
            .. from lot in lots
            let fields = lot.Split('|')
            where SkinsMarket.Field(fields, SkinsMarket.Owner) is not null
            let row = SkinsMarket.Field(fields, SkinsMarket.Row) is { } index ? SkinsStat.Row(index) : null
            where row is not null && Keeps(filter, SkinsMarket.IsOwn(fields), row.caseType) && Matches(row, search)
            select lot,
        ];

    /// <summary>
    /// The readable lots of one page of the filtered list, with their place in it: an empty lot is skipped, and a lot
    /// whose row or price cannot be read ends the page there.
    /// </summary>
    public static IEnumerable<ShownLot> Page(IReadOnlyList<string> shown, int first, int size)
    {
        for (var position = first; position < Math.Min(first + size, shown.Count); position++)
        {
            if (shown[position] == "")
                continue;
            var lot = shown[position].Split('|');
            if (
                SkinsMarket.Field(lot, SkinsMarket.Row) is not { } index
                || SkinsMarket.Field(lot, SkinsMarket.Price) is not { } price
            )
                yield break;
            if (SkinsStat.Row(index) is { } row)
                yield return new ShownLot(lot, row, price, position);
        }
    }

    /// <summary>
    /// The next page's first place; it stays when that would pass the whole list of lots (every filter together), so a
    /// filtered view can reach an empty page.
    /// </summary>
    public static int Next(int first, int size) =>
        first + size <= (SkinsManager.Market?.Count ?? 0) ? first + size : first;

    public static int Previous(int first, int size) => first - size >= 0 ? first - size : first;

    public static bool Matches(SkinItem row, string search) =>
        search == "" || row.DisplayName.Contains(search, StringComparison.OrdinalIgnoreCase);

    private static bool Keeps(SlotsFilter filter, bool isOwn, CaseType type) =>
        filter switch
        {
            SlotsFilter.My => isOwn,
            SlotsFilter.Keys => !isOwn && type == CaseType.Key,
            SlotsFilter.Cases => !isOwn && type == CaseType.Case,
            _ => !isOwn,
        };
}

/// <summary>A lot on the shown page: its fields, its catalogue row, its price and its place in the filtered list.</summary>
internal sealed record ShownLot(string[] Fields, SkinItem Row, int Price, int Position);
