/*
 * Tests the calls that sell, buy and read lots, without scenes or clicks. The constructor
 * registers Ann and Bob, gives them skins and adds the entity that carries the login data. A test
 * signs one of them in, starts a trade and calls AwaitTrade, which must come before any check
 * because the trade runs over several requests. Results are compared on both sides: the accounts
 * in the backend and the market, money and inventory that the game holds.
 */
namespace Quorzel.Tests.Online;

/// <summary>The game's half of the market: lots read, a skin sold by one account and bought by another.</summary>
public sealed class MarketTests : IDisposable
{
    private const string Ann = "ann@example.org";
    private const string Bob = "bob@example.org";
    private const string Password = "s3cret word";

    private readonly LocalBackend backend = new();
    private readonly Peer peer = new();

    public MarketTests()
    {
        peer.LaunchWith(backend, withScenes: false);
        peer.Register(backend, Ann, "Ann", Password);
        peer.Register(backend, Bob, "Bob", Password);
        // Ann holds 27 twice, so a sale that removed both would show. Entry 0 is there for the
        // sale that is refused with a message.
        backend.Give(Ann, "5,27,27,0");
        backend.Give(Bob, "6");
        peer.Do(() => new Entity("account").Add<LoginData>());
    }

    public void Dispose()
    {
        peer.Dispose();
        backend.Dispose();
    }

    /// <summary>
    /// The price is the last field. Of the lots at 90, 250 and 250 the cheapest comes first, and
    /// the equal two keep the order in which they arrived. Empty pieces between separators are
    /// skipped, and a success without lots gives an empty list, whereas an empty answer, a price
    /// that is no number or a missing field gives null.
    /// </summary>
    [Theory]
    [InlineData("<>Success", new string[0])]
    [InlineData("", null)]
    [InlineData(
        "<>Success<>lot|1|2|3|250<>lot|2|2|4|90<>lot|3|2|5|250",
        new[] { "lot|2|2|4|90", "lot|1|2|3|250", "lot|3|2|5|250" }
    )]
    [InlineData("<>Success<><>lot|1|2|3|250<>", new[] { "lot|1|2|3|250" })]
    [InlineData("<>Success<>lot|1|2|3|cheap", null)]
    [InlineData("<>Success<>lot|1|2|3", null)]
    public void Lots_are_read_cheapest_first_and_an_answer_with_an_unreadable_one_is_refused_whole(
        string answer,
        string[]? lots
    ) => Assert.Equal(lots, SkinsMarket.ParseLots(answer));

    [Fact]
    public void One_account_sells_a_skin_and_another_buys_it_with_both_inventories_and_balances_changed()
    {
        SignIn(Ann);
        peer.Do(() => SkinsMarket.SellSkin("27", "250"));
        AwaitTrade();
        Assert.Equal("5,27,0", backend.Account(Ann).Skins);
        var lot = peer.Get(() => Assert.Single(SkinsMarket.Market!));
        // The owner is field 2, the skin and price are fields 3 and 4. With owner 2,
        // "lot|1|2|27|250" becomes 27, 250, 2.
        Assert.Equal(["27", "250", $"{backend.Account(Ann).Id}"], lot.Split('|')[3..].Append(lot.Split('|')[2]));

        SignIn(Bob);
        peer.Do(() => SkinsMarket.BuySkin(lot.Split('|')));
        AwaitTrade();

        var start = backend.Settings.StartingBalance;
        // The price of 250 moves from Bob to Ann, and the skin goes to the end of Bob's list.
        Assert.Equal(
            ("5,27,0", start + 250L, "6,27", start - 250L),
            (
                backend.Account(Ann).Skins,
                backend.Account(Ann).Balance,
                backend.Account(Bob).Skins,
                backend.Account(Bob).Balance
            )
        );
        // The game's own copies must have followed the backend: no lot left, the lower balance and
        // the new skin.
        Assert.Equal(
            (0, start - 250, "6,27"),
            peer.Get(() =>
                (SkinsMarket.Market!.Count, MoneySettings.NetworkMoney, string.Join(',', SkinsManager.SkinsInventory!))
            )
        );
    }

    /// <summary>
    /// The first four prices are zero, negative, no number and empty. Ann does not hold 200; she
    /// does hold 0, but it cannot be sold.
    /// </summary>
    [Theory]
    [InlineData("27", "0")]
    [InlineData("27", "-5")]
    [InlineData("27", "abc")]
    [InlineData("27", "")]
    [InlineData("200", "250")]
    [InlineData("0", "250")]
    public void A_sale_that_cannot_be_offered_posts_nothing_and_lets_the_loading_screen_go(string entry, string price)
    {
        SignIn(Ann);
        var refusals = new List<string>();
        peer.Do(() => SkinsMarket.Refused += refusals.Add);
        peer.Do(() => SkinsMarket.SellSkin(entry, price));
        AwaitTrade();

        Assert.Equal("5,27,27,0", backend.Account(Ann).Skins);
        // Only entry 0 is refused with words; the other cases end silently.
        Assert.Equal(entry == "0" ? ["This skin is not for sale."] : [], refusals);
        // The page is asked directly, and the header alone means that no lot reached the backend.
        Assert.Equal(Quorzel.Backend.MarketPages.LotsHeader, peer.Post(SkinsMarket.LotsPage, ("status", "")));
    }

    [Fact]
    public void A_second_lot_of_one_account_is_refused_with_a_message_and_a_lot_of_ones_own_comes_back_whatever_the_balance()
    {
        SignIn(Ann);
        var refusals = new List<string>();
        peer.Do(() => SkinsMarket.Refused += refusals.Add);
        peer.Do(() => SkinsMarket.SellFromScreen("27", "9999"));
        AwaitTrade();
        peer.Do(() => SkinsMarket.SellFromScreen("5", "10"));
        AwaitTrade();
        Assert.Equal(["You have a lot on the market already. Take it back before you offer another."], refusals);

        var lot = peer.Get(() => Assert.Single(SkinsMarket.Market!));
        peer.Do(() => SkinsMarket.BuySkin(lot.Split('|')));
        AwaitTrade();
        // The skin leaves the middle of the list and returns at its end: "5,27,27,0", then
        // "5,27,0", then "5,27,0,27". The price of 9999 is not charged.
        Assert.Equal(
            ("5,27,0,27", (long)backend.Settings.StartingBalance),
            (backend.Account(Ann).Skins, backend.Account(Ann).Balance)
        );
        Assert.Empty(peer.Get(() => SkinsMarket.Market!));
    }

    [Fact]
    public void A_backend_that_stops_during_a_purchase_leaves_no_loading_screen_and_changes_nothing()
    {
        SignIn(Ann);
        peer.Do(() => SkinsMarket.SellSkin("27", "250"));
        AwaitTrade();
        var lot = peer.Get(() => SkinsMarket.Market![0]);
        SignIn(Bob);
        // Taken with the lot already on the market, so Ann's list lacks the skin here and has to
        // lack it afterwards too.
        var before = (backend.Account(Ann), backend.Account(Bob));

        // Once the buyer's balance is read, and before the owner's is asked for.
        peer.Do(() => MoneySettings.onNetworkMoneyAdded += _ => backend.Stop());
        peer.Do(() => SkinsMarket.BuySkin(lot.Split('|')));
        // No answer comes from the stopped backend, so this passes only if the failed request also
        // takes the loading screen down.
        AwaitTrade();

        backend.Start();
        Assert.Equal(before, (backend.Account(Ann), backend.Account(Bob)));
    }

    /// <summary>
    /// The account is set twice: first without an id, then, after the login, with the id that the
    /// backend gave it. The password is stored last, for the requests that follow. The account must
    /// be registered already.
    /// </summary>
    private void SignIn(string email)
    {
        peer.Do(() => Account.SignIn(email[..3], email, ""));
        peer.LogIn(email, Password);
        var id = $"{backend.Account(email).Id}";
        peer.Do(() =>
        {
            Account.SignIn(email[..3], email, id);
            StoredCredentials.Password = Password;
        });
    }

    /// <summary>Steps until the sale or purchase has ended and nothing is on its way.</summary>
    private void AwaitTrade()
    {
        peer.UntilAnswered(() => LoadingCover.Waiting == 0 && !Stage.Current.Get<Http>().IsBusy);
        // Half a second more, then a second look, so that a loading screen that comes up again
        // after the trade is caught.
        peer.Step(0.5f);
        Assert.Equal(0, peer.Get(() => LoadingCover.Waiting));
    }
}
