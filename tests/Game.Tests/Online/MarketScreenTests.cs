/*
 * Drives the market tab through its buttons and labels, against a backend that runs with the test.
 * The constructor puts one lot each of three accounts on the market, then logs Ann in on the
 * screen and opens the tab, so each test starts on the list of the other two lots. The tests
 * click, step or wait for the answer, and read the labels back. Private helpers marked static run
 * inside the peer and are reached through its Get.
 */
namespace Quorzel.Tests.Online;

/// <summary>The market tab as a player uses it: filters, search, paging and the inspectors' words.</summary>
public sealed class MarketScreenTests : IDisposable
{
    private const string Password = "s3cret word";
    private const string Ann = "ann@example.org";
    private const string KeyNeeded = "Require a key to open.";

    private readonly LocalBackend backend = new();
    private readonly Peer peer = new();

    public MarketScreenTests()
    {
        peer.LaunchWith(backend).AwaitLogin();
        // The prices are offered as 300, 100, 200, so a list that keeps the order of offering
        // fails the check for cheapest first.
        Offer(Ann, skin: 27, price: 300);
        Offer("bob@example.org", skin: 19, price: 100);
        Offer("cyril@example.org", skin: 45, price: 200);

        peer.Ui().Fill("Login_Panel/Email_InputField", Ann);
        peer.Ui().Fill("Login_Panel/Password_InputField", Password);
        peer.Ui().Click("Login_Button");
        peer.AwaitTitle();
        peer.Ui().Click("Top_Panel/Market_Button");
        // Two of the three lots, since Ann's own is left out of the opening list. The condition
        // already runs inside the peer, so it takes ShownLots and not Lots.
        peer.UntilAnswered(() => ShownLots().Length == 2);
    }

    public void Dispose()
    {
        peer.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void Each_filter_shows_its_lots_cheapest_first_and_never_the_accounts_own_unless_asked()
    {
        var (key, skin, own) = (Name(19), Name(45), Name(27));
        Assert.Equal([$"{key} 100TEV", $"{skin} 200TEV"], Lots());

        // The last filter leads back to the opening list, which the search below needs: it would
        // not find the skin among Ann's own lots or the keys.
        foreach (
            var (button, shown) in new[]
            {
                ("Slots_Button", new[] { $"{own} 300TEV" }),
                ("Keys_Button", [$"{key} 100TEV"]),
                ("Cases_Button", []),
                ("Market_Panel/Market_Button", [$"{key} 100TEV", $"{skin} 200TEV"]),
            }
        )
        {
            peer.Ui().Click(button);
            peer.Step();
            Assert.Equal(shown, Lots());
        }

        // The first word of the name in capitals must still find the lot, so the search has to
        // ignore case.
        peer.Ui().Fill("Market_Search_InputField", skin.Split(' ')[0].ToUpperInvariant());
        peer.Step();
        Assert.Equal([$"{skin} 200TEV"], Lots());
    }

    [Fact]
    public void Paging_stays_on_the_only_page_and_the_inspector_offers_to_buy_a_lot_or_take_ones_own_back()
    {
        // Two lots fill one page, so Next must not move. The second Previous would take the index
        // below 0 if nothing held it there.
        peer.Ui().Click("Next_Button");
        peer.Ui().Click("Previous_Button");
        peer.Ui().Click("Previous_Button");
        peer.Step();
        Assert.Equal(0, peer.Get(() => MarketUI._firstMarket));

        peer.Ui().Click(Name(19));
        Assert.Equal("Buy for 100 TEV", peer.Ui().Caption("Market_Inspect_Panel/Skin_Equip_Button"));
        peer.Ui().Click("Market_Inspect_Panel/Skin_Back_Button");

        // Ann's own lot is listed only under this filter, so it has to be chosen before the lot
        // can be clicked.
        peer.Ui().Click("Slots_Button");
        peer.Step();
        peer.Ui().Click(Name(27));
        Assert.Equal("Take it back", peer.Ui().Caption("Market_Inspect_Panel/Skin_Equip_Button"));
    }

    [Fact]
    public void A_cases_contents_go_only_into_the_description_of_that_case_and_only_once()
    {
        backend.Give(Ann, "18,5");
        peer.Ui().Click("Reload_Button");
        peer.UntilAnswered();

        // Within one frame, so that no answer can come between.
        peer.Get(() => Inspect("18", "18"));
        peer.UntilAnswered();
        // Splitting at the sentence gives one piece more than it occurs: 2 pieces mean once, 3
        // would mean that both openings added it.
        Assert.Equal(2, Description().Split(KeyNeeded).Length);

        // The answer about case 18 comes when entry 5 is already open, and must not be written
        // into its description.
        peer.Get(() => Inspect("18", "5"));
        peer.UntilAnswered();
        Assert.DoesNotContain(KeyNeeded, Description());
    }

    /// <summary>Makes the account, gives it the skin and puts that on the market.</summary>
    private void Offer(string email, int skin, int price)
    {
        var id = peer.Register(backend, email, email[..email.IndexOf('@')], Password);
        backend.Give(email, $"{skin}");
        peer.LogIn(email, Password);
        Assert.Equal(
            "Success",
            peer.Post(
                SkinsMarket.SellPage,
                ("user_id", $"{id}"),
                ("item", $"{skin}"),
                ("item_list", ""),
                ("price", $"{price}")
            )
        );
    }

    /// <summary>
    /// Gives a value only because the peer's Get needs one. The entries are opened one after
    /// another with no frame between.
    /// </summary>
    private static bool Inspect(params string[] entries)
    {
        foreach (var entry in entries)
            MarketUI.OpenInspector(entry);
        return true;
    }

    private string Description() =>
        peer.Get(() =>
            ZizarovuManager
                .Require(MarketPanels.Inspect.Panel)
                .Widget<Label>(MarketPanels.MarketInspect.SkinDescriptionText)
                .Text
        );

    private string Name(int row) => peer.Get(() => SkinsStat.Row(row)!.DisplayName);

    /// <summary>The lots on the page, as their name and price.</summary>
    private string[] Lots() => peer.Get(ShownLots);

    /// <summary>
    /// Has to run inside the peer. Slots already destroyed can still be among the children and are
    /// skipped; the others keep their order, which is how the tests see the sorting.
    /// </summary>
    private static string[] ShownLots() =>
        ZizarovuManager
            .Require(MarketPanels.Market.Panel)
            .Object(MarketPanels.Market.RightContent)
            .Children.Where(slot => !slot.IsDestroyed)
            .Select(slot =>
                $"{slot.Child(MarketPanels.Market.ItemText).Get<Label>().Text} {slot.Child(MarketPanels.Market.ItemPrice).Get<Label>().Text}"
            )
            .ToArray();
}
