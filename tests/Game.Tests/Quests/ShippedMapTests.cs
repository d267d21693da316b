namespace Quorzel.Tests.Quests;

/// <summary>The maps that players get, as they load in a game.</summary>
public sealed class ShippedMapTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_shipped_map_has_three_raid_exits_far_from_its_starts_and_standing_in_one_counts_down(int map)
    {
        using var ann = Peer.StartSinglePlayer(() =>
            (ServerSetting.map, ServerSetting.mode) = (map, GameMode.Hardcore)
        );
        var (exits, starts) = ann.Get(() =>
            (
                Scene.Current.FindAll<RaidExit>().Select(exit => exit.Transform.Position).ToArray(),
                Level.Branch("players/raid").Children.Select(start => start.Transform.Position).ToArray()
            )
        );

        Assert.True(exits.Length >= 3, $"{exits.Length} exits");
        Assert.All(exits, exit => Assert.All(starts, start => Assert.True(Vector3.Distance(exit, start) > 150f)));

        ann.MoveTo(exits[0] + Vector3.UnitY);
        ann.Step(2f);
        Assert.StartsWith("Extraction in", ann.Get(() => Interact.hint));
    }

    /// <summary>
    /// A raid's three jobs ask for things that its start and the way to the nearest exit hold, on most raids: counted over
    /// many raids, each with its own jobs and its own roll of every loot place and chest on the way.
    /// </summary>
    [Theory]
    [InlineData(1)]
    public void From_each_raid_start_most_raids_have_a_job_whose_item_lies_on_the_way_to_an_exit(int map)
    {
        using var ann = Peer.StartSinglePlayer(() =>
            (ServerSetting.map, ServerSetting.mode) = (map, GameMode.Hardcore)
        );

        var shares = ann.Get(() =>
            Level
                .Branch("players/raid")
                .Children.Select(start => (At: start.Transform.Position, Share: ShareOfRaidsWithAFind(start)))
                .ToArray()
        );

        Assert.All(shares, start => Assert.True(start.Share > 0.5f, $"{start.Share:P0} of raids from {start.At:0}"));
    }

    private const int RaidsCounted = 2000;
    private const int JobsOfARaid = 3;

    /// <summary>How far off the straight way from a start to its exit a newcomer looks about.</summary>
    private const float WayMetres = 40f;

    private static float ShareOfRaidsWithAFind(Entity start)
    {
        var from = start.Transform.Position;
        var exit = Scene
            .Current.FindAll<RaidExit>()
            .Select(each => each.Transform.Position)
            .MinBy(each => Vector3.Distance(each, from));
        var lootPlaces = Level
            .Branch("items/spawns")
            .Children.Where(place => IsOnTheWay(place.Transform.Position, from, exit))
            .ToArray();
        var chests = Level
            .root!.AllBelow<ChestPlacer>()
            .Where(chest => IsOnTheWay(chest.Transform.Position, from, exit))
            .Select(chest => chest.lootType)
            .ToArray();

        var withAFind = Enumerable
            .Range(0, RaidsCounted)
            .Count(_ =>
            {
                var found = lootPlaces
                    .SelectMany(place => LootRoll.AtStart(place).Select(item => item.id))
                    .Concat(chests.SelectMany(kind => ChestPlacer.Draw(kind).Select(slot => slot.Id)))
                    .ToHashSet();
                return Enumerable.Range(0, JobsOfARaid).Any(_ => found.Contains(Rng.Pick(QuestGenerator.allowedIds)));
            });
        return (float)withAFind / RaidsCounted;
    }

    private static bool IsOnTheWay(Vector3 point, Vector3 from, Vector3 to)
    {
        var (p, a, b) = (point.Flat(), from.Flat(), to.Flat());
        var along = Math.Clamp(Vector3.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + (b - a) * along) < WayMetres;
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    public void Each_map_leads_to_the_other_on_foot_and_by_road_and_marks_its_crossings(int map, int other)
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.map = map);

        Assert.Equal(
            (other, other, true, true),
            ann.Get(() =>
                (
                    Transit.Find(1)!.mapId,
                    Transit.Find(2)!.mapId,
                    MarkersManager.markers.Exists(marker => marker.id == "transit_1"),
                    Maps.HasId(other)
                )
            )
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_resident_whose_talk_offers_trade_or_the_bank_has_stock_or_keeps_it_and_so_do_passers_by(int map)
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.map = map);

        var (residents, offers, passerByGoods) = ann.Get(() =>
        {
            var people = Scene.Current.FindAll<CreatorNPC>().Select(npc => npc.Entity).ToList();
            var texts = DialoguesManager.Instance!.settings!.specialTexts ?? [];
            var passerBy = new Entity("passer-by").Add<Trader>();
            passerBy.Initialize();
            return (
                people.ToDictionary(
                    person => person.Get<CreatorNPC>().data.id,
                    person => (person.Find<Trader>()?.StoreItems.Count ?? 0, person.Find<Banking>() is not null)
                ),
                texts
                    .Where(text => text.choiceText?.action is "<t>" or "<b>")
                    .SelectMany(text => text.id.Split(',').Select(id => (Id: id, text.choiceText!.action)))
                    .ToArray(),
                passerBy.StoreItems.Count
            );
        });

        Assert.NotEmpty(residents);
        Assert.InRange(passerByGoods, 1, int.MaxValue);
        Assert.Contains(offers, offer => offer.action == "<t>");
        Assert.All(
            offers,
            offer =>
                Assert.True(
                    offer.action == "<t>" ? residents[offer.Id].Item1 > 0 : residents[offer.Id].Item2,
                    $"{offer.Id} cannot {offer.action}"
                )
        );
    }

    [Fact]
    public void The_mainland_has_quests_of_its_own_that_can_be_done_there_and_enough_names_for_its_people()
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.map = 3);

        var (faults, quests, names) = ann.Get(() =>
            (
                string.Join('\n', IslandTests.QuestFaults()),
                DialoguesManager.Instance!.settings!.quests!.Length,
                DialoguesManager.Instance.settings.randomNpcIds!.Distinct().Count()
            )
        );

        Assert.True(faults == "", faults);
        Assert.InRange(quests, 3, int.MaxValue);
        Assert.InRange(names, 50, int.MaxValue);
    }

    [Fact]
    public void Greyhollow_has_a_name_for_each_of_its_people_when_every_place_of_theirs_is_filled()
    {
        using var ann = Peer.StartSinglePlayer(() =>
            (ServerSetting.map, ServerSetting.mode, Loot.CustomHumanChance, Loot.CustomZombieChance) = (
                1,
                GameMode.Custom,
                1f,
                0f
            )
        );
        ann.Step(1f);

        var names = ann.Get(() =>
            SpawnAnimals
                .Holder.Children.Select(each => each.Find<DialogueTrigger>())
                .OfType<DialogueTrigger>()
                .Where(trigger => trigger._isRandomNpc)
                .Select(trigger => trigger.dialogueId)
                .ToArray()
        );

        Assert.NotEmpty(names);
        Assert.Equal(names.Length, names.Distinct().Count());
    }

    [Fact]
    public void Greyhollows_story_opens_one_step_at_a_time_marks_each_thing_and_its_giver_and_pays_for_each()
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.map = 1);
        var body = ann.Body();
        Assert.DoesNotContain("Vera sent me.", Talk(ann, "Bohdan Lysenko"));

        Assert.Contains("Do you need anything?", Talk(ann, "Vera Sokil"));
        Choose(ann, "Do you need anything?");
        ann.Do(() =>
            Enumerable.Range(0, 3).ToList().ForEach(_ => body.Get<PlayerInventory>().TryAddItem(ItemIds.Bandage, 1))
        );
        ann.Until(() => QuestInteract.Find("cleanDressings")!.status == QuestStatus.Complete, 3f);
        Talk(ann, "Vera Sokil");
        Choose(ann, "Here are the bandages.");
        Assert.DoesNotContain("Bohdan said you lost something.", Talk(ann, "Anatoly Marchuk"));

        foreach (var (giver, ask, thing, handIn) in Steps)
        {
            Assert.Contains(ask, Talk(ann, giver));
            Choose(ann, ask);
            ann.Step(2f);
            Assert.True(ann.Get(() => IsMarkedAt(thing, ThingOf(thing))), $"{thing} is not marked where it lies");

            ann.Do(() => ThingOf(thing).Get<QuestItem>().trigger());
            ann.Until(() => QuestInteract.Find(thing)!.status == QuestStatus.Complete, 3f);
            ann.Step(2f);
            Assert.True(ann.Get(() => IsMarkedAt(thing, Resident(giver))), $"{giver} is not marked for {thing}");

            Talk(ann, giver);
            Choose(ann, handIn);
            Assert.False(ann.Get(() => MarkersManager.markers.Any(marker => marker.id == thing)));
        }

        ann.Until(() => Player.playerInventory.GetAllItemsAmount(ItemIds.Money) == 150 + 250 + 600, 3f);
        Assert.Equal(
            (1 + 2 + 3, 1),
            ann.Get(() =>
                (
                    NetworkUserList.getUserFromPlayer(RpcNetwork.LocalPlayer)!.reputation,
                    Player.playerInventory.GetAllItemsAmount(10002)
                )
            )
        );
        Assert.All(
            ann.Get(() => QuestInteract.quests.Select(entry => entry.status).ToArray()),
            status => Assert.Equal(QuestStatus.Closed, status)
        );
    }

    private static readonly (string Giver, string Ask, string Thing, string HandIn)[] Steps =
    [
        ("Bohdan Lysenko", "Vera sent me.", "keepersStrongbox", "Your strongbox, from the lighthouse."),
        ("Anatoly Marchuk", "Bohdan said you lost something.", "hollowDeeds", "The deeds, from the hollow."),
    ];

    /// <summary>Opens a conversation with one of the map's people, and gives the choices that it shows.</summary>
    private static string[] Talk(Peer peer, string resident) =>
        peer.Get(() =>
        {
            DialogueUI.Close(false);
            Resident(resident).Get<DialogueTrigger>().StartDialogue();
            return DialogueUI.buttons.Select(button => button.label).ToArray();
        });

    private static void Choose(Peer peer, string label) =>
        peer.Do(() => DialogueUI.buttons.Single(button => button.label == label).click());

    private static Entity Resident(string id) =>
        Scene.Current.FindAll<CreatorNPC>().Single(npc => npc.data.id == id).Entity;

    private static Entity ThingOf(string id) => QuestManager.questObjects.Last(thing => thing.data.id == id).Entity;

    private static bool IsMarkedAt(string id, Entity target) =>
        MarkersManager.markers.Any(marker => marker.id == id && marker.targetObject == target);
}
