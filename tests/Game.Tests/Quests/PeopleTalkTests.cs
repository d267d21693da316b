/*
 * Runs a host and a joined guest and checks that talking to people gives the same outcome on both.
 * Tests that need a person spawn one on the host, find its copy on the guest, and let the guest
 * talk to the copy through the static dialogue state of its own game. What the guest asks for is
 * carried out on the host and comes back over the network, so results are awaited with Until
 * before they are compared. The reward test instead uses a person that exists on the guest alone,
 * and leaves and rejoins to see what was kept.
 */
using static Quorzel.Tests.CreatureSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Quests;

/// <summary>A host and a guest talking to the same armed person.</summary>
public sealed class PeopleTalkTests : IDisposable
{
    /// <summary>
    /// The 8011 in this text is the same piece as KnifeId. Change them together, since the robbery
    /// test looks for a dropped item by that id.
    /// </summary>
    private const string Knife = "6001|4018|5018|-1|1000|-1|-1|8011||1|1";
    private const int KnifeId = 8011;
    private static readonly string[] Names = ["Bohdan", "Yulia", "Taras"];

    private readonly Peer host = Peer.StartHost();
    private readonly Peer guest;

    public PeopleTalkTests()
    {
        guest = host.Join();
        // The names are set on the host alone, so a name seen on the guest must have come from the
        // host.
        host.Do(() => DialoguesManager.Instance!.settings = new DialoguesSettings { randomNpcIds = Names });
        host.MoveTo(At(-60f, -60f));
        // People are spawned at (21, 20), one unit from the guest, while the host stands far off
        // at (-60, -60).
        guest.MoveTo(At(20f, 20f));
    }

    public void Dispose() => host.Dispose();

    private static string[] Labels() => [.. DialogueUI.buttons.Select(button => button.label)];

    private static void Talk(Entity person) => person.Get<DialogueTrigger>().StartDialogue();

    [Fact]
    public void A_random_person_has_one_name_from_the_level_on_every_peer_and_speaks_under_it()
    {
        var human = host.SpawnHuman(Factions.Survivors, At(21f, 20f), Knife);
        var copy = guest.CopyOf(host, human);
        // The copy starts without a name and receives it from the host a little later.
        guest.Until(() => copy.Get<DialogueTrigger>().dialogueId != "", 2f);

        var name = host.Get(() => human.Get<DialogueTrigger>().dialogueId);
        Assert.Contains(name, Names);
        // The trigger's id and the dialogue built from it must both carry the host's name.
        Assert.Equal(
            (name, name),
            guest.Get(() => (copy.Get<DialogueTrigger>().dialogueId, copy.Get<DialogueTrigger>().dialogue.id))
        );
        guest.Do(() => Talk(copy));
        Assert.True(guest.Get(() => DialogueUI.state));
        Assert.StartsWith(name, guest.Get(() => DialogueUI.dialogueText));
    }

    [Fact]
    public void A_passer_by_who_comes_after_the_level_is_ready_trades_the_goods_that_the_level_gives_passers_by()
    {
        var goods = new TradeData
        {
            includeRandomNpc = true,
            isStatic = true,
            items = [new TradeItem(KnifeId, 1f)],
        };
        // Set on the guest after its level has loaded and before the person is spawned, so the
        // goods must be looked up when the trader appears and not just at loading.
        guest.Do(() => DialoguesManager.Instance!.settings = new DialoguesSettings { tradeData = [goods] });
        var copy = guest.CopyOf(host, host.SpawnHuman(Factions.Survivors, At(21f, 20f), Knife));
        guest.Until(() => copy.Get<DialogueTrigger>().dialogueId != "", 2f);

        guest.Do(() => Talk(copy));
        guest.Do(() => DialogueUI.buttons.Single(button => button.label == "Let's trade").click());

        // The trade must be with the guest's own copy of the person, whose store holds the level's
        // one item.
        Assert.True(guest.Get(() => TradeUI.state && TradeUI.traderTemp == copy.Get<Trader>()));
        Assert.Equal([KnifeId], guest.Get(() => TradeUI.traderTemp!.StoreItems.Select(good => good.id).ToArray()));
    }

    [Fact]
    public void A_guests_reward_in_money_and_reputation_and_its_quest_log_outlast_a_rejoin()
    {
        var job = new Quest
        {
            id = "a knife",
            npc = "Oksana",
            dialogueDescription = "Bring me a knife.",
            condition = new Condition { listItem = [new ConditionItem { id = KnifeId, amount = 1 }] },
            reward = "<money>30<money><rep>2<rep>",
        };
        guest.Do(() =>
        {
            // Installed on the guest alone, where the offer and the quest log are kept. The host
            // takes part through the items, the money and the reputation.
            QuestManager.UseLevel(new() { quests = [job] }, []);
            new Entity("Oksana")
                .Add<DialogueTrigger>(trigger => trigger.dialogue = DialoguesManager.GetDialogue("Oksana"))
                .StartDialogue();
        });
        Click("Do you have any job?");
        Click("Yes");
        var body = host.Body(of: guest);
        host.Do(() => body.Get<PlayerInventory>().TryAddItem(KnifeId, 1));
        guest.Until(() => Player.playerInventory.GetAllItemsAmount(KnifeId) == 1, 2f);
        guest.Do(() => DialogueUI.ResetDialogue());
        Click("I made it");
        var me = guest.Connection();
        // The rejoin must come after the host has booked the reputation and the guest has its
        // money, otherwise there would be nothing settled to keep.
        host.Until(() => NetworkUserList.getUserFromPlayer(me)!.reputation == 2, 2f);
        guest.Until(() => Player.playerInventory.GetAllItemsAmount(ItemIds.Money) == 30, 2f);

        guest.Leave();
        guest.Enter(host);
        // Asked for again after the rejoin instead of reusing the earlier connection, because the
        // user is looked up by it.
        var again = guest.Connection();
        guest.Until(() => Player.playerInventory.GetAllItemsAmount(ItemIds.Money) == 30, 5f);
        Assert.Equal(0, guest.Get(() => Player.playerInventory.GetAllItemsAmount(KnifeId)));
        Assert.Equal(2, host.Get(() => NetworkUserList.getUserFromPlayer(again)!.reputation));
        // The guest's own user list may not hold the entry yet, so a missing user counts as not
        // ready instead of throwing.
        guest.Until(() => NetworkUserList.getUserFromPlayer(again)?.reputation == 2, 2f);
        Assert.Equal(
            [("a knife", QuestStatus.Closed)],
            guest.Get(() => QuestInteract.quests.Select(entry => (entry.quest.id, entry.status)).ToArray())
        );

        void Click(string label)
        {
            // The short step after the click gives the game time to act on the choice before the
            // next label is looked for.
            guest.Do(() => DialogueUI.buttons.First(button => button.label == label).click());
            guest.Step(0.2f);
        }
    }

    [Fact]
    public void A_guest_robs_a_surrendered_bandit_once_and_the_host_drops_what_it_gave()
    {
        var human = host.SpawnHuman(Factions.Bandits, At(21f, 20f), Knife);
        var copy = guest.CopyOf(host, human);
        guest.Do(() => Talk(copy));
        // An armed bandit who has not surrendered does not open a conversation.
        Assert.False(guest.Get(() => DialogueUI.state));

        // Sent to all peers, so the guest's copy surrenders too, and the guest's choices are built
        // from that copy.
        host.Do(() => human.Get<Human>().rpcViewAI.RPC(nameof(Human.AskSurrender), RpcTarget.All, true));
        guest.Until(() => copy.Get<Human>().surrending, 2f);
        guest.Do(() => Talk(copy));
        // The order matters below, where the weapon is asked for by index 0.
        Assert.Equal(
            [DialogueUI.DropWeapon, DialogueUI.GoAway, DialogueUI.GiveMoney, DialogueUI.StayHere, Following.ComeText],
            guest.Get(Labels)
        );

        guest.Do(() => DialogueUI.buttons[0].click());
        Assert.False(guest.Get(() => DialogueUI.state));
        // The knife must lie on the ground at the host and be gone from the person's hands on both
        // peers.
        host.Until(() => SpawnItems.Lying.Any(item => item.id == KnifeId), 2f);
        guest.Until(() => copy.Get<Human>().character.item == ItemIds.None, 2f);
        Assert.Equal(ItemIds.None, host.Get(() => human.Get<Human>().character.item));

        // A robbed one has money once at most: the second ask finds it penniless, whatever the first found.
        for (var ask = 0; ask < 2; ask++)
        {
            guest.Do(() => Talk(copy));
            Assert.DoesNotContain(DialogueUI.DropWeapon, guest.Get(Labels));
            guest.Do(() => DialogueUI.buttons.First(button => button.label == DialogueUI.GiveMoney).click());
            guest.Step(0.4f);
            guest.Do(() => DialogueUI.Close(false));
        }
        Assert.True(guest.Get(() => copy.Get<Human>().noMoney));
        // Whether the bandit had money is left open, so no drop or one drop is accepted. Two would
        // mean that it paid twice.
        Assert.InRange(host.Get(() => SpawnItems.Lying.Count(item => item.id == ItemIds.Money)), 0, 1);
        Assert.EndsWith(DialogueUI.NoMoney, guest.Get(() => DialogueUI.dialogueText.TrimEnd()));
    }

    [Fact]
    public void A_guest_asks_one_who_is_willing_to_come_along_and_later_to_stay()
    {
        var human = host.SpawnHuman(Factions.Survivors, At(21f, 20f), Knife, behavior: HumanBehavior.Patrol);
        var copy = guest.CopyOf(host, human);
        // Sets the willingness outright, so the refusal and the consent below do not hang on what
        // the person was spawned with.
        Willing(false);
        guest.Do(() => Talk(copy));
        guest.Do(() => DialogueUI.buttons.Single(button => button.label == Following.ComeText).click());
        Assert.EndsWith(Following.RefusedLine, guest.Get(() => DialogueUI.dialogueText.TrimEnd()));

        Willing(true);
        var me = guest.Connection();
        // Closing and talking again builds a fresh set of choices after the refusal.
        guest.Do(() => DialogueUI.Close(false));
        guest.Do(() => Talk(copy));
        guest.Do(() => DialogueUI.buttons.Single(button => button.label == Following.ComeText).click());
        Assert.Contains(Following.AgreedLine, guest.Get(() => DialogueUI.dialogueText));
        var body = host.Body(guest);
        // The two peers record the same fact differently: the host keeps the guest's body as
        // follower, and the guest's copy keeps the guest's connection.
        host.Until(() => human.Get<Human>().follower == body, 2f);
        guest.Until(() => copy.Get<Human>().followedPlayer == me, 2f);

        guest.Do(() => DialogueUI.Close(false));
        guest.Do(() => Talk(copy));
        // While the person follows, the request to come gives way to the request to stay.
        Assert.DoesNotContain(Following.ComeText, guest.Get(Labels));
        guest.Do(() => DialogueUI.buttons.Single(button => button.label == Following.StayText).click());
        host.Until(() => human.Get<Human>().follower is null, 2f);
        guest.Until(() => copy.Get<Human>().followedPlayer == NetworkConnection.None, 2f);

        // The host decides, and tells every guest, whether it will come.
        void Willing(bool isWilling)
        {
            host.Do(() =>
            {
                human.Get<Human>().wantFollow = isWilling;
                human.Get<Human>().follower = null;
            });
            // The guest's next click must find the new value on its copy, so the change is awaited
            // before returning.
            guest.Until(() => copy.Get<Human>().wantFollow == isWilling, 2f);
        }
    }
}
