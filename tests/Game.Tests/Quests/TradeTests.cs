/*
 * Checks prices, stocks and bank movements at two levels. TradePriceTests calls TradeData directly
 * on a bare stage, without a running game. TraderTests plays a single-player game, where money is
 * an item in the backpack and the bank balance is MoneySettings.Money. There GiveMoney first sets
 * the pocket and a step lets the change arrive, then a deposit is made and both amounts are read
 * after another step. MakeTrader builds a trader from a given configuration and also serves the
 * trade window tests.
 */
using static Quorzel.Tests.Items.Kit;

namespace Quorzel.Tests.Quests;

/// <summary>The arithmetic of traders and the bank, on one stage with the game's items.</summary>
public sealed class TradePriceTests : IDisposable
{
    private readonly Stage stage = GameStage.Create(new StageOptions());

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The digits after the point follow the multiplier, as decimal multiplication keeps the scale
    /// of its factors: 50 x 1.15 is 57.50 and 210 x 1 is 210. The price of one good drops the
    /// fraction, so 57.50 costs 57.
    /// </summary>
    [Theory]
    // A crown costs 50, a bandage 210; the amount counts in the total but not in the price.
    [InlineData(ItemIds.Crown, 1, 1.1f, "55.0 zl", 55)]
    [InlineData(ItemIds.Crown, 3, 1.1f, "165.0 zl", 55)]
    [InlineData(ItemIds.Crown, 1, 1.15f, "57.50 zl", 57)]
    [InlineData(ItemIds.Bandage, 1, 1.1f, "231.0 zl", 231)]
    [InlineData(ItemIds.Bandage, 1, 1f, "210 zl", 210)]
    public void The_basket_shows_a_decimal_total_and_costs_each_good_cut_to_whole_money(
        int id,
        int amount,
        float multiplier,
        string total,
        int price
    )
    {
        var data = new TradeData { buyMultiplier = multiplier };

        Assert.Equal((total, price), (data.TotalText([new ClientItem(id, amount, "")]), data.BuyPrice(id)));
        // An empty basket has nothing to multiply, so its total shows no decimals whatever the
        // multiplier is.
        Assert.Equal("0 zl", data.TotalText([]));
    }

    /// <summary>
    /// Amount means different things here. Four crowns still get the offer for one, 34, while a
    /// magazine's amount is its cartridges, so 5 of them at 10 give 50. A null or empty sellTypes
    /// buys nothing, and an offer of null means refused, not free.
    /// </summary>
    [Theory]
    // 0.9 of a crown's 50 at no quality (0.75) is 33.75, which rounds to 34; "10" also holds the categories 0 and 1.
    [InlineData("10", ItemIds.Crown, 1, "", 34)]
    [InlineData("0", ItemIds.Crown, 4, "", 34)]
    [InlineData("10", ItemIds.Bandage, 1, "", null)]
    [InlineData("", ItemIds.Crown, 1, "", null)]
    [InlineData(null, ItemIds.Crown, 1, "", null)]
    // A pistol magazine (120, 8 cartridges) fetches 81, so 10 a cartridge, and is sold with all that it holds.
    [InlineData("10", ItemIds.PistolMagazine, 5, "", 50)]
    [InlineData("19", ItemIds.Money, 500, "", null)]
    public void A_trader_offers_only_for_the_categories_that_it_buys_and_never_for_money(
        string? sellTypes,
        int id,
        int amount,
        string state,
        int? offer
    ) => Assert.Equal(offer, new TradeData { sellTypes = sellTypes }.OfferFor(id, amount, state));
}

/// <summary>Traders and the bank in a game, as the local player meets them.</summary>
public sealed class TraderTests : IDisposable
{
    /// <summary>
    /// Game time to step after a change that the master has to answer, before the result is read.
    /// </summary>
    private const float RoundTripSeconds = 0.4f;

    private readonly Peer host = Peer.StartSinglePlayer();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The upper limit is exclusive unless both limits are equal: 3 and 6 give 3 to 5 goods, 4 and
    /// 4 give 4. One listed good can fill several places. Missing limits, an empty list, or goods
    /// whose chance is absent or 0 leave the stock empty.
    /// </summary>
    public static TheoryData<string, int, int> Stocks =>
        new()
        {
            // The configuration in JSON, and the least and most goods that it gives.
            { """{ "includeRandomNpc": true, "items": [{ "id": 13001, "chance": 1 }] }""", 0, 0 },
            {
                """{ "includeRandomNpc": true, "itemLimitMin": 3, "itemLimitMax": 6, "items": [{ "id": 13001, "chance": 1 }] }""",
                3,
                5
            },
            {
                """{ "includeRandomNpc": true, "itemLimitMin": 4, "itemLimitMax": 4, "items": [{ "id": 13001, "chance": 0.5 }] }""",
                4,
                4
            },
            {
                """{ "includeRandomNpc": true, "itemLimitMin": 3, "itemLimitMax": 6, "items": [{ "id": 13001 }, { "id": 0, "chance": 0 }] }""",
                0,
                0
            },
            { """{ "includeRandomNpc": true, "itemLimitMin": 3, "itemLimitMax": 6, "items": [] }""", 0, 0 },
        };

    [Theory]
    [MemberData(nameof(Stocks))]
    public void A_drawn_stock_keeps_to_its_limits_and_ends_even_when_nothing_can_be_drawn(
        string json,
        int least,
        int most
    )
    {
        // The draw is random, so twenty traders are made and each count is checked. The JSON is
        // read anew for each of them.
        var counts = host.Get(() =>
            Enumerable.Range(0, 20).Select(_ => MakeTrader([Json.Read<TradeData>(json)!]).StoreItems.Count).ToArray()
        );

        Assert.All(counts, count => Assert.InRange(count, least, most));
    }

    [Fact]
    public void A_static_stock_is_every_good_in_order_and_the_configuration_follows_the_owners()
    {
        var (stock, placed, passerBy, none) = host.Get(() =>
        {
            // The chance is 0 on purpose: a static stock takes every good regardless of it.
            TradeData Of(string owners, bool random, params int[] ids) =>
                new()
                {
                    owners = owners,
                    includeRandomNpc = random,
                    isStatic = true,
                    items = [.. ids.Select(id => new TradeItem(id, 0f))],
                };
            // Anna is named twice and gets the later entry, not the rag. A passer-by gets the
            // first entry open to random people, the bandage and not the crown. Ivan has an id
            // that no entry names, so he gets nothing, not even the random stock.
            TradeData[] file =
            [
                Of("Anna", false, ItemIds.Rag),
                Of("", true, ItemIds.Bandage),
                Of("Vera,Anna", false, 7001, 8011),
                Of("", true, ItemIds.Crown),
            ];
            string Ids(Trader trader) => string.Join(' ', trader.StoreItems.Select(good => good.id));
            return (
                Ids(MakeTrader(file, "Anna")),
                Ids(MakeTrader(file, "Vera")),
                Ids(MakeTrader(file)),
                Ids(MakeTrader(file, "Ivan"))
            );
        });

        Assert.Equal(("7001 8011", "7001 8011", $"{ItemIds.Bandage}", ""), (stock, placed, passerBy, none));
    }

    /// <summary>
    /// A positive amount goes into the bank and a negative one comes out. The minimum binds
    /// deposits only: 99 is refused, yet 50 can be withdrawn. Emptying either side exactly is
    /// allowed, and 0 changes nothing and says nothing.
    /// </summary>
    public static TheoryData<int, int, int, int, int, string?> Deposits =>
        new()
        {
            // Pocket, bank, the amount asked; the pocket and the bank after it, and what the banker says.
            { 500, 0, 100, 400, 100, null },
            { 500, 0, 500, 0, 500, null },
            { 500, 0, 99, 500, 0, Banking.TooSmallLine },
            { 500, 0, 1000, 500, 0, Banking.TooMuchLine },
            { 0, 300, -50, 50, 250, null },
            { 0, 300, -300, 300, 0, null },
            { 0, 300, -500, 0, 300, Banking.TooMuchLine },
            { 0, 300, 0, 0, 300, null },
        };

    [Theory]
    [MemberData(nameof(Deposits))]
    public void The_bank_moves_money_between_pocket_and_balance_only_when_it_is_there(
        int pocket,
        int bank,
        int amount,
        int pocketAfter,
        int bankAfter,
        string? said
    )
    {
        GiveMoney(pocket);
        var heard = host.Get(() =>
        {
            MoneySettings.Money = bank;
            // A refusal is said before Deposit returns, so the list is already complete here;
            // SingleOrDefault gives null for silence and throws if the banker speaks twice.
            var lines = new List<string>();
            Banking.onSay += (_, line) => lines.Add(line);
            new Entity("banker").Add<Banking>().Deposit(amount);
            return lines.SingleOrDefault();
        });
        host.Step(RoundTripSeconds);

        Assert.Equal(
            (pocketAfter, bankAfter, said),
            (host.Get(() => MoneySettings.PlayerMoney), host.Get(() => MoneySettings.Money), heard)
        );
    }

    [Fact]
    public void The_bank_balance_outlives_a_restart()
    {
        GiveMoney(700);
        host.Do(() => new Entity("banker").Add<Banking>().Deposit(500));
        host.Step(RoundTripSeconds);

        host.Restart();

        Assert.Equal(500, host.Get(() => MoneySettings.Money));
    }

    /// <summary>
    /// Makes the pocket hold exactly this amount and nothing else. For zero no item is added, but
    /// the sync still runs, so that the player's copy is emptied too.
    /// </summary>
    private void GiveMoney(int amount)
    {
        var me = host.Connection();
        host.Do(() =>
        {
            Strip(Of(me));
            if (amount > 0)
                Of(me).grids[PlayerInventory.BACKPACK].TryAddItem(new ItemHelper(ItemIds.Money, amount, ""));
            Of(me).SyncGrid(PlayerInventory.BACKPACK);
        });
        host.Step(RoundTripSeconds);
    }

    /// <summary>Inside the peer: a trader of the map's people when it has an id, else a passer-by.</summary>
    internal static Trader MakeTrader(TradeData[] file, string? id = null)
    {
        // Replaces the dialogue settings of the whole peer, so each call also changes what later
        // traders find. The settings and the person's id are both in place before Initialize, so
        // that the stock can be chosen by them.
        DialoguesManager.Instance!.settings = new DialoguesSettings { tradeData = file };
        var person = new Entity("trader");
        if (id is not null)
            person.Add<CreatorNPC>().data = new DataNPC { id = id };
        var trader = person.Add<Trader>();
        trader.Initialize();
        return trader;
    }
}
