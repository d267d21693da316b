/*
 * Drives the lots list beside a player's own skins: reloading, paging, searching, selling, buying
 * and opening a case. The constructor prepares the same market for each test, with thirteen
 * sellers, and leaves Ann signed in with the skins tab open. The tests click through the interface
 * driver, then compare what the tab shows with what the backend holds. The helpers at the end read
 * the panels inside the peer, and a seller's number ties together the offered row, its price and
 * its expected words.
 */
namespace Quorzel.Tests.Online.Skins;

/// <summary>The lots half of the character menu's skins tab, as a player uses it against our own backend.</summary>
public sealed class CharacterLotsTests : IDisposable
{
    private const string Password = "s3cret word";
    private const string Ann = "ann@example.org";

    /// <summary>Thirteen sellers of one gun skin each, the cheapest first.</summary>
    private static readonly int[] Offered = [.. Enumerable.Range(6, 12), 27];

    private readonly LocalBackend backend = new();
    private readonly Peer peer = new();

    public CharacterLotsTests()
    {
        peer.LaunchWith(backend).AwaitLogin();
        // Sellers are entered in order of rising price, so seller number and place in the
        // unfiltered list agree.
        for (var i = 0; i < Offered.Length; i++)
            backend.Seller($"seller{i}@example.org", Offered[i], PriceOf(i));
        peer.Register(backend, Ann, "Ann", Password);
        // Given before Ann's first login, which then adds the four Gold rows: the wait below
        // expects five skins.
        backend.Give(Ann, "45");

        peer.Ui().Fill("Login_Panel/Email_InputField", Ann);
        peer.Ui().Fill("Login_Panel/Password_InputField", Password);
        peer.Ui().Click("Login_Button");
        peer.AwaitTitle();
        // The Gold rows come with the first login.
        peer.UntilAnswered(() => SkinsManager.SkinsInventory?.Count == 5);
        peer.Ui().Click("Title_Panel/Character_Button");
        peer.Ui().Click("Skins_Button");
        peer.Step(0.5f);
    }

    public void Dispose()
    {
        peer.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void Before_the_first_reload_the_tab_shows_no_lots_and_asks_for_none_then_six_a_page()
    {
        Assert.Empty(Lots());
        Assert.True(peer.Ui().Shows("Reload to see the lots."));
        // A null market shows that opening the tab has not fetched the lots; an empty list would
        // mean that it had.
        Assert.Null(peer.Get(() => SkinsManager.Market));

        peer.Ui().Click("Character_Panel/Market_Reload_Button");
        peer.Step();

        Assert.Equal(Enumerable.Range(0, CharacterLotsTab._maxMarket).Select(Shown), Lots());
    }

    [Fact]
    public void Next_moves_six_at_a_time_and_stops_at_the_last_page_and_Previous_stops_at_the_first()
    {
        peer.Ui().Click("Character_Panel/Market_Reload_Button");
        peer.Step();

        var pages = new List<(int, int)>();
        foreach (var button in new[] { "Next_Button", "Next_Button", "Next_Button" })
        {
            peer.Ui().Click($"Character_Panel/{button}");
            peer.Step();
            pages.Add((peer.Get(() => CharacterLotsTab._firstMarket), Lots().Length));
        }
        // The first press goes from lot 0 to 6, the second to 12, where one lot is left, and the
        // third has no page to go to and stays at 12.
        Assert.Equal([(6, 6), (12, 1), (12, 1)], pages);
        Assert.Equal([Shown(12)], Lots());

        // One press more than needed: 12, 6, 0, and the last must not go below 0.
        foreach (var _ in Enumerable.Range(0, 3))
            peer.Ui().Click("Character_Panel/Previous_Button");
        peer.Step();
        Assert.Equal(0, peer.Get(() => CharacterLotsTab._firstMarket));
    }

    [Fact]
    public void A_skin_sold_from_the_tab_is_the_only_lot_under_My_lot_and_the_search_narrows_the_others()
    {
        var sold = Name(45);
        peer.Ui().Click(peer.Get(() => OwnedSlot(sold))!);
        peer.Step(0.5f);
        // The inspector takes the place of the tab, so one is hidden while the other is shown.
        Assert.Equal((false, true), (Shown().Tab, SkinInspectorShown()));
        peer.Ui().Fill("Inspect_Panel/Sell_Price_InputField", "5");
        peer.Ui().Click("Inspect_Panel/Sell_Button");
        peer.UntilAnswered(() => LoadingCover.Waiting == 0);
        peer.Step(0.5f);
        // The skin leaves the account as soon as it is offered, not when somebody buys it.
        Assert.DoesNotContain("45", backend.Account(Ann).Skins.Split(','));
        Assert.Equal((true, false), Shown());
        Assert.False(SkinInspectorShown());
        Assert.Null(peer.Get(() => OwnedSlot(sold)));

        peer.Ui().Click("Character_Panel/Market_Reload_Button");
        peer.Step();
        // The general list leaves out the player's own lots even after a reload; they are found
        // under the slots button below.
        Assert.DoesNotContain(Lots(), lot => lot.StartsWith(sold, StringComparison.Ordinal));

        peer.Ui().Click("Character_Panel/Slots_Button");
        peer.Step();
        Assert.Equal([$"{sold} Price: 5TEV"], Lots());
        peer.Ui().Click(peer.Get(() => Rows().Single()));
        // The same button serves both kinds of lot: it takes back one's own and buys another's, as
        // the purchase test shows.
        Assert.Equal("Take it back", peer.Ui().Caption("Market_Inspect_Panel/Skin_Equip_Button"));
        peer.Ui().Click("Market_Inspect_Panel/Skin_Back_Button");
        peer.Step(0.5f);

        peer.Ui().Click("Character_Panel/Market_Button");
        // Upper case shows that the search ignores case. Row 27 is seller 12's lot, which without
        // a search stands on the third page.
        peer.Ui().Fill("Character_Panel/Market_Search_InputField", Name(27).ToUpperInvariant());
        peer.Step();
        Assert.Equal([Shown(12)], Lots());
    }

    [Fact]
    public void A_lot_bought_from_the_tab_moves_its_skin_and_price_and_the_inspector_returns_to_the_tab()
    {
        peer.Ui().Click("Character_Panel/Market_Reload_Button");
        peer.Step();

        // Index 1 is seller 1, who asks 110. The inspector is first left without buying, to show
        // that going back returns to the tab.
        peer.Ui().Click(peer.Get(() => Rows()[1]));
        peer.Step(0.5f);
        Assert.Equal((false, true), Shown());
        Assert.Equal($"Buy for {PriceOf(1)} TEV", peer.Ui().Caption("Market_Inspect_Panel/Skin_Equip_Button"));
        peer.Ui().Click("Market_Inspect_Panel/Skin_Back_Button");
        peer.Step(0.5f);
        Assert.Equal((true, false), Shown());

        // Read before the purchase, since the expected list is this one with the bought row
        // appended.
        var owned = backend.Account(Ann).Skins;
        peer.Ui().Click(peer.Get(() => Rows()[1]));
        peer.Step(0.5f);
        peer.Ui().Click("Market_Inspect_Panel/Skin_Equip_Button");
        peer.UntilAnswered(() => LoadingCover.Waiting == 0);
        peer.Step(0.5f);

        var start = backend.Settings.StartingBalance;
        // All 110 leave Ann's balance and reach the seller, so nothing is kept back in between.
        // The cast gives the expected price the type of the balance it is compared with.
        Assert.Equal(
            ($"{owned},{Offered[1]}", start - PriceOf(1), (long)PriceOf(1)),
            (backend.Account(Ann).Skins, backend.Account(Ann).Balance, backend.Account("seller1@example.org").Balance)
        );
        Assert.Equal((true, false), Shown());
        // The market's own panel must stay hidden: this inspector can be reached from two places
        // and has to return to the one it came from.
        Assert.False(peer.Get(() => ZizarovuManager.Require(MarketPanels.Market.Panel).IsShown));
        // The bought lot is gone and the money is updated without another press on reload.
        Assert.DoesNotContain(Shown(1), Lots());
        Assert.Equal(start - PriceOf(1), peer.Get(() => MoneySettings.NetworkMoney));
    }

    [Fact]
    public void A_skin_of_the_tab_opens_the_markets_own_inspector_which_opens_a_case_and_leaves_a_key_without_a_button()
    {
        // Give replaces the list, so the present skins are repeated before the case and its key.
        // Five and two make the seven awaited after the reload.
        backend.Give(Ann, $"{backend.Account(Ann).Skins},18,19");
        peer.Ui().Click("Character_Panel/Reload_Button");
        peer.UntilAnswered(() => SkinsManager.SkinsInventory?.Count == 7);
        peer.Step(0.5f);

        var (key, box) = (Name(19), Name(18));
        // The search brings each row into view: the list is longer than its card.
        peer.Ui().Fill("Character_Panel/Inventory_Search_InputField", key);
        peer.Step();
        peer.Ui().Click(peer.Get(() => OwnedSlot(key))!);
        peer.Step(0.5f);
        // A key can be looked at but offers no action, so the button is absent; for the case it
        // opens it.
        Assert.False(peer.Ui().Shows("Inspect_Panel/Skin_Equip_Button"));
        peer.Ui().Click("Inspect_Panel/Skin_Back_Button");
        peer.Step(0.5f);
        Assert.Equal((true, false), (Shown().Tab, SkinInspectorShown()));

        peer.Ui().Fill("Character_Panel/Inventory_Search_InputField", box);
        peer.Step();
        peer.Ui().Click(peer.Get(() => OwnedSlot(box))!);
        peer.Step(0.5f);
        Assert.Equal("Open the case", peer.Ui().Caption("Inspect_Panel/Skin_Equip_Button"));
        peer.Ui().Click("Inspect_Panel/Skin_Equip_Button");
        peer.Step(0.5f);
        // The inspector closes and the tab returns within half a second; the reward panel is
        // awaited separately, once the answers are in.
        Assert.Equal((true, false), (Shown().Tab, SkinInspectorShown()));
        peer.UntilAnswered(() => ZizarovuManager.Require(SkinPanels.Reward.Panel).IsShown);
    }

    private bool SkinInspectorShown() => peer.Get(() => ZizarovuManager.Require(MarketPanels.Inspect.Panel).IsShown);

    /// <summary>
    /// Finds the first slot with that name, or null when the skin is not listed, which the selling
    /// test relies on. Destroyed slots are skipped because they can still be among the children.
    /// Call it inside the peer's Get, as the panels belong to that peer.
    /// </summary>
    private static Entity? OwnedSlot(string name) =>
        ZizarovuManager
            .Require(SkinPanels.Character.Panel)
            .Object(SkinPanels.Skins.InventoryContainer)
            .Children.FirstOrDefault(slot =>
                !slot.IsDestroyed && slot.Child(SkinPanels.Card.Text).Get<Label>().Text == name
            );

    /// <summary>
    /// Seller 0 asks 100, seller 1 asks 110 and seller 12 asks 220.
    /// </summary>
    private static int PriceOf(int seller) => 100 + 10 * seller;

    private string Name(int row) => peer.Get(() => SkinsStat.Row(row)!.DisplayName);

    /// <summary>The words of the lot that the seller offers.</summary>
    private string Shown(int seller) => $"{Name(Offered[seller])} Price: {PriceOf(seller)}TEV";

    /// <summary>Whether the skins tab and the lot's inspector are shown.</summary>
    private (bool Tab, bool Inspector) Shown() =>
        peer.Get(() =>
            (
                ZizarovuManager
                    .Require(SkinPanels.Character.Panel)
                    .Object(SkinPanels.Character.InventoryPage)
                    .Get<ZizarovuPanel>()
                    .IsShown,
                ZizarovuManager.Require(MarketPanels.MarketInspect.Panel).IsShown
            )
        );

    /// <summary>The lots on the page, as their name and price.</summary>
    private string[] Lots() =>
        peer.Get(() =>
            Rows()
                .Select(row =>
                    $"{row.Child(SkinPanels.Lots.ItemText).Get<Label>().Text} {row.Child(SkinPanels.Lots.ItemPrice).Get<Label>().Text}"
                )
                .ToArray()
        );

    /// <summary>
    /// Keeps the order of the container's children, so an index is a place on the page. Destroyed
    /// rows are passed over, or a rebuilt page would count old lots too.
    /// </summary>
    private static List<Entity> Rows() =>
        [
            .. ZizarovuManager
                .Require(SkinPanels.Character.Panel)
                .Object(SkinPanels.Lots.TradingContainer)
                .Children.Where(row => !row.IsDestroyed),
        ];
}
