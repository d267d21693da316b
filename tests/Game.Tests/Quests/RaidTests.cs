namespace Quorzel.Tests.Quests;

public sealed class RaidTests
{
    private const float ExtractionSeconds = 31f;

    public static TheoryData<int, int, int, string, string, int, int, bool> Endings =>
        new()
        {
            // Result, status, completed quests; the status and result lines, the least and most bonus, the items kept.
            { 0, 0, 2, "Survived", "EARLY TERMINATION", 200, 1996, true },
            { 0, 0, 0, "Run through", "EARLY TERMINATION", 0, 0, true },
            { 0, 2, 2, "Killed in Action", "EARLY TERMINATION", 0, 0, false },
            { 1, 3, 1, "Missing in Action", "", 0, 0, false },
        };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_result_window_says_how_the_raid_ended_pays_the_bonus_and_keeps_the_items_of_a_survivor(
        int result,
        int status,
        int completed,
        string statusText,
        string resultText,
        int leastBonus,
        int mostBonus,
        bool keepsItems
    )
    {
        using var ann = Peer.Start();
        ann.Do(() =>
        {
            (MoneySettings.Money, MoneySettings.RaidInventory) = (1000, "");
            (ServerSetting.raid_result, ServerSetting.raid_status) = (result, status);
            ServerSetting.raid_time = DateTime.UnixEpoch.AddSeconds(754);
            ServerSetting.raid_lastInventory = "carried";
            RaidLog.raid_quests =
            [
                .. Enumerable
                    .Range(0, completed)
                    .Select(n => new CurrentQuest(new Quest { id = $"{n}", title = "Job" }, "", QuestStatus.Complete)),
                new CurrentQuest(new Quest { id = "open", title = "Job" }, "", QuestStatus.Ongoing),
            ];
            RaidEndUI.Open();
        });
        ann.Step();

        var bonus = ann.Get(() => MoneySettings.Money) - 1000;
        Assert.Equal(
            (statusText, resultText, "0:12:34", $"{bonus}zl", keepsItems ? "carried" : ""),
            (
                ann.Ui().Caption("Raid_Status"),
                ann.Ui().Caption("Raid_Result"),
                ann.Ui().Caption("Raid_Time"),
                ann.Ui().Caption("Raid_Bonus"),
                ann.Get(() => MoneySettings.RaidInventory)
            )
        );
        Assert.InRange(bonus, leastBonus, mostBonus);
        Assert.Equal(statusText != "Survived", ann.Ui().Shows("Raid_Notification_Text"));
        Assert.Equal((-1, -1), ann.Get(() => (ServerSetting.raid_result, ServerSetting.raid_status)));
    }

    [Fact]
    public void Half_a_minute_in_one_zone_ends_the_raid_and_a_second_zone_waits_for_the_first()
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.mode = GameMode.Hardcore);
        ann.Do(() =>
        {
            foreach (var name in (string[])["first", "second"])
                new Entity(name).Add<RaidExit>().Transform.Position = Player.model!.Transform.Position;
        });
        ann.Step(2f);
        var first = ann.Get(() => QuestInteract.inExZone);
        Assert.NotEqual(QuestInteract.NoZone, first);
        Assert.Matches("^Extraction in 2[0-9],0$", ann.Get(() => Interact.hint));

        ann.Step(ExtractionSeconds, frameSeconds: 0.25f);
        ann.AwaitTitle(saying: "Run through");

        Assert.Equal(
            ("EARLY TERMINATION", QuestInteract.NoZone),
            (ann.Ui().Caption("Raid_Result"), ann.Get(() => QuestInteract.inExZone))
        );
    }

    [Fact]
    public void Leaving_a_zone_stops_its_countdown_and_the_next_zone_starts_its_own()
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.mode = GameMode.Hardcore);
        var here = ann.Get(() => Player.model!.Transform.Position);
        ann.Do(() =>
        {
            new Entity("near").Add<RaidExit>().Transform.Position = here;
            new Entity("far").Add<RaidExit>().Transform.Position = here + new Vector3(12f, 0f, 0f);
        });
        ann.Step(1.5f);
        var near = ann.Get(() => QuestInteract.inExZone);

        ann.Do(() => Player.model!.Transform.Position = here + new Vector3(14f, 0f, 0f));
        ann.Step(2.2f);

        Assert.NotEqual(QuestInteract.NoZone, near);
        Assert.NotEqual(near, ann.Get(() => QuestInteract.inExZone));
        Assert.NotEqual(QuestInteract.NoZone, ann.Get(() => QuestInteract.inExZone));
    }
}
