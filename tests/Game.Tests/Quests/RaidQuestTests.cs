using static Quorzel.Tests.CreatureSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Quests;

public class RaidQuestTests
{
    private const string Knife = "6001|4018|5018|-1|1000|-1|-1|8011||1|1";

    [Fact]
    public void A_raid_starts_with_three_jobs_and_its_countdown_and_ends_when_time_runs_out_outside_an_exit()
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.mode = GameMode.Hardcore);
        ann.Step(0.5f);
        Assert.Equal(
            [QuestInteract.RaidSource, QuestInteract.RaidSource, QuestInteract.RaidSource],
            ann.Get(() =>
                QuestInteract.quests.Where(e => e.status == QuestStatus.Ongoing).Select(e => e.source).ToArray()
            )
        );
        Assert.InRange(ann.Get(QuestInteract.GetEndTime), QuestInteract.RaidSeconds - 5, QuestInteract.RaidSeconds);
        Assert.Matches("^2[45]:[0-9]+$", ann.Ui().Caption("Error_Text"));

        ann.Step(QuestInteract.RaidSeconds + 2f, frameSeconds: 2f);
        ann.AwaitTitle(saying: "Missing in Action");
    }

    [Fact]
    public void A_completed_job_marks_its_giver_and_the_mark_goes_once_the_items_do()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(-60f, -60f));
        var giver = ann.SpawnHuman(Factions.Survivors, At(0f, 0f), Knife);
        var body = ann.Body();
        ann.Do(() =>
        {
            giver.Get<DialogueTrigger>().dialogue = new Dialogue { id = "Irma" };
            QuestInteract.Give(
                new Quest
                {
                    id = "bandages",
                    condition = new Condition { listItem = [new ConditionItem { id = ItemIds.Bandage, amount = 1 }] },
                },
                "Irma"
            );
            body.Get<PlayerInventory>().TryAddItem(ItemIds.Bandage, 1);
        });
        ann.Step(1.5f);
        Assert.Equal(giver, ann.Get(() => MarkersManager.markers.Find(m => m.id == "bandages")?.targetObject));

        ann.Do(() => Strip(body.Get<PlayerInventory>()));
        ann.Step(1.5f);
        Assert.DoesNotContain("bandages", ann.Get(() => MarkersManager.markers.Select(m => m.id).ToList()));
    }

    private static void Strip(PlayerInventory inventory)
    {
        var slot = inventory.SearchItem(each => each.id == ItemIds.Bandage)!;
        inventory.SendDeleteItem(slot.gridPosition.x, slot.gridPosition.y);
    }
}
