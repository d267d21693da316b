/*
 * Posts trades to the backend's market pages with fields that each test picks, and reads the
 * stored accounts straight from the LocalBackend. The constructor registers Ann with the skins
 * 5,27,27,0 and Bob with 6, and each test begins from there. LogIn has to come before Sell or Buy,
 * for the account whose id is posted, and a later LogIn takes the place of the earlier one. Posted
 * inventories and balances are those that would hold after the trade.
 */
using Quorzel.Backend;

namespace Quorzel.Tests.Online;

/// <summary>The backend's lot pages store a trade only when every posted inventory and balance is what the stored ones make of it.</summary>
public sealed class MarketBackendTests : IDisposable
{
    private const string Ann = "ann@example.org";
    private const string Bob = "bob@example.org";
    private const string Password = "s3cret word";
    private const int Skin = 27;
    private const int Price = 250;

    private readonly LocalBackend backend = new();
    private readonly Peer peer = new();
    private readonly long ann;
    private readonly long bob;

    public MarketBackendTests()
    {
        peer.LaunchWith(backend, withScenes: false);
        ann = peer.Register(backend, Ann, "Ann", Password);
        bob = peer.Register(backend, Bob, "Bob", Password);
        // Ann has the skin twice, so that a list which loses both can be told from one that loses
        // the one sold.
        backend.Give(Ann, $"5,{Skin},{Skin},0");
        backend.Give(Bob, "6");
    }

    public void Dispose()
    {
        peer.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void A_sale_that_does_not_add_up_is_refused_and_leaves_inventory_and_market_as_they_were()
    {
        peer.LogIn(Ann, Password);
        // Each row spoils one thing. The lists in turn lose both copies, lose none, lose the 5
        // instead of the sold skin, gain a 6, and gain a number as large as the catalogue's size.
        foreach (
            var (item, list, price, refusal) in new[]
            {
                ("0", $"5,{Skin},{Skin}", $"{Price}", "This skin is not for sale."),
                ($"{Skin}", $"5,{Skin},0", "0", "A price is a whole number from 1 to 1000000000."),
                ($"{Skin}", $"5,{Skin},0", "-5", "A price is a whole number from 1 to 1000000000."),
                ($"{Skin}", $"5,{Skin},0", "abc", "A price is a whole number from 1 to 1000000000."),
                ($"{Skin}", "5,0", $"{Price}", MarketPages.InventoryDoesNotAddUp),
                ($"{Skin}", $"5,{Skin},{Skin},0", $"{Price}", MarketPages.InventoryDoesNotAddUp),
                ($"{Skin}", $"{Skin},{Skin},0", $"{Price}", MarketPages.InventoryDoesNotAddUp),
                ($"{Skin}", $"5,{Skin},0,6", $"{Price}", MarketPages.InventoryDoesNotAddUp),
                (
                    $"{Skin}",
                    $"5,{Skin},0,{backend.Settings.CatalogueSize}",
                    $"{Price}",
                    MarketPages.InventoryDoesNotAddUp
                ),
            }
        )
        {
            Assert.Equal(refusal, Sell(ann, item, list, price));
            // Nothing may change on a refusal, which also gives the next row the same start.
            Assert.Equal($"5,{Skin},{Skin},0", backend.Account(Ann).Skins);
            Assert.Equal(MarketPages.LotsHeader, Lots());
        }

        // The order of a list is free: 0,27,5 holds the same skins as 5,27,0, and it is stored as
        // it was posted.
        Assert.Equal("Success", Sell(ann, $"{Skin}", $"0,{Skin},5", $"{Price}"));
        // The list is right for a sale of the 5, so only the lot that Ann already has stands in
        // the way.
        Assert.Equal(MarketPages.OneLotEach, Sell(ann, "5", $"0,{Skin}", "10"));
        // The session is still Ann's, so a sale in Bob's name is refused although his list adds
        // up.
        Assert.Equal(SessionCheck.OtherAccount, Sell(bob, "6", "", "10"));
        Assert.Equal(("6", $"0,{Skin},5"), (backend.Account(Bob).Skins, backend.Account(Ann).Skins));
    }

    [Fact]
    public void A_purchase_moves_the_skin_and_the_price_only_when_both_inventories_and_balances_add_up()
    {
        peer.LogIn(Ann, Password);
        Assert.Equal("Success", Sell(ann, $"{Skin}", $"5,{Skin},0", $"{Price}"));
        // The lots follow a header, and the fields of a lot are parted by bars: the word "lot",
        // its id, the owner's id, the skin and the price.
        var lot = Lots().Split(MarketPages.LotSeparator).Last().Split('|');
        // The id is compared with itself, because the backend chooses it.
        Assert.Equal(["lot", lot[1], $"{ann}", $"{Skin}", $"{Price}"], lot);

        peer.LogIn(Bob, Password);
        var start = backend.Settings.StartingBalance;
        // The balances that a right purchase leaves: from a start of 1000, the buyer would have
        // 750 and the owner 1250.
        var (paid, earned) = ($"{start - Price}", $"{start + Price}");
        // The first two rows name an unknown lot and a wrong owner. Then the list lacks the skin,
        // gains it twice or loses the 6. Last, the buyer pays nothing, the owner earns double, and
        // a balance is no number.
        foreach (
            var (lotId, list, money, owner, ownerMoney, refusal) in new[]
            {
                ("99", $"6,{Skin}", paid, $"{ann}", earned, MarketPages.LotGone),
                (lot[1], $"6,{Skin}", paid, $"{bob}", earned, MarketPages.LotGone),
                (lot[1], "6", paid, $"{ann}", earned, MarketPages.InventoryDoesNotAddUp),
                (lot[1], $"6,{Skin},{Skin}", paid, $"{ann}", earned, MarketPages.InventoryDoesNotAddUp),
                (lot[1], $"{Skin}", paid, $"{ann}", earned, MarketPages.InventoryDoesNotAddUp),
                (lot[1], $"6,{Skin}", $"{start}", $"{ann}", earned, MarketPages.BalanceDoesNotAddUp),
                (lot[1], $"6,{Skin}", paid, $"{ann}", $"{start + 2 * Price}", MarketPages.BalanceDoesNotAddUp),
                (lot[1], $"6,{Skin}", "lots", $"{ann}", earned, MarketPages.BalanceDoesNotAddUp),
            }
        )
        {
            Assert.Equal(refusal, Buy(lotId, bob, list, money, owner, ownerMoney));
            // Ann's list is already one skin short here, since the skin left it when the lot was
            // made.
            Assert.Equal(
                ($"5,{Skin},0", start, "6", start),
                (
                    backend.Account(Ann).Skins,
                    backend.Account(Ann).Balance,
                    backend.Account(Bob).Skins,
                    backend.Account(Bob).Balance
                )
            );
        }

        Assert.Equal("Success", Buy(lot[1], bob, $"{Skin},6", paid, $"{ann}", earned));
        Assert.Equal(
            ($"5,{Skin},0", start + Price, $"{Skin},6", start - Price, MarketPages.LotsHeader),
            (
                backend.Account(Ann).Skins,
                backend.Account(Ann).Balance,
                backend.Account(Bob).Skins,
                backend.Account(Bob).Balance,
                Lots()
            )
        );
        // The list and both balances would add up for a second purchase, so the missing lot is the
        // only reason left to refuse.
        Assert.Equal(
            MarketPages.LotGone,
            Buy(lot[1], bob, $"{Skin},6,{Skin}", $"{start - 2 * Price}", $"{ann}", $"{start + 2 * Price}")
        );
    }

    [Fact]
    public void A_lot_costs_no_more_than_the_buyer_has_unless_it_is_taken_back_by_its_owner()
    {
        peer.LogIn(Ann, Password);
        // One more than Bob has, which makes his balance after the purchase exactly -1. The sums
        // are right, so the refusal is about the money alone.
        var price = backend.Settings.StartingBalance + 1;
        Assert.Equal("Success", Sell(ann, $"{Skin}", $"5,{Skin},0", $"{price}"));
        var lotId = Lots().Split('|')[1];

        peer.LogIn(Bob, Password);
        var start = backend.Settings.StartingBalance;
        Assert.Equal("Not enough TEV.", Buy(lotId, bob, $"6,{Skin}", "-1", $"{ann}", $"{start + price}"));

        peer.LogIn(Ann, Password);
        // The same balances are posted as for a purchase, but when the owner takes the lot back
        // they are not stored: Ann's stays at the start while the skin returns to her list.
        Assert.Equal("Success", Buy(lotId, ann, $"5,{Skin},0,{Skin}", "-1", $"{ann}", $"{start + price}"));
        Assert.Equal(($"5,{Skin},0,{Skin}", start), (backend.Account(Ann).Skins, backend.Account(Ann).Balance));
        Assert.Equal($"Success|{start}", peer.Post(MarketPages.MoneyPage, ("user_id", $"{bob}")));
    }

    [Fact]
    public void The_payment_page_says_that_nothing_is_sold_here_and_repeats_nothing_of_its_address()
    {
        // The address carries a tag and an e-mail in escaped form. The letters "ann" look the same
        // escaped or not, so a page that repeated either would be caught.
        var page = peer.Fetch($"{PaymentPage.Page}?email=%3Cb%3Eann%40example.org&amount=500");

        Assert.Contains("No payments here", page);
        Assert.DoesNotContain("ann", page);
    }

    /// <summary>
    /// The sequences are compared in order, so the backend's list has to follow the rows of the
    /// catalogue, which is read inside the peer.
    /// </summary>
    [Fact]
    public void The_rows_that_the_backend_keeps_off_the_market_are_the_catalogues_special_ones() =>
        Assert.Equal(
            MarketPages.NotForSale,
            peer.Get(() =>
                SkinsStat
                    .skinItems.Where(row => row.GetSkinData().rarity == SkinRarity.special)
                    .Select(row => int.Parse(row.index))
                    .ToArray()
            )
        );

    private string Lots() => peer.Post(MarketPages.LotsPage, ("status", ""));

    /// <summary>
    /// The list is what the seller keeps after the sale. The price is text, so that a test can also
    /// send what is no number.
    /// </summary>
    private string Sell(long seller, string item, string list, string price) =>
        peer.Post(
            MarketPages.SellPage,
            ("user_id", $"{seller}"),
            ("item", item),
            ("item_list", list),
            ("price", price)
        );

    /// <summary>
    /// The list and the money are the buyer's after the purchase, and the last value is the balance
    /// the owner should then have.
    /// </summary>
    private string Buy(string lot, long buyer, string list, string money, string owner, string ownerMoney) =>
        peer.Post(
            MarketPages.BuyPage,
            ("lot_id", lot),
            ("user_id", $"{buyer}"),
            ("item_list", list),
            ("money", money),
            ("lot_owner_id", owner),
            ("lot_owner_money", ownerMoney)
        );
}
