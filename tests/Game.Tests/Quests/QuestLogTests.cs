using Quorzel.Saves;

namespace Quorzel.Tests;

public class QuestLogTests
{
    /// <summary>Cartridges stack, so that one slot can hold what a quest asks for.</summary>
    private const int Wanted = ItemIds.Buckshot;
    private const string Giver = "Irma";

    private static Quest Fetch(int amount, string reward) =>
        new()
        {
            id = "buckshot",
            npc = Giver,
            condition = new Condition { listItem = [new ConditionItem { id = Wanted, amount = amount }] },
            reward = reward,
        };

    [Fact]
    public void A_joined_players_job_completes_with_the_items_turns_back_without_them_and_pays_after_the_hand_in()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join("Bob");
        var (bobId, body) = (bob.Connection(), ann.Body(of: bob));
        var quest = Fetch(3, "<rep>-5<rep><money>40<money><item>8011,1<item><item>13009,2<item>");
        bob.Do(() => QuestInteract.Give(quest, Giver));

        ann.Do(() => body.Get<PlayerInventory>().TryAddItem(Wanted, 2));
        bob.Until(() => Player.playerInventory.GetAllItemsAmount(Wanted) == 2);
        bob.Step(2f);
        Assert.Equal(QuestStatus.Ongoing, bob.Get(() => QuestInteract.quests.Single().status));
        Assert.False(bob.Get(() => QuestInteract.TryToCompleteQuest(QuestInteract.quests.Single())));

        bob.Do(DropTheWanted);
        // The master has the stack away before new shot comes, which would otherwise join it and go with it.
        ann.Until(() => body.Get<PlayerInventory>().GetAllItemsAmount(Wanted) == 0);
        ann.Do(() => body.Get<PlayerInventory>().TryAddItem(Wanted, 4));
        bob.Until(() => QuestInteract.quests.Single().status == QuestStatus.Complete);
        bob.Do(DropTheWanted);
        bob.Until(() => QuestInteract.quests.Single().status == QuestStatus.Ongoing);
        ann.Until(() => body.Get<PlayerInventory>().GetAllItemsAmount(Wanted) == 0);

        ann.Do(() => body.Get<PlayerInventory>().TryAddItem(Wanted, 4));
        var notes = new List<string>();
        bob.Until(() => QuestInteract.CheckFullStatus(QuestInteract.quests.Single(), false));
        bob.Do(() =>
        {
            QuestInteract.onRewardNote += notes.Add;
            Assert.True(QuestInteract.TryToCompleteQuest(QuestInteract.quests.Single()));
            QuestInteract.onRewardNote -= notes.Add;
        });

        bob.Until(() =>
            Player.playerInventory.GetAllItemsAmount(Wanted) == 1
            && Player.playerInventory.GetAllItemsAmount(ItemIds.Money) == 40
            && Player.playerInventory.GetAllItemsAmount(13009) == 2
        );
        Assert.Equal(-5, ann.Get(() => NetworkUserList.getUserFromPlayer(bobId)!.reputation));
        Assert.Equal(QuestStatus.Closed, bob.Get(() => QuestInteract.quests.Single().status));
        Assert.Equal(4, notes.Count);
        Assert.Equal("Added reputation: -5", notes[0]);
    }

    [Fact]
    public void Bandages_that_lie_one_to_a_slot_make_up_the_three_that_a_quest_asks_for_and_all_three_are_handed_in()
    {
        using var ann = Peer.StartSinglePlayer();
        var quest = new Quest
        {
            id = "dressings",
            npc = Giver,
            condition = new Condition { listItem = [new ConditionItem { id = ItemIds.Bandage, amount = 3 }] },
        };
        void FindBandages(int count) =>
            ann.Do(() =>
                Enumerable.Range(0, count).ToList().ForEach(_ => Player.playerInventory.TryAddItem(ItemIds.Bandage, 1))
            );
        ann.Do(() => QuestInteract.Give(quest, Giver));

        FindBandages(2);
        ann.Step(2f);
        Assert.Equal(QuestStatus.Ongoing, ann.Get(() => QuestInteract.Find("dressings")!.status));

        FindBandages(2);
        ann.Until(() => QuestInteract.Find("dressings")!.status == QuestStatus.Complete, 3f);
        Assert.True(ann.Get(() => QuestInteract.TryToCompleteQuest(QuestInteract.Find("dressings")!)));
        ann.Step(1f);

        Assert.Equal(
            (1, 1),
            ann.Get(() =>
                (
                    Player.playerInventory.GetAllItemsAmount(ItemIds.Bandage),
                    Player.playerInventory.SearchAllItems(slot => slot.id == ItemIds.Bandage).Count
                )
            )
        );
    }

    private static void DropTheWanted()
    {
        var slot = Player.playerInventory.SearchItem(slot => slot.id == Wanted)!;
        Player.playerInventory.SendDeleteItem(slot.gridPosition.x, slot.gridPosition.y);
    }

    [Fact]
    public void The_log_is_as_it_was_after_a_restart_and_a_damaged_one_is_kept_aside()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() =>
        {
            QuestInteract.Give(Fetch(1, ""), Giver, Factions.Military);
            QuestInteract.Collect("bucket");
            QuestInteract.Collect("bucket");
        });
        var file = ann.Get(() => SaveSystem.GetPath(QuestInteract.SAVE_NAME, $"{ServerSetting.map}"));

        ann.Restart();

        var (entry, found) = ann.Get(() => (QuestInteract.quests.Single(), QuestInteract.questItems.ToList()));
        Assert.Equal(
            1,
            ann.Get(() =>
                ZizarovuManager.Require(HudPanels.Pause.Panel).Object(HudPanels.Pause.QuestsContainer).Children.Count
            )
        );
        Assert.Equal(("buckshot", Giver, Factions.Military), (entry.quest.id, entry.source, entry.sourceFaction));
        Assert.Equal(Wanted, entry.quest.condition!.listItem!.Single().id);
        Assert.Equal(["bucket"], found);

        ann.Quit();
        File.WriteAllText(file, "{ \"quests\": [ {");
        ann.Tolerate("it is no quest log");
        ann.Restart();

        Assert.Empty(ann.Get(() => QuestInteract.quests.ToList()));
        Assert.True(File.Exists(file + ".unreadable"));
    }

    [Fact]
    public void A_reward_opens_its_follow_up_and_closes_what_it_names_but_not_what_is_missing()
    {
        using var ann = Peer.StartSinglePlayer();
        var next = new Quest { id = "next", npc = Giver };
        var earlier = new Quest { id = "earlier", npc = Giver };
        var done = new Quest
        {
            id = "done",
            condition = new Condition { questItem = ["bucket"] },
            reward = "<q>next,Oksana<q><cq>earlier<cq><money>x<money>",
        };
        ann.Do(() =>
        {
            QuestManager.UseLevel(new() { quests = [next, earlier, done] }, []);
            QuestInteract.Give(earlier, Giver);
            QuestInteract.Give(done, Giver);
            QuestInteract.Collect("bucket");
        });

        Assert.True(ann.Get(() => QuestInteract.TryToCompleteQuest(QuestInteract.Find("done")!)));

        var log = ann.Get(() =>
            QuestInteract.quests.Select(entry => $"{entry.quest.id} {entry.status} {entry.source}")
        );
        Assert.Equal(["earlier Closed Irma", "done Closed Irma", "next Ongoing Oksana"], log);
        Assert.Empty(ann.Get(() => QuestInteract.questItems.ToList()));
        Assert.Equal(0, ann.Get(() => Player.playerInventory.GetAllItemsAmount(ItemIds.Money)));
    }
}
