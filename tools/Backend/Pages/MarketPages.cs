using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorzel.Backend;

/// <summary>
/// The player market. An account offers one skin at a time at a price in premium currency; another buys it, or the
/// owner takes it back. The game posts each outcome whole (the seller's inventory without the skin, the buyer's with
/// it, both new balances), and every posted value must be what the stored ones make of the trade.
/// </summary>
public static class MarketPages
{
    public const string LotsPage = "market/get-lots.php";
    public const string SellPage = "market/sell-lot.php";
    public const string MoneyPage = "market/get-money.php";
    public const string BuyPage = "market/buy-lot.php";

    /// <summary>What the lots answer begins with: two characters that the game skips, then a piece that is no lot.</summary>
    public const string LotsHeader = "<>Success";

    public const string LotSeparator = "<>";
    public const long LargestPrice = 1_000_000_000;

    /// <summary>The Gold and Tester rows, which an account receives and keeps.</summary>
    public static readonly int[] NotForSale = [0, 1, 2, 3, 4];

    public const string InventoryDoesNotAddUp = "The inventory does not add up.";
    public const string BalanceDoesNotAddUp = "The balance does not add up.";
    public const string LotGone = "This lot is no longer on the market.";
    public const string OneLotEach = "You have a lot on the market already.";
    public const string Changed = "Something changed meanwhile. Try again.";

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapForm(LotsPage, (_, backend) => ShowLots(backend));
        routes.MapForm(SellPage, Sell);
        routes.MapForm(MoneyPage, ShowBalance);
        routes.MapForm(BuyPage, Buy);
    }

    private static string ShowLots(BackendServices backend) =>
        string.Concat([LotsHeader, .. backend.Market.Lots().Select(lot => LotSeparator + lot)]);

    private static string ShowBalance(IFormCollection form, BackendServices backend) =>
        long.TryParse(form.Field("user_id"), out var id) && backend.Store.FindById(id) is { } account
            ? FormPage.Success(account.Balance)
            : RecoveryPages.NoAccount;

    /// <summary>The seller is the poster: <see cref="SessionCheck"/> has seen to that.</summary>
    private static string Sell(IFormCollection form, BackendServices backend)
    {
        if (!long.TryParse(form.Field("user_id"), out var id) || backend.Store.FindById(id) is not { } seller)
            return RecoveryPages.NoAccount;
        if (!int.TryParse(form.Field("item"), out var skin) || NotForSale.Contains(skin))
            return "This skin is not for sale.";
        if (!long.TryParse(form.Field("price"), out var price) || price is < 1 or > LargestPrice)
            return $"A price is a whole number from 1 to {LargestPrice}.";
        if (Change(form.Field("item_list"), seller, backend) is not (var skins, [], [var removed]) || removed != skin)
            return InventoryDoesNotAddUp;
        if (backend.Market.FindByOwner(seller.Id) is not null)
            return OneLotEach;
        if (!backend.Market.List(seller, skins, skin, price))
            return Changed;

        backend.Log.Line($"Account {seller.Id} offers skin {skin} for {price}.");
        return FormPage.Success();
    }

    /// <summary>
    /// The buyer is the poster. A lot of one's own comes back whatever the balance; the game posts the same balance
    /// less and plus the price, and the stored one stays.
    /// </summary>
    private static string Buy(IFormCollection form, BackendServices backend)
    {
        if (!long.TryParse(form.Field("lot_id"), out var lotId) || backend.Market.Find(lotId) is not { } lot)
            return LotGone;
        if (!long.TryParse(form.Field("user_id"), out var id) || backend.Store.FindById(id) is not { } buyer)
            return RecoveryPages.NoAccount;
        if (form.Field("lot_owner_id") != $"{lot.OwnerId}" || backend.Store.FindById(lot.OwnerId) is not { } owner)
            return LotGone;
        if (Change(form.Field("item_list"), buyer, backend) is not (var skins, [var added], []) || added != lot.Skin)
            return InventoryDoesNotAddUp;

        var isOwn = owner.Id == buyer.Id;
        if (
            !long.TryParse(form.Field("money"), out var buyerBalance)
            || !long.TryParse(form.Field("lot_owner_money"), out var ownerBalance)
            || buyerBalance != buyer.Balance - lot.Price
            || ownerBalance != owner.Balance + lot.Price
        )
            return BalanceDoesNotAddUp;
        if (!isOwn && buyerBalance < 0)
            return "Not enough TEV.";
        if (isOwn)
            (buyerBalance, ownerBalance) = (buyer.Balance, owner.Balance);
        if (!backend.Market.Sell(lot, buyer, skins, buyerBalance, owner, ownerBalance))
            return Changed;

        backend.Log.Line(
            isOwn
                ? $"Account {buyer.Id} took back skin {lot.Skin}."
                : $"Account {buyer.Id} bought skin {lot.Skin} of account {owner.Id} for {lot.Price}."
        );
        return FormPage.Success();
    }

    /// <summary>
    /// The posted inventory as it is stored, and what it adds to the account's and takes from it; null when it names
    /// something that is no row.
    /// </summary>
    private static (string Skins, int[] Added, int[] Removed)? Change(
        string posted,
        StoredAccount account,
        BackendServices backend
    )
    {
        var catalogue = backend.Settings.CatalogueSize;
        if (SkinList.Parse(posted, catalogue) is not { } skins)
            return null;

        var (added, removed) = SkinList.Difference(skins, SkinList.Parse(account.Skins, catalogue) ?? []);
        return (SkinList.Join(skins), added, removed);
    }
}
