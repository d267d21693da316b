using System.Globalization;

namespace Quorzel;

/// <summary>
/// The player market: lots of one skin each, offered by one account at a price in premium currency. The game works the
/// outcome out and posts it whole (the seller's inventory without the skin; the buyer's with it, and both balances),
/// and the backend checks it. Every step works from fresh reloads, and a sale or purchase ends silently at its first
/// failed one.
/// </summary>
public static class SkinsMarket
{
    public const string LotsPage = "market/get-lots.php";
    public const string SellPage = "market/sell-lot.php";
    public const string MoneyPage = "market/get-money.php";
    public const string BuyPage = "market/buy-lot.php";

    /// <summary>The places of a lot's fields, separated by '|'; field 0 is not read.</summary>
    public const int LotId = 1;
    public const int Owner = 2;
    public const int Row = 3;
    public const int Price = 4;

    /// <summary>What the lots answer begins with, which is not read.</summary>
    private const int SkippedCharacters = 2;

    private const string LotSeparator = "<>";

    /// <summary>A refusal to show the player, with the error icon.</summary>
    public static event Action<string>? Refused;

    /// <summary>The backend has taken a sale or purchase.</summary>
    public static event Action? Traded;

    /// <summary>A sale or purchase has gone through, and the lots are reloaded: the market screen starts again from its first page.</summary>
    public static event Action? LotsChanged;

    /// <summary>The lots of the last good reload, cheapest first, equal prices in the backend's order; null before the first.</summary>
    public static IReadOnlyList<string>? Market { get; private set; }

    /// <param name="result">Learns whether it worked; if not, the old lots stand.</param>
    public static void ReloadMarket(Component host, Action<bool> result) =>
        NetworkAction.Post(
            host,
            LotsPage,
            [new("status", "")],
            answer =>
            {
                var lots = NetworkAction.IsSuccess(answer) ? ParseLots(answer.Text) : null;
                if (lots is not null)
                    Market = lots;
                result(lots is not null);
            }
        );

    /// <summary>
    /// The lots of an answer, sorted by price; null when one of them has no whole price. A piece without a '|' is no
    /// lot: an answer that holds none is an empty market.
    /// </summary>
    public static List<string>? ParseLots(string answer)
    {
        if (answer.Length < SkippedCharacters)
            return null;

        var lots = answer[SkippedCharacters..].Split(LotSeparator).Where(piece => piece.Contains('|')).ToList();
        return lots.All(lot => Field(lot.Split('|'), Price) is not null)
            ? [.. lots.OrderBy(lot => Field(lot.Split('|'), Price))]
            : null;
    }

    /// <summary>A field of a lot read as a whole number; null when it is missing or no number.</summary>
    public static int? Field(IReadOnlyList<string> lot, int field) =>
        field < lot.Count
        && int.TryParse(lot[field], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;

    /// <summary>Whether the lot is offered by the account that is logged in.</summary>
    public static bool IsOwn(IReadOnlyList<string> lot) =>
        Field(lot, Owner) is { } owner && $"{owner}" == LoginData.Instance?.userId;

    /// <summary>
    /// What the sell button of an inspector does: the row comes off the character, and a second lot of the account is
    /// refused before anything is posted.
    /// </summary>
    public static void SellFromScreen(string entry, string price)
    {
        if (LoginData.Instance is not { } host)
            return;

        Unequip(entry);
        ReloadMarket(
            host,
            isReloaded =>
            {
                if (!isReloaded)
                    return;
                if (Market!.Any(lot => IsOwn(lot.Split('|'))))
                    Refused?.Invoke(TranslationManager.Do(MarketTexts.OneLotEach)!);
                else
                    SellSkin(entry, price);
            }
        );
    }

    /// <summary>Puts the inventory entry (a catalogue index) up for sale at the typed price.</summary>
    public static void SellSkin(string s, string price)
    {
        if (LoginData.Instance is not { } host)
            return;

        var trade = new MarketTrade();
        if (SkinsStat.Row(s) is not { } row || !int.TryParse(price, out var asked) || asked <= 0)
        {
            trade.End();
            return;
        }
        if (row.GetSkinData().rarity == SkinRarity.special)
        {
            Refused?.Invoke(TranslationManager.Do(MarketTexts.NotForSale)!);
            trade.End();
            return;
        }

        SkinsManager.ReloadInventory(
            host,
            isReloaded =>
            {
                var rest = SkinsManager.SkinsInventory?.ToList();
                if (!isReloaded || rest is null || !rest.Remove(s))
                {
                    trade.End();
                    return;
                }
                PostSale(host, trade, s, rest, asked);
            }
        );
    }

    /// <summary>Buys the lot, or takes it back when it is the account's own.</summary>
    public static void BuySkin(string[] datas)
    {
        if (LoginData.Instance is not { } host)
            return;

        var trade = new MarketTrade();
        if (!new[] { LotId, Owner, Row, Price }.All(field => Field(datas, field) is not null))
        {
            trade.End();
            return;
        }

        ReloadMarket(
            host,
            isReloaded =>
            {
                var lot = isReloaded
                    ? Market!.Select(text => text.Split('|')).FirstOrDefault(fields => fields[LotId] == datas[LotId])
                    : null;
                if (
                    lot is null
                    || Field(lot, Owner) is not { } owner
                    || Field(lot, Row) is not { } skin
                    || Field(lot, Price) is not { } price
                )
                {
                    trade.End();
                    return;
                }
                Log.Info("Owner: " + owner);
                ReadBalances(host, trade, new Purchase(lot[LotId], owner, skin, price));
            }
        );
    }

    private static void PostSale(LoginData host, MarketTrade trade, string s, List<string> rest, int price) =>
        NetworkAction.Post(
            host,
            SellPage,
            [
                new("user_id", host.userId),
                new("item", s),
                new("item_list", string.Join(',', rest)),
                new("price", $"{price}"),
            ],
            answer =>
            {
                if (!NetworkAction.IsSuccess(answer))
                {
                    trade.End();
                    return;
                }
                Traded?.Invoke();
                // The lot is on the market whether or not the inventory comes back, so the lots are reloaded either way.
                SkinsManager.ReloadInventory(host, _ => trade.End());
                ReloadAndRedraw(host);
            }
        );

    private static void ReadBalances(LoginData host, MarketTrade trade, Purchase purchase) =>
        MoneySettings.GetNetworkMoney(
            host,
            read =>
            {
                var isOwn = $"{purchase.Owner}" == host.userId;
                if (read is not { } balance || (balance < purchase.Price && !isOwn))
                {
                    trade.End();
                    return;
                }
                NetworkAction.Post(
                    host,
                    MoneyPage,
                    [new("user_id", $"{purchase.Owner}")],
                    answer =>
                    {
                        if (Field(NetworkAction.FieldsOf(answer), 1) is not { } ownerBalance)
                        {
                            trade.End();
                            return;
                        }
                        PostPurchase(host, trade, purchase, balance, ownerBalance);
                    }
                );
            }
        );

    private static void PostPurchase(
        LoginData host,
        MarketTrade trade,
        Purchase purchase,
        int balance,
        int ownerBalance
    ) =>
        SkinsManager.ReloadInventory(
            host,
            isReloaded =>
            {
                if (!isReloaded || SkinsManager.SkinsInventory is not { } owned)
                {
                    trade.End();
                    return;
                }
                PostData[] fields =
                [
                    new("lot_id", purchase.LotId),
                    new("user_id", host.userId),
                    new("item_list", string.Join(',', [.. owned, $"{purchase.Skin}"])),
                    new("money", $"{(long)balance - purchase.Price}"),
                    new("lot_owner_id", $"{purchase.Owner}"),
                    new("lot_owner_money", $"{(long)ownerBalance + purchase.Price}"),
                ];
                NetworkAction.Post(host, BuyPage, fields, answer => FinishPurchase(host, trade, purchase, answer));
            }
        );

    private static void FinishPurchase(LoginData host, MarketTrade trade, Purchase purchase, HttpAnswer answer)
    {
        if (!NetworkAction.IsSuccess(answer))
        {
            trade.End();
            return;
        }

        Traded?.Invoke();
        // Gone from the market now, even if the reload below should fail.
        Market = [.. Market?.Where(lot => lot.Split('|').ElementAtOrDefault(LotId) != purchase.LotId) ?? []];
        LotsChanged?.Invoke();
        SkinsManager.ReloadInventory(
            host,
            isReloaded =>
            {
                trade.End();
                if (!isReloaded)
                    return;
                MoneySettings.GetNetworkMoney(host);
                ReloadAndRedraw(host);
            }
        );
    }

    private static void ReloadAndRedraw(LoginData host) =>
        ReloadMarket(
            host,
            isReloaded =>
            {
                if (isReloaded)
                    LotsChanged?.Invoke();
            }
        );

    /// <summary>A skin that goes on the market comes off the character first.</summary>
    private static void Unequip(string entry)
    {
        if (SkinsStat.Row(entry) is { } row)
            SkinsManager.RemoveEquippedSkin(row);
    }

    private sealed record Purchase(string LotId, int Owner, int Skin, int Price);
}
