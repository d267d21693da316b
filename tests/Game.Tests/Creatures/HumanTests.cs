/*
 * Checks the behaviour of human characters: hostility, surrender, flight, kits, looting,
 * following, camps and remarks on a death. A typical test spawns one on the host through
 * SpawnHuman, sets some of its state directly, and steps the clock until it reacts. Many tests
 * first move the player to (-60, -60), far from the spawn, so that he does not disturb what is
 * being watched. State is read and written inside Do and Get, which run in the peer.
 */
using Quorzel.Tests.Useables;
using static Quorzel.Tests.CreatureSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

public class HumanTests
{
    /// <summary>A kit with a knife in hand.</summary>
    internal const string Knife = "6001|4018|5018|-1|1000|-1|-1|8011||1|1";

    /// <summary>
    /// The limit itself counts as bad enough: -9 is spared and -10 is not.
    /// </summary>
    [Theory]
    [InlineData(-9, false)]
    [InlineData(-10, true)]
    public void A_friend_of_the_faction_is_left_alone_until_his_name_is_bad_enough(int reputation, bool isHostile)
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() => (Player.Local!.faction, NetworkUserList.users[0].reputation) = (Factions.Survivors, reputation));
        var human = ann.SpawnHuman(Factions.Survivors, At(0f, 4f), Knife);
        ann.Step(4f, 0.1f);
        Assert.Equal(isHostile, ann.Get(() => human.Get<Human>().agro));
    }

    [Fact]
    public void A_bandit_with_a_blade_hurts_the_player_and_gives_up_to_the_gun_that_the_player_holds()
    {
        using var ann = Peer.StartSinglePlayer();
        var human = ann.SpawnHuman(Factions.Bandits, At(0f, 4f), Knife);
        ann.Do(() => human.Get<Human>().aggress = 1);
        var healthy = ann.Health();
        // Waits for an actual wound, so the surrender below comes from someone who was already
        // fighting.
        ann.Until(() => Player.life.humanoid.limbs.GetOverallHealth() < healthy, 10f);

        ann.Arm(ann, 7001);
        ann.Until(() => human.Get<Human>().surrending, 4f);
        ann.Do(() => human.Get<Human>().aggress = 0);
        // It starts 4 away, so a distance above 12 means that it has left; by then the surrender
        // must be over.
        ann.Until(() => Vector3.Distance(human.Transform.Position, Player.model!.Transform.Position) > 12f, 12f);
        Assert.False(ann.Get(() => human.Get<Human>().surrending));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gunman_hurt_badly_enough_runs_from_the_player_and_one_less_hurt_keeps_fighting(bool wounded)
    {
        using var ann = Peer.StartSinglePlayer();
        // Read from the game's numbers, so the test follows when they are tuned. The limit is
        // inclusive: at FleeHealth it runs, with one point more it stays.
        var fleeHealth = ann.Get(() => HumanNumbers.Current.FleeHealth);
        var human = ann.SpawnHuman(Factions.Bandits, At(0f, 4f), Knife, wounded ? fleeHealth : fleeHealth + 1);
        // The kit puts a knife in its hand, so the gun has to be given afterwards.
        ann.Do(() => human.Get<Human>().Hold(7001));
        float Away() => ann.Get(() => Vector3.Distance(human.Transform.Position, Player.model!.Transform.Position));

        ann.Until(() => human.Get<Human>().agro, 4f);
        ann.Step(10f, 0.1f);

        Assert.Equal(wounded, Away() > 15f);
    }

    [Fact]
    public void Saved_health_reputation_and_outfit_outlast_the_start()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(-60f, -60f));
        // The last two arguments are health 40 and reputation 20. The hat is the kit's fourth
        // field, 8, and the weapon its eighth, 7009.
        var human = ann.SpawnHuman(Factions.Dolya, At(0f, 4f), "6001|4003|5003|8|1000|-1|-1|7009||1|1", 40, 20);
        Human Npc() => human.Get<Human>();
        Assert.Equal((40, 20), ann.Get(() => (Npc().health, Npc().rep)));
        // Compares only the seven fields before the weapon, since the weapon may change at the
        // start.
        Assert.StartsWith("6001|4003|5003|8|1000|-1|-1|", ann.Get(() => Npc().Kit));
        Assert.Equal(8, ann.Get(() => Npc().character.hat));

        // It gets back a weapon of its own faction and reputation: a Dolya blade.
        Assert.Contains(ann.Get(() => Npc().character.item), new[] { 8016, 8014 });

        // Three fields, one of them no number: the start must still finish and leave a kit with
        // the full count of fields.
        var damaged = ann.SpawnHuman(Factions.Military, At(5f, 4f), "6001|x|5003");
        Assert.True(ann.Get(() => damaged.Get<Human>().aiInitialized));
        Assert.Equal(FactionStats.KitFields, ann.Get(() => damaged.Get<Human>().Kit.Split('|').Length));
    }

    [Fact]
    public void A_dead_one_leaves_a_body_to_search_whose_chest_is_never_saved_and_goes_with_it()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(-60f, -60f));
        var human = ann.SpawnHuman(Factions.Bandits, At(0f, 4f), Knife);
        ann.Do(() => ServerSetting.mode = GameMode.Shooter);
        // Noted before the kill, to be looked for in the chest afterwards.
        var weapon = ann.Get(() => human.Get<Human>().character.item);
        ann.Do(() => Hurt(human, 500));
        ann.Step(0.5f);
        var chest = ann.Get(() => SpawnBarricades.All.Single(each => each.fleeting));
        Assert.Contains($"{weapon}", chest.state);
        Assert.True(ann.Get(() => human.AllBelow<LinkedChest>().Any()));

        var (x, y) = NetworkRegions.CellOf(chest.position);
        // Saves the cell in which the chest stands, so its absence from the loaded text means that
        // it was skipped and not that another cell was saved.
        ann.Do(() => SpawnBarricades.save(x, y));
        Assert.DoesNotContain($"{ItemIds.SupplyChest}", ann.Get(() => Savedata.loadBarricades(x, y)));

        // Respawning clears the body away, and the chest at its position must go too.
        ann.Do(() => human.Get<AI>().respawn());
        ann.Step(0.5f);
        Assert.DoesNotContain(
            chest.position,
            ann.Get(() => SpawnBarricades.All.Select(each => each.position).ToList())
        );
    }

    [Fact]
    public void An_unarmed_one_walks_to_a_weapon_takes_it_and_gives_up_one_that_vanished()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(-60f, -60f));
        var human = ann.SpawnHuman(Factions.Survivors, At(0f, 0f), Knife);
        // An empty hand is what sends it looking for a weapon.
        ann.Do(() => human.Get<Human>().character.item = ItemIds.None);
        ann.Do(() => SpawnItems.dropItem(8016, At(10f, 0f)));
        ann.Until(() => human.Get<Human>().seekItem != Vector3.Zero, 4f);
        // Taken away while it is on its way. A seekItem of zero means that it seeks nothing, so
        // the target must be dropped within 2 seconds.
        ann.Do(() => SpawnItems.DestroyItemAt(SpawnItems.Lying[0].position.ToVector3()));
        ann.Until(() => human.Get<Human>().seekItem == Vector3.Zero, 2f);

        ann.Do(() => SpawnItems.dropItem(8016, At(0f, 12f)));
        ann.Until(() => human.Get<Human>().character.item == 8016, 15f);
        // The weapon must have left the ground when it was picked up, or there would be two of it.
        Assert.Empty(ann.Get(() => SpawnItems.Lying));
    }

    [Fact]
    public void Calls_from_every_side_leave_one_pending_thought()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(-60f, -60f));
        var human = ann.SpawnHuman(Factions.Survivors, At(0f, 0f), Knife);
        // Lets the jobs of the start settle first, so that the count below is a fair ceiling.
        ann.Step(3f);
        var jobs = ann.Stage.JobCount;
        ann.Do(() =>
        {
            // Makes 100 calls in one go. If each queued a job of its own, the count would rise far
            // above the one taken before.
            for (var noise = 0; noise < 50; noise++)
            {
                human.Get<Human>().attract(At(noise, 3f));
                human.Get<Human>().HumanAwake();
            }
        });
        ann.Step(0.2f);
        Assert.True(ann.Get(() => human.Get<Human>().search));
        Assert.InRange(ann.Stage.JobCount, 0, jobs);
    }

    [Fact]
    public void A_guest_asks_the_master_and_the_one_that_agrees_follows_the_guest()
    {
        using var ann = Peer.StartHost();
        using var bob = ann.Join();
        ann.MoveTo(At(-60f, -60f));
        bob.MoveTo(At(20f, 20f));
        var human = ann.SpawnHuman(Factions.Survivors, At(0f, 0f), Knife, behavior: HumanBehavior.Patrol);
        ann.Do(() => human.Get<Human>().wantFollow = true);
        var copy = bob.CopyOf(ann, human);
        // Set on the guest's copy, this is only a request; the host's human decides, and
        // wantFollow above makes it agree.
        bob.Do(() => copy.Get<Human>().follower = Player.model);
        // The host's own object for the guest's player, because entities of two peers cannot be
        // compared with each other.
        var guest = ann.Body(bob);
        ann.Until(() => human.Get<Human>().follower == guest, 2f);
        ann.Until(() => Vector3.Distance(human.Transform.Position, At(20f, 20f)) < 7f, 30f);
        // The guest's copy does not keep the follower once the request has been passed on.
        Assert.Null(bob.Get(() => copy.Get<Human>().follower));
    }

    [Fact]
    public void People_sit_at_a_camp_near_by_tell_stories_and_the_dead_leave_their_seats()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(-60f, -60f));
        var camp = ann.Get(() => Content.Instantiate("Level/npc/camp", At(0f, 0f), Quaternion.Identity));
        var first = ann.SpawnHuman(Factions.Military, At(6f, 0f), Knife);
        // The first must be seated before the second comes, so that the count of 2 means two taken
        // seats.
        ann.Until(() => first.Get<Human>().rest, 40f);
        var second = ann.SpawnHuman(Factions.Military, At(-6f, 0f), Knife);
        ann.Until(() => camp.Get<CampfireManager>().GetNPCCount() == 2, 30f);
        ann.Do(() => camp.Get<CampfireManager>().TellAnecdote());
        // Gives the story time to run while both sit; nothing about its text is checked.
        ann.Step(15f, 0.1f);
        ann.Do(() => Hurt(second, 500));
        ann.Step(0.5f);
        // Down from 2 to 1: the dead one's seat is free again, and the other still sits.
        Assert.Equal(1, ann.Get(() => camp.Get<CampfireManager>().GetNPCCount()));
    }

    [Fact]
    public void One_who_sits_eases_onto_the_seat_and_faces_as_the_seat_does()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(-60f, -60f));
        ann.Get(() => Content.Instantiate("Level/npc/camp", At(0f, 0f), Quaternion.Identity));
        var human = ann.SpawnHuman(Factions.Survivors, At(6f, 0f), Knife);
        ann.Until(() => human.Get<Human>().rest, 40f);
        ann.Step(1.5f);
        // Pushed a metre off while it sits, it goes back without a jump.
        ann.Do(() => human.Transform.Position += new Vector3(0.7f, 0f, 0.7f));

        // Starts from the place after the push, so the push itself is not counted. It moved the
        // human about 0.99 m, and going back in a single frame would break the limit of 0.3.
        var (largestStep, last) = (0f, ann.Get(() => human.Transform.Position));
        for (var frame = 0; frame < 120; frame++)
        {
            ann.Step(0.05f, 0.05f);
            var now = ann.Get(() => human.Transform.Position);
            (largestStep, last) = (MathF.Max(largestStep, Vector3.Distance(now, last)), now);
        }

        var (away, turned) = ann.Get(() =>
        {
            var seat = human.Get<Human>().Seat!.seat.Transform;
            var facing = Quaternion.Dot(seat.Rotation, human.Transform.Rotation);
            // Height is left out of the distance. The dot product is taken without its sign
            // because a quaternion and its negative are the same rotation; 0.999 allows a turn of
            // about 5 degrees.
            return ((seat.Position - human.Transform.Position).Flat().Length(), MathF.Abs(facing));
        });
        Assert.True(largestStep < 0.3f, $"It jumped {largestStep} m in a frame.");
        Assert.True(away < 0.05f, $"It sits {away} m off its seat.");
        Assert.True(turned > 0.999f, $"It faces away from the seat's way: {turned}.");
    }

    /// <summary>
    /// Five factions share three folders: Hoy uses that of the bandits and Dolya that of the
    /// survivors.
    /// </summary>
    [Theory]
    [InlineData(Factions.Military, "military")]
    [InlineData(Factions.Bandits, "bandits")]
    [InlineData(Factions.Hoy, "bandits")]
    [InlineData(Factions.Dolya, "survivors")]
    [InlineData(Factions.Survivors, "survivors")]
    public void A_camp_tells_the_stories_of_its_faction(Factions faction, string folder) =>
        Assert.Equal(folder, CampfireManager.GetFactionPath(faction));

    [Fact]
    public void One_with_a_name_killed_by_another_is_reported_and_a_witness_remarks_on_it()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(-60f, -60f));
        var (victim, witness) = (Named("Vasily", At(0f, 0f)), Named("Olga", At(40f, 0f)));
        // The killer is passed as text, name and faction together, and the report repeats it as it
        // is.
        ann.Do(() => victim.Get<AI>().damage(500, "Olga (Survivors)", ICreatureVictim.Stun, Vector3.Zero));
        ann.Step(0.5f);
        Assert.Equal(
            "Death Report - Vasily (Survivors) killed by Olga (Survivors).",
            ann.Get(() => NetworkChat.History[0].text)
        );

        // Six seconds after the death the remark has replaced the report as the newest line, which
        // is at index 0.
        ann.Step(5.5f);
        var (speaker, remark) = ann.Get(() => (NetworkChat.History[0].speaker, NetworkChat.History[0].text));
        Assert.Contains("Olga", speaker);
        // Victim and witness are both Survivors, so the line comes from memberDeath and not from
        // enemyDeath.
        Assert.Equal("Rest easy, friend.", remark);
        Assert.True(ann.Get(() => witness.Exists()));

        // Nobody hears of a death that nobody caused.
        ann.Do(() => Hurt(witness, 500));
        // The same six seconds as before, so a report or a remark would have had time to appear.
        // Hurt passes an empty killer.
        ann.Step(6f);
        Assert.Equal("Rest easy, friend.", ann.Get(() => NetworkChat.History[0].text));

        // The dialogue's id serves as the name in the chat, and its two reactions differ so that
        // the test can tell which one was chosen.
        Entity Named(string name, Vector3 at)
        {
            var human = ann.SpawnHuman(Factions.Survivors, at, Knife);
            ann.Do(() =>
                human.Get<DialogueTrigger>().dialogue = new Dialogue
                {
                    id = name,
                    reactions = new Reactions { memberDeath = ["Rest easy, friend."], enemyDeath = ["Good riddance."] },
                }
            );
            return human;
        }
    }
}
