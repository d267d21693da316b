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
