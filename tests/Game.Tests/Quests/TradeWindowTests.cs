/*
 * Trades and banks as a guest joined to a host, where the guest shows a copy of its grid and the
 * master's grid decides. Fill sets the guest's backpack on the host and syncs it, and OpenTrade
 * then makes a trader inside the guest and opens its window. After each request the guest steps a
 * round trip before money or items are read. Two tests change the master's money without a sync,
 * so that the guest asks for more than it really has.
 */
using static Quorzel.Tests.Items.Kit;

namespace Quorzel.Tests.Quests;

/// <summary>On a joined client, whose money and items wait for the master's answers.</summary>
public sealed class TradeWindowTests : IDisposable
{
    private const float RoundTripSeconds = 0.4f;

    private readonly Peer host = Peer.StartHost();
    private readonly Peer guest;

    public TradeWindowTests() => guest = host.Join();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_guest_buys_the_basket_sells_one_of_a_stack_and_can_sell_nothing_once_the_window_is_shut()
    {
        Fill((ItemIds.Money, 1000), (ItemIds.Rag, 5));
        OpenTrade();

        guest.Click("Bandage");
        guest.Click("Pistol Magazine");
        // 1.1 of 210 and of 120, each cut to whole money: 231 + 132.
        Assert.Equal("363.0 zl", guest.Ui().Caption("Cost_Text"));
        guest.Click("Buy_Button");
        guest.Step(RoundTripSeconds);
        // 1000 - 363 leaves 637, and the magazine arrives full, with 8 cartridges.
        Assert.Equal(
            (637, 1, 8),
            guest.Get(() =>
                (
                    MoneySettings.PlayerMoney,
                    Mine.GetAllItemsAmount(ItemIds.Bandage),
                    Find(ItemIds.PistolMagazine)?.amount ?? 0
                )
            )
        );

        // A rag of no quality fetches 0.9 x 150 x 0.75 = 101.25, so 101; one of the five goes.
        guest.Do(() => SelectionBox.Select(Find(ItemIds.Rag)!.gridPosition));
        // The price label follows the selection only after a step.
        guest.Step();
        Assert.Equal("101 zl", guest.Ui().Caption("Label_Price"));
        guest.Click("Sell_Button");
        guest.Step(RoundTripSeconds);
        // 637 + 101 is 738, and the sold rag joins the end of the trader's stock.
        Assert.Equal(
            (738, 4, ItemIds.Rag),
            guest.Get(() =>
                (
                    MoneySettings.PlayerMoney,
                    Mine.GetAllItemsAmount(ItemIds.Rag),
                    TradeUI.traderTemp!.StoreItems.Last().id
                )
            )
        );
        var bob = guest.Connection();
        // The master's grid is checked as well, since the guest's numbers are only its copy.
        Assert.Equal(
            (738, 4),
            host.Get(() => (Of(bob).GetAllItemsAmount(ItemIds.Money), Of(bob).GetAllItemsAmount(ItemIds.Rag)))
        );

        guest.Do(InventoryUI.close);
        guest.Step();
        // Calls the handler directly, because the button is no longer shown once the window is
        // closed. The amounts below must stay at 738 and 4.
        guest.Do(() =>
        {
            SelectionBox.Select(Find(ItemIds.Rag)!.gridPosition);
            TradeUI.OnSellClicked(SelectionBox.selection);
        });
        guest.Step(RoundTripSeconds);
        Assert.False(guest.Ui().Shows("Sell_Button"));
        Assert.Equal((738, 4), guest.Get(() => (MoneySettings.PlayerMoney, Mine.GetAllItemsAmount(ItemIds.Rag))));
    }

    [Fact]
    public void The_master_decides_whether_a_guest_can_pay_and_a_refused_basket_stays()
    {
        Fill((ItemIds.Money, 1000));
        var bob = guest.Connection();
        // The master's grid holds less than the guest's copy shows, as when an answer is still on its way.
        host.Do(() => Of(bob).SearchItem(slot => slot.id == ItemIds.Money)!.amount = 100);
        OpenTrade();

        guest.Click("Bandage");
        guest.Click("Buy_Button");
        guest.Step(RoundTripSeconds);

        // The refusal also corrects the guest's money from 1000 to the master's 100, and the
        // bandage stays selected in the basket.
        Assert.Equal(
            (100, 0, 1),
            guest.Get(() =>
                (
                    MoneySettings.PlayerMoney,
                    Mine.GetAllItemsAmount(ItemIds.Bandage),
                    TradeUI.traderTemp!.SelectedItems.Count
                )
            )
        );
        Assert.Equal(
            (100, 0),
            host.Get(() => (Of(bob).GetAllItemsAmount(ItemIds.Money), Of(bob).GetAllItemsAmount(ItemIds.Bandage)))
        );
    }

    [Fact]
    public void A_guests_bank_balance_follows_the_masters_answer()
    {
        Fill((ItemIds.Money, 1000));
        var bob = guest.Connection();
        host.Do(() => Of(bob).SearchItem(slot => slot.id == ItemIds.Money)!.amount = 300);
        // Declared outside the peer's call, because the refusal is heard only during the later
        // step, when the master's answer comes.
        var heard = new List<string>();
        guest.Do(() =>
        {
            Banking.onSay += (_, line) => heard.Add(line);
            var banker = new Entity("banker").Add<Banking>();
            // The guest believes it has 1000, so both deposits pass its own view. The master has
            // 300 and refuses 500; the waiting 200 is dropped with it, although 300 would have
            // covered it.
            banker.Deposit(500);
            banker.Deposit(200);
        });
        guest.Step(RoundTripSeconds);

        // The first deposit is refused by the master, and the second waited behind it.
        Assert.Equal((0, 300), guest.Get(() => (MoneySettings.Money, MoneySettings.PlayerMoney)));
        Assert.Equal([Banking.TooMuchLine], heard);

        // Starting from 300, a deposit of 200 leaves 100 in the pocket and 200 in the bank, and
        // taking back 50 makes it 150 and 150. Each waits for its answer before the next is asked.
        guest.Do(() => new Entity("banker").Add<Banking>().Deposit(200));
        guest.Step(RoundTripSeconds);
        guest.Do(() => new Entity("banker").Add<Banking>().Deposit(-50));
        guest.Step(RoundTripSeconds);

        Assert.Equal((150, 150), guest.Get(() => (MoneySettings.Money, MoneySettings.PlayerMoney)));
        Assert.Equal(150, host.Get(() => Of(bob).GetAllItemsAmount(ItemIds.Money)));
    }

    /// <summary>
    /// The trader exists only inside the guest. It has no id, so its configuration must include
    /// random people, and it is static so that both goods are sure to be in stock.
    /// </summary>
    private void OpenTrade()
    {
        guest.Do(() =>
            TraderTests
                .MakeTrader([
                    new TradeData
                    {
                        includeRandomNpc = true,
                        isStatic = true,
                        sellTypes = "13",
                        items = [new TradeItem(ItemIds.Bandage, 1f), new TradeItem(ItemIds.PistolMagazine, 1f)],
                    },
                ])
                .OpenTradeMenu()
        );
        guest.Step(RoundTripSeconds);
    }

    private void Fill(params (int Id, int Amount)[] backpack)
    {
        var bob = guest.Connection();
        // Filled on the host, because the master's grid is the one that counts; the sync carries
        // it to the guest.
        host.Do(() =>
        {
            Strip(Of(bob));
            foreach (var (id, amount) in backpack)
                Of(bob).grids[PlayerInventory.BACKPACK].TryAddItem(new ItemHelper(id, amount, ""));
            Of(bob).SyncGrid(PlayerInventory.BACKPACK);
        });
        guest.Until(() => Movement.isGrounded);
        guest.Step(RoundTripSeconds);
    }
}
