/*
 * Plays through quest conversations in a single-player game by pressing the dialogue buttons in
 * code and comparing the labels, the text and the quest log. A test installs its quests with
 * UseLevel, starts a talk with the giver, then clicks through the offers. Quests, buttons and the
 * log are static state of the running game, so they are touched inside the peer's Do, Get and
 * Until. The choices are worked out when a screen is built, so a change made from outside is
 * followed by ResetDialogue.
 */
namespace Quorzel.Tests;

public class DialogueTests
{
    private const string Giver = "Oksana";

    /// <summary>
    /// The condition is one piece of the given item, and the reward text carries the amount between
    /// two money tags, so handing in pays 30.
    /// </summary>
    private static Quest Job(string id, int itemId) =>
        new()
        {
            id = id,
            npc = Giver,
            dialogueDescription = $"Bring me {id}.",
            condition = new Condition { listItem = [new ConditionItem { id = itemId, amount = 1 }] },
            reward = "<money>30<money>",
            completeText = "Just what I needed.",
        };

    private static string[] Labels() => [.. DialogueUI.buttons.Select(button => button.label)];

    /// <summary>
    /// Takes the first button with that label and throws if there is none, so a missing choice
    /// fails the test at the click.
    /// </summary>
    private static void Click(string label) => DialogueUI.buttons.First(button => button.label == label).click();

    private static void Talk(string name)
    {
        // The dialogue is assigned in the Add callback, so the trigger already has it when
        // StartDialogue runs.
        var person = new Entity("person").Add<DialogueTrigger>(trigger =>
            trigger.dialogue = DialoguesManager.GetDialogue(name)
        );
        person.StartDialogue();
    }

    [Fact]
    public void A_survivor_offers_jobs_in_turn_and_a_taken_one_is_handed_in_for_its_reward()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() =>
        {
            QuestManager.UseLevel(new() { quests = [Job("bandages", ItemIds.Bandage), Job("a knife", 8011)] }, []);
            Talk(Giver);
        });
        Assert.Equal(["Let's trade", "Do you have any job?", "Bye"], ann.Get(Labels));

        ann.Do(() => Click("Do you have any job?"));
        Assert.Equal(["Yes", "Do you have anything else?", "No"], ann.Get(Labels));
        Assert.EndsWith("Bring me bandages.", ann.Get(() => DialogueUI.dialogueText.TrimEnd()));

        // Bandages are offered first. Asking for something else moves on to the knife, so the Yes
        // that follows takes the knife and leaves the bandages open.
        ann.Do(() => Click("Do you have anything else?"));
        ann.Do(() => Click("Yes"));
        Assert.Equal(["a knife"], ann.Get(() => QuestInteract.quests.Select(entry => entry.quest.id).ToList()));
        Assert.Equal(
            (Giver, QuestStatus.Ongoing),
            ann.Get(() => (QuestInteract.quests[0].source, QuestInteract.quests[0].status))
        );
        Assert.Contains("Good luck, survivor!", ann.Get(() => DialogueUI.dialogueText));
        // The knife is not in the inventory yet, so handing in is not offered.
        Assert.DoesNotContain("I made it", ann.Get(Labels));

        ann.Do(() =>
        {
            // With the knife taken, bandages are the one job left, and asking for another comes
            // round to the same offer.
            Click("Do you have any job?");
            Click("Do you have anything else?");
        });
        Assert.EndsWith("Bring me bandages.", ann.Get(() => DialogueUI.dialogueText.TrimEnd()));

        var body = ann.Body();
        ann.Do(() => body.Get<PlayerInventory>().TryAddItem(8011, 1));
        ann.Do(() => DialogueUI.ResetDialogue());
        ann.Do(() => Click("I made it"));

        Assert.Equal(QuestStatus.Closed, ann.Get(() => QuestInteract.quests[0].status));
        Assert.EndsWith(
            "<i>Added zl: 30</i>\n\nOksana\n  Just what I needed.",
            ann.Get(() => DialogueUI.dialogueText.TrimEnd())
        );
        // The money is waited for because it may arrive some frames after the click. The knife has
        // been taken in exchange by then.
        ann.Until(() => Player.playerInventory.GetAllItemsAmount(ItemIds.Money) == 30);
        Assert.Equal(0, ann.Get(() => Player.playerInventory.GetAllItemsAmount(8011)));

        ann.Do(() => Click("Bye"));
        Assert.False(ann.Get(() => DialogueUI.state));
    }

    [Fact]
    public void A_main_quest_is_offered_once_the_quests_before_it_are_closed_and_its_own_choices_follow_its_status()
    {
        using var ann = Peer.StartSinglePlayer();
        var first = new Quest
        {
            id = "first",
            npc = Giver,
            mainQuest = true,
            dialogueChoice = "First task",
        };
        var second = new Quest
        {
            id = "second",
            npc = Giver,
            mainQuest = true,
            dialogueChoice = "Second task",
            showIfQuestCompleted = ["first"],
        };
        // Sharing the textId "start" adds this choice to the giver's first screen, but just while
        // the quest "first" is ongoing.
        var asking = new SpecialText
        {
            id = Giver,
            textId = "start",
            choiceText = new Choice("How is the first going?") { quest = "first", questStatus = QuestStatus.Ongoing },
        };
        ann.Do(() =>
        {
            QuestManager.UseLevel(new() { quests = [first, second] }, []);
            SpecialTextsManager.specialTexts.Add(asking);
            Talk(Giver);
        });
        // The second task is held back by showIfQuestCompleted until "first" is closed.
        Assert.Equal(["Let's trade", "Do you have any job?", "Bye", "First task"], ann.Get(Labels));

        ann.Do(() => Click("First task"));
        // Clicking the task takes it at once: its own choice disappears and the question tied to
        // the ongoing status appears at the top.
        Assert.Equal(["How is the first going?", "Let's trade", "Do you have any job?", "Bye"], ann.Get(Labels));

        ann.Do(() =>
        {
            QuestInteract.Close("first", "");
            DialogueUI.ResetDialogue();
        });
        Assert.Equal(["Let's trade", "Do you have any job?", "Bye", "Second task"], ann.Get(Labels));
    }

    [Fact]
    public void Taking_the_second_of_two_roads_closes_the_first_with_a_message()
    {
        using var ann = Peer.StartSinglePlayer();
        var (first, second) = (new Quest { id = "north road" }, new Quest { id = "south road" });
        var crossroads = ann.Get(() =>
        {
            QuestInteract.Give(first, Giver);
            var crossroads = new Entity("crossroads");
            // The component watches for the required quest, the south road, and closes the other
            // one when that is in the log.
            crossroads.Add<DialogueQuest>(closing =>
                (closing.questId, closing.requiredQuestId) = (first.id, second.id)
            );
            return crossroads;
        });

        // Longer than the 6 seconds allowed below for the closing, so the north road is shown to
        // stay open while the south road is not taken.
        ann.Step(7f);
        Assert.Equal(QuestStatus.Ongoing, ann.Get(() => QuestInteract.Find(first.id)!.status));

        ann.Do(() => QuestInteract.Give(second, Giver));
        ann.Until(() => QuestInteract.Find(first.id)!.status == QuestStatus.Closed, 6f);

        Assert.Equal(DialogueQuest.ClosedMessage, ann.Ui().Caption("Error_Text"));
        Assert.Equal(QuestStatus.Ongoing, ann.Get(() => QuestInteract.Find(second.id)!.status));
        // The component removes itself once it has closed the quest, while its entity stays.
        Assert.Null(ann.Get(() => crossroads.Find<DialogueQuest>()));
    }

    [Theory]
    [InlineData("<i>8011,2<i>", 2)]
    [InlineData("<i>8011,0<i>", 0)]
    [InlineData("<i>8011,x<i>", 1)]
    public void An_item_choice_gives_so_many_or_takes_the_first_stack(string action, int left)
    {
        using var ann = Peer.StartSinglePlayer();
        var body = ann.Body();
        ann.Do(() => body.Get<PlayerInventory>().TryAddItem(8011, 1));
        ann.Do(() =>
        {
            Talk(Giver);
            DialogueUI.OnChoiceChoose(new Choice("Here") { action = action });
        });

        // One piece is held at the start. An amount of 2 adds to it and makes 3, 0 takes the stack
        // and leaves 0, and an amount that is not a number leaves the 1 untouched. In the first
        // row the parameter is thus the amount given, not the final count.
        ann.Until(() => Player.playerInventory.GetAllItemsAmount(8011) == (left == 2 ? 3 : left));
    }
}
