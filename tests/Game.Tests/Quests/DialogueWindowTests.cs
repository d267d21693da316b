/*
 * Drives the dialogue window as a player does, by clicking its buttons and reading the texts and
 * panels on the screen. The constructor starts a single-player game and makes a trader who also
 * has a bank, and Open gives that entity a trigger with a three-choice greeting and starts the
 * talk. The tests then follow the choices into the bank or the trade and check what the window
 * shows, including where messages stand and how far it is scrolled. Steps of FadeSeconds come
 * before checks on panels that fade.
 */
namespace Quorzel.Tests.Quests;

/// <summary>A person who trades and keeps savings, talked to through the window's own buttons.</summary>
public sealed class DialogueWindowTests : IDisposable
{
    private const string Keeper = "Marta";
    private const string Trade = "Let's trade";
    private const string Bank = "Your bank";
    private const string Greeting = "What do you need?";
    private const string CompleteMessage = "Quest complete, tell it to Vera Sokil of Survivors faction!";

    /// <summary>Long enough for a panel to fade out.</summary>
    private const float FadeSeconds = 1f;

    private readonly Peer host = Peer.StartSinglePlayer();
    private readonly Entity keeper;

    public DialogueWindowTests()
    {
        host.Until(() => Movement.isGrounded);
        var body = host.Body();
        keeper = host.Get(() =>
        {
            // Carrying 1000 with savings set to zero gives the bank test known sums to start from.
            body.Get<PlayerInventory>().TryAddItem(ItemIds.Money, 1000);
            MoneySettings.Money = 0;
            var person = TraderTests.MakeTrader([new TradeData { includeRandomNpc = true }]).Entity;
            person.Add<Banking>();
            return person;
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Made anew on each read. The actions are tags that the dialogue code carries out, so the
    /// labels themselves are free text.
    /// </summary>
    private static Dialogue Talk =>
        new()
        {
            id = Keeper,
            textsPack = new()
            {
                texts =
                [
                    new()
                    {
                        id = "start",
                        text = Greeting,
                        choices =
                        [
                            new(Trade) { action = DialogueTags.Trade },
                            new(Bank) { action = DialogueTags.Bank },
                            new("Bye") { action = DialogueTags.Leave },
                        ],
                    },
                ],
            },
        };

    /// <summary>The longest text on the screen, which is the conversation so far.</summary>
    private string Conversation() => host.Ui().Texts.MaxBy(text => text.Length)!.TrimEnd();

    /// <summary>
    /// Adds a new trigger on each call, so a test calls it once.
    /// </summary>
    private void Open() =>
        host.Do(() => keeper.Add<DialogueTrigger>(trigger => trigger.dialogue = Talk).StartDialogue());

    [Fact]
    public void A_message_during_a_conversation_stands_clear_of_it_and_goes_back_to_the_middle_after()
    {
        Rect Shown(string widget)
        {
            var shown = host.Ui().Find(widget);
            return host.Get(() => shown.Get<Box>().ScreenRect);
        }
        Open();

        host.Do(() => NetworkManager.error(CompleteMessage, "", RpcNetwork.LocalPlayer));
        host.Step(0.5f);
        // The message's right edge must lie left of the Bye button's left edge, which shows that
        // the two do not overlap.
        Assert.True(Shown("Error_Text").Right < Shown("Bye").X, $"{Shown("Error_Text")}");

        host.Click("Bye");
        host.Step(FadeSeconds);
        // After the fade the message's centre is back at half the screen width, within one pixel.
        Assert.Equal(host.Get(() => Screen.Size.X / 2f), Shown("Error_Text").Center.X, 1f);
    }

    [Fact]
    public void The_bank_talks_in_the_window_and_its_nothing_goes_back_to_the_first_screen()
    {
        Open();
        host.Click(Bank);
        host.Click(Banking.DepositText);
        Assert.Contains(Banking.DepositLine, Conversation());
        host.Click("500");
        host.Step();
        // Depositing 500 of the 1000 carried leaves 500 in hand and puts 500 in savings.
        Assert.Equal((500, 500), host.Get(() => (MoneySettings.PlayerMoney, MoneySettings.Money)));

        host.Click(Banking.BalanceText);
        // A spoken line is the speaker's name, a line break and the text indented by two spaces.
        // The balance is filled in with the 500 saved.
        Assert.EndsWith($"{Keeper}\n  {string.Format(Banking.BalanceLine, 500, "zl")}", Conversation());

        host.Click(Banking.NothingText);
        // Back on the first screen, the bank's choices are gone and the greeting is spoken again
        // as the latest line.
        Assert.True(host.Ui().Shows(Trade));
        Assert.False(host.Ui().Shows(Banking.DepositText));
        Assert.EndsWith(Greeting, Conversation());
    }

    [Fact]
    public void A_long_conversation_shows_its_latest_line()
    {
        Open();
        // Six rounds through the bank add enough lines to outgrow the view.
        for (var visit = 0; visit < 6; visit++)
        {
            host.Click(Bank);
            host.Click(Banking.BalanceText);
            host.Click(Banking.NothingText);
        }
        host.Step();

        var (offset, reach) = host.Get(() =>
        {
            var view = ZizarovuManager.Require(HudPanels.Dialogue.Panel).Entity.FindBelow<ScrollView>()!;
            return (view.Offset.Y, view.Reach.Y);
        });
        // Guards the comparison below: if the text fitted, offset and reach would both be zero and
        // would match without any scrolling.
        Assert.True(reach > 0f);
        Assert.Equal(reach, offset);
    }

    [Fact]
    public void The_window_steps_aside_for_a_trade_and_the_trader_walks_on_once_it_is_shut()
    {
        Open();
        host.Click(Trade);
        host.Step(FadeSeconds);
        Assert.True(host.Ui().Shows("Trade_Panel"));
        Assert.False(host.Ui().Shows("Dialogue_Panel"));
        Assert.False(host.Get(() => DialogueUI.state));

        var closes = host.Get(() =>
        {
            var count = 0;
            void Count() => count++;
            // Subscribed just around the closing of the trade, so the earlier hiding of the
            // dialogue window is not counted. Removing the handler keeps it from outliving the
            // test on a static event.
            DialogueUI.onClose += Count;
            InventoryUI.close();
            DialogueUI.onClose -= Count;
            return count;
        });
        Assert.Equal(1, closes);
        host.Step(FadeSeconds);
        // Shutting the trade ends the talk and does not bring the dialogue window back.
        Assert.False(host.Ui().Shows("Dialogue_Panel"));
    }
}
