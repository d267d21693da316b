/*
 * Tests melee weapons and hand tools against players, creatures, resources and barricades, and the
 * flashlight's switch. Helpers such as Duel, Confront and Wear arm a peer and place it before its
 * target, then the test swings by key or sends the swing message itself. Damage is mostly read on
 * the host or single player, who acts as master, so a blow counts only once the master has
 * accepted it. Expected values come partly from MeleeNumbers and MeleeStats and partly from fixed
 * numbers, so a change of balance can break either kind. Positions matter: a metre more or less
 * decides whether a blow lands.
 */
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

public class MeleeTests
{
    [Fact]
    public void A_swing_lands_half_way_once_and_is_strong_while_the_stamina_lasts()
    {
        using var ann = Peer.StartHost(() => ServerSetting.pvp = true);
        var bob = Duel(ann, ItemIds.Cleaver);
        var health = ann.Health();
        var (melee, chest) = bob.Get(() =>
            (MeleeNumbers.Current, DamageMultiplier.getMultiplierPlayer((int)Limb.Torso))
        );
        const float NewBlade = 1.25f;

        bob.Press(Key.Mouse0);
        bob.Step(0.1f);
        // A second press during the swing must neither cost stamina nor strike. One cost is gone
        // by now, while the health is still whole because the blow has not landed.
        bob.Press(Key.Mouse0);
        Assert.Equal((health, Life.Full - melee.FullStaminaCost), (ann.Health(), bob.Get(() => Player.life.stamina)));
        bob.Step(1.2f);
        // The product is cut to a whole number, not rounded. A second blow would show here as
        // twice the loss.
        var strong = (int)(
            bob.Get(() => MeleeStats.getDamage(ItemIds.Cleaver)) * chest * NewBlade * melee.StrongFactor
        );
        Assert.Equal(strong, health - ann.Health());

        health = ann.Health();
        // Leaves exactly 5 stamina, too little for a strong swing, so the next one is weak.
        bob.Do(() => Player.life.exhaust(Player.life.stamina - 5));
        bob.UseHeld();
        Assert.InRange(health - ann.Health(), 35, 37); // She heals a little meanwhile.

        // Beyond the top level a swing is free, and gives nothing back.
        bob.Do(() => Player.skills.skills[1].level = 50);
        bob.Do(() => Player.life.exhaust(Player.life.stamina - 5));
        bob.Press(Key.Mouse0);
        bob.Step(0.1f);
        // The same 5 points that gave a weak swing before now start a strong one, and none are
        // spent.
        Assert.Equal(("swingStrong", 5), bob.Get(() => (Viewmodel.playID, Player.life.stamina)));

        // Lets the swing begun above land and finish, so that UseHeld starts a new one.
        bob.Step(1f);
        bob.UseHeld();
        Assert.Equal("You were chopped in the chest with the Cleaver by Bob!", ann.Get(() => Player.life.death));
    }

    /// <summary>
    /// The refused claims are checked together: each breaks one rule, and a single health
    /// comparison after the last covers them. To learn which one got through, check the health
    /// after each claim.
    /// </summary>
    [Fact]
    public void The_master_spares_the_distant_the_clan_and_everyone_where_players_cannot_fight()
    {
        using var ann = Peer.StartHost(JoinClan);
        var bob = Duel(ann, ItemIds.Cleaver);
        // The message names its victim by this user id, so it is read from the host's own player.
        var (health, victim) = (ann.Health(), ann.Get(() => Player.equipment.User!.id));

        ann.Do(() => ServerSetting.pvp = false);
        Claim(bob);
        ann.Do(() => ServerSetting.pvp = true);
        // Players may fight again and bob is still in reach, so only the limb number, which is no
        // real limb, can stop this claim.
        Claim(bob, limb: 77);
        // Out of reach at 3.2 metres; the accepted claim further down comes from 2.5, so the limit
        // lies between the two.
        bob.MoveTo(At(0f, -3.2f));
        Claim(bob);
        var cat = ann.Join("Cat", setUp: JoinClan);
        // Near enough to hit, so only the clan she shares with the host spares the victim.
        cat.MoveTo(At(1.2f, 0f));
        ann.Arm(cat, ItemIds.Cleaver);
        Claim(cat);
        Assert.Equal(health, ann.Health());

        // The condition is the master's, whatever the call says.
        bob.MoveTo(At(0f, -2.5f));
        Claim(bob);
        // 37 is the top of the range for a weak blow with a new cleaver, so the 9 sent as
        // condition has added nothing.
        Assert.Equal(37, health - ann.Health());

        // Sends the swing straight to the master, past the attacker's own checks, so that the
        // master's rules alone decide.
        void Claim(Peer attacker, int limb = (int)Limb.Torso)
        {
            // Gives a move or a new setting time to reach the master, and keeps the claims apart.
            attacker.Step(0.5f);
            attacker.Do(() =>
                Player.equipment.View.RPC("swingPlayer", RpcTarget.MasterClient, victim, limb, false, "_______9_")
            );
            attacker.Step(0.1f);
        }
    }

    [Fact]
    public void Every_kind_of_tool_hurts_a_creature_by_its_own_factors_and_a_kill_earns_experience()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        // Takes the host well away from the zombie and the blows.
        ann.MoveTo(At(0f, -60f));

        // A new tool, the chest, and no warrior: 0.6 of the damage, and a quarter more where the condition counts.
        (int Tool, int Strike)[] cases =
        [
            (ItemIds.Cleaver, 56),
            (ItemIds.Flashlight, 6),
            (ItemIds.Chainsaw, 4),
            (ItemIds.Blowtorch, 2),
        ];
        foreach (var (tool, strike) in cases)
        {
            var zombie = Confront(tool, health: 100);
            // A chainsaw strikes about ten times a second while the button is down, so the press
            // is kept short enough for one strike.
            bob.Hold(0.06f, Key.Mouse0);
            bob.Step(0.6f);
            Assert.Equal((tool, strike), (tool, ann.Get(() => 100 - zombie.Get<AI>().health)));
            // The next zombie is spawned on the same spot, so this one has to go first.
            ann.Do(zombie.Destroy);
        }

        // The cleaver takes 56 from a creature, so 10 health makes the first blow the fatal one.
        var last = Confront(ItemIds.Cleaver, health: 10);
        bob.UseHeld();
        var worth = ann.Get(() => last.Get<AI>().xp);
        Assert.InRange(bob.Get(() => Player.skills.experience), worth - 1, worth + 1);

        Entity Confront(int tool, int health)
        {
            ann.Arm(bob, tool);
            bob.Face(At(0f, 10f));
            bob.MoveTo(At(0f, 8.8f));
            bob.LookAt(At(0f, 10f, above: 1.2f));
            var zombie = ann.Spawn("civilianZombie_0", At(0f, 10f), health);
            // Without its AI the zombie neither walks off nor attacks, and the distance of 1.2
            // metres holds.
            ann.Do(() => zombie.Get<AI>().Enabled = false);
            var seen = bob.CopyOf(ann, zombie);
            // Done on bob's copy, because his side finds what the swing meets. With the capsules
            // off, a limb cannot catch the blow meant for the chest.
            bob.Do(() => seen.AllBelow<CapsuleCollider>().ToList().ForEach(limb => limb.Enabled = false));
            return zombie;
        }
    }

    /// <summary>
    /// Runs once with the host as user and once with a guest, whose blows must reach the master to
    /// count.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_tool_wears_down_its_own_kind_of_resource(bool asGuest)
    {
        using var ann = Peer.StartHost();
        var user = asGuest ? ann.Join() : ann;
        var (tree, rock) = (At(60f, 0f), At(80f, 0f));

        var melee = ann.Get(() => MeleeNumbers.Current);

        // One second on the button is a single blow for an axe or a pickaxe, but eight to ten for
        // the chainsaw. A tool of the wrong kind must take nothing.
        Assert.Equal(melee.StrongChop, Wear(ItemIds.WoodcuttersAxe, tree));
        Assert.Equal(0, Wear(ItemIds.Pickaxe, tree));
        Assert.Equal(0, Wear(ItemIds.Cleaver, tree));
        Assert.InRange(Wear(ItemIds.Chainsaw, tree), melee.ChainsawTreeDamage * 8, melee.ChainsawTreeDamage * 10);
        Assert.Equal(melee.StrongChop, Wear(ItemIds.Pickaxe, rock));
        Assert.Equal(0, Wear(ItemIds.WoodcuttersAxe, rock));
        Assert.Equal(0, Wear(ItemIds.Chainsaw, rock));

        int Wear(int tool, Vector3 resource)
        {
            // The sum covers the whole level, so a blow that wears down some other resource shows
            // up too.
            var before = ann.Get(() => SpawnResources.health.Sum());
            ann.Arm(user, tool);
            user.Face(resource, height: 1f);
            user.Hold(1f, Key.Mouse0);
            // Time for a blow begun late in the hold to land and be counted by the host.
            user.Step(0.5f);
            return before - ann.Get(() => SpawnResources.health.Sum());
        }
    }

    /// <summary>A rock takes a score of blows, so each one shows that it landed.</summary>
    [Fact]
    public void A_blow_on_a_tree_or_a_rock_throws_chips_where_it_lands()
    {
        const float ChipsWithinMetres = 2f;
        using var ann = Peer.StartSinglePlayer();
        foreach (
            var (tool, resource) in new[] { (ItemIds.WoodcuttersAxe, At(60f, 0f)), (ItemIds.Pickaxe, At(80f, 0f)) }
        )
        {
            ann.Arm(ann, tool);
            ann.Face(resource, height: 1f);
            ann.Press(Key.Mouse0);
            // Waits for the effect instead of checking at one moment. Heights are ignored, and as
            // the two targets stand 20 metres apart, chips from the tree cannot pass for those of
            // the rock.
            ann.Until(
                () =>
                    NetworkEffects.model!.Children.Any(effect =>
                        Vector3.Distance(effect.Transform.Position.Flat(), resource.Flat()) < ChipsWithinMetres
                    ),
                seconds: 2f
            );
        }
    }

    /// <summary>A rock bulges out beyond the round core of it: a blow in reach of what is seen meets it there.</summary>
    [Fact]
    public void A_pickaxe_wears_down_a_rock_where_it_bulges()
    {
        var (rock, bulge) = (At(80f, 0f), new Vector3(1.6f, 0.5f, 0.65f));
        using var ann = Peer.StartSinglePlayer();
        var chop = ann.Get(() => MeleeNumbers.Current.StrongChop);
        ann.Arm(ann, ItemIds.Pickaxe);
        // The "with" binds before the plus, so only the offset is changed: its Z stays 0.65, and
        // the player stands straight out from the bulge, 2.9 - 1.6 = 1.3 metres away.
        ann.MoveTo(rock + bulge with { X = 2.9f, Y = 0.1f });
        ann.LookAt(rock + bulge);
        var before = ann.Get(() => SpawnResources.health.Sum());

        // One press gives one blow, so the loss must be exactly one chop.
        ann.Press(Key.Mouse0);
        ann.Step(1.5f);

        Assert.Equal(chop, before - ann.Get(() => SpawnResources.health.Sum()));
    }

    /// <summary>A crag looks like a rock and throws chips like one, so the first blow says that it never breaks.</summary>
    [Fact]
    public void A_pickaxe_on_a_crag_says_that_it_is_too_big_but_not_on_a_rock_that_breaks()
    {
        var crag = At(0f, 30f);
        // The crag is added from the level's load event, so it is in place before the player acts.
        // It is shrunk to 0.3 of its size.
        using var ann = Peer.StartSinglePlayer(() =>
            Level.onLoadLevel += () =>
                Content.Instantiate("Level/environment/crag", crag, Quaternion.Identity).Transform.LocalScale = new(
                    0.3f
                )
        );
        ann.Arm(ann, ItemIds.Pickaxe);
        // The rock comes first: a message left on the screen by the crag would spoil the check
        // that the rock shows none.
        foreach (var (target, says) in new[] { (At(80f, 0f), false), (crag, true) })
        {
            ann.Face(target, height: 1f);
            ann.Press(Key.Mouse0);
            ann.Step(1.5f);
            Assert.Equal(says, ann.Ui().Shows(GatheringTool.TooBigToBreak));
        }
    }

    [Fact]
    public void A_blade_damages_a_barricade_but_not_from_behind_a_block_and_a_flashlight_never()
    {
        using var ann = Peer.StartSinglePlayer();
        var chest = ann.Build(ItemIds.SupplyChest, At(0f, 5f));
        var whole = HealthOfChest();
        ann.Face(chest, 0.4f);
        ann.MoveTo(chest + Vector3.Back);
        ann.LookAt(chest + Vector3.Up * 0.5f);

        // Two harmless attempts share the check below: the flashlight's swing, and the axe while
        // the right button keeps up the block.
        ann.Arm(ann, ItemIds.Flashlight);
        ann.UseHeld();
        ann.Arm(ann, ItemIds.WoodcuttersAxe);
        ann.Input().Press(Key.Mouse1);
        ann.Step(0.1f);
        ann.Hold(1f, Key.Mouse0);
        Assert.Equal(whole, HealthOfChest());

        // The block must be down before the swing, or the axe would again do nothing.
        ann.Input().Release(Key.Mouse1);
        ann.Step(0.1f);
        ann.UseHeld();
        // The product is 28.125, cut to 28.
        Assert.Equal(whole - 28, HealthOfChest()); // 60, by 0.25, 1.25 and 1.5

        int HealthOfChest() => ann.Get(() => SpawnBarricades.RecordAt(chest)!.health);
    }

    [Fact]
    public void The_flashlights_switch_is_kept_in_the_item_and_seen_by_others()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var body = ann.Body(of: bob);
        ann.Arm(bob, ItemIds.Flashlight);
        // One count is from the model in bob's hand, the other from his body on the host, so a
        // switch that is not passed on makes the pair unequal.
        Assert.Equal((2, 2), Lamps());

        bob.Press(Key.Mouse1);
        bob.Step(0.3f);
        Assert.Equal((0, 0), Lamps());
        Assert.Equal(ItemState.LightOff, bob.StateOf(ItemIds.Flashlight));

        // This use must not bring the light back, neither for bob nor for the host.
        bob.Do(Equipment.useNoCosumption);
        bob.Step(0.6f);
        Assert.Equal((0, 0), Lamps());

        (int, int) Lamps() =>
            (
                bob.Get(() => Equipment.model!.AllBelow<Light>().Count(lamp => lamp.IsLive)),
                ann.Get(() => body.AllBelow<Light>().Count(lamp => lamp.IsLive))
            );
    }

    /// <summary>
    /// Handed to a peer as its set-up. The name is set first because hash runs on the settings as
    /// they then stand.
    /// </summary>
    private static void JoinClan()
    {
        PlayerSettings.friend = "wolves";
        PlayerSettings.hash();
    }

    /// <summary>A second player, who faces the host's chest with that weapon.</summary>
    private static Peer Duel(Peer host, int weapon)
    {
        var bob = host.Join();
        // The host is turned towards bob, so the blow meets the chest. Bob aims last, after
        // arming, at 1.35 metres above the ground.
        host.MoveTo(At(0f, 0f), yaw: 180f);
        bob.MoveTo(At(0f, -1.2f));
        host.Arm(bob, weapon);
        bob.LookAt(At(0f, 0f, above: 1.35f));
        return bob;
    }
}
