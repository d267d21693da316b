/*
 * Covers the life of a character: limb damage, hunger, bleeding, guarding, blood loss, death,
 * respawn and the saved record. Harm and food are mostly applied on the host's copy of a body, and
 * the outcome is then read on the player's own peer after enough time has passed for it to arrive.
 * Health is usually compared as the total over all limbs, which starts at 445. The later tests
 * leave the game and come back, to show that a character is restored as it was and that a guest
 * can't rewrite its own values.
 */
using Quorzel.Tests.Useables.Building;
using Quorzel.Tests.Useables.Guns;
using static Quorzel.Tests.Items.Kit;

namespace Quorzel.Tests;

public class VitalsTests
{
    private const int Torso = (int)Limb.Torso;
    /// <summary>
    /// The sum over all limbs of a fresh body. Expected totals are written as this number less the
    /// harm done.
    /// </summary>
    private const int Unhurt = 445;
    /// <summary>
    /// Passed to Step as the length of a frame for long waits, so 55 seconds take about 550 frames.
    /// </summary>
    private const float LongFrames = 0.1f;

    /// <summary>A joined player hears of a blow within so many frames, and is walking again soon after.</summary>
    private const int FramesToHearOfIt = 20;

    [Fact]
    public void Damage_spills_over_and_a_saved_body_cannot_exceed_a_new_one()
    {
        using var peer = new Peer().Launch(withScenes: false);
        peer.Do(() =>
        {
            var body = new HumanoidLimbs();
            // The head has 35, so 50 empties it and the other 15 go to other limbs; the total
            // still falls by the full 50.
            body.limbs.DamageLimb((int)Limb.Head, 50);
            Assert.Equal((0, Unhurt - 50), (body[Limb.Head].health, body.limbs.GetOverallHealth()));

            var text = body.GetSerializedHumanoid();
            // Pins the text form of a saved body: field names, their order, a first limb of at
            // most 65, and full blood. Saved characters are read back from this text, so a change
            // to it matters to them.
            Assert.Matches(
                """^\{"limbs":\[\{"realHealth":-?\d+,"maxHealth":65,"last":0(\.0)?,"bufferHealth":0,"health":\d+\},.*\],"blood":100\}$""",
                text
            );
            Assert.Equal(text, LimbsExtensions.DeserializeHumanoid(text).GetSerializedHumanoid());

            // A record that claims 9000 for a limb is cut to that limb's own 65 when it is read.
            body.limbs[0] = new AbstractLimb(9000);
            Assert.Equal(65, LimbsExtensions.DeserializeHumanoid(body.GetSerializedHumanoid()).limbs[0].health);
            // Records that are empty, too short, not valid JSON, without limbs or with a letter in
            // place of a number must all give a fresh character, not an exception.
            foreach (var damaged in new[] { "", "7;", "{;1;1;1;t;t;", """{"limbs":[]};1;1;1;t;t;""", "0;x;1;1;t;t;" })
                Assert.Equal(VitalsRecord.Fresh().ToString(), VitalsRecord.Parse(damaged).ToString());

            // Far more than the body has: the total must stop at zero and not go below it.
            body.limbs.DamageLimb(0, 50_000);
            Assert.Equal(0, body.limbs.GetOverallHealth());
        });
    }

    [Fact]
    public void Food_and_water_fall_and_a_meal_comes_back_slowly()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var body = ann.Body(of: bob);

        bob.Step(55f, LongFrames);
        Assert.Equal((98, 97), bob.Get(() => (Player.life.food, Player.life.water)));
        Assert.Equal("97%", bob.Ui().Caption("Vitals_Panel/Thirst_Text"));

        // Food stood at 98, so this empties it, and the health lost in the next two seconds is the
        // cost of starving.
        ann.Do(() => body.Get<Life>().starve(98));
        bob.Step(2.2f);
        Assert.True(bob.Ui().Shows("Food_Image"));
        Assert.InRange(bob.Health(), Unhurt - 5, Unhurt - 3);

        ann.Do(() => body.Get<Life>().eat(30));
        bob.Step(2f);
        // The 30 eaten arrive bit by bit: about a third after two seconds, and the whole after
        // seven.
        Assert.InRange(bob.Get(() => Player.life.food), 8, 11);
        bob.Step(5f);
        Assert.Equal(30, bob.Get(() => Player.life.food));
    }

    [Fact]
    public void A_hard_hit_reddens_its_limb_and_bleeds_until_it_is_dressed()
    {
        using var ann = Peer.StartSinglePlayer();

        ann.Do(() => Player.life.damage(30, "Bitten.", (int)Limb.LeftArm));
        ann.Step(0.3f);
        Assert.Equal(0.5f, ann.Ui().Find("lhand").Get<Picture>().Color.G, 0.05f);
        Assert.True(ann.Ui().Shows("Bleed_Image") && ann.Ui().Shows("Flash_Image"));

        // A raised guard stops no bleeding.
        ann.Hold(5f, Key.Mouse1);
        // 30 come from the hit itself, and the other 3 to 6 from bleeding over the seconds since.
        Assert.InRange(ann.Health(), Unhurt - 36, Unhurt - 33);
        Assert.True(ann.Get(() => Scene.Current.FindEntity("blood") is not null));

        // Healing by 0 only stops the bleeding, so the arm has to climb past 31 by recovering over
        // time.
        ann.Do(() => Player.life.heal(0, bleed: true, bone: false));
        ann.Until(() => Player.life.humanoid[Limb.LeftArm].health > 31);
        Assert.False(ann.Ui().Shows("Bleed_Image"));
    }

    [Fact]
    public void A_raised_guard_pays_for_a_light_hit_with_stamina_but_not_for_a_heavier_one()
    {
        using var ann = Peer.StartSinglePlayer();
        var most = ann.Get(() => VitalsNumbers.Current.MostBlockable);
        ann.Input().Press(Key.Mouse1);
        ann.Step(0.5f);

        // At the limit the guard takes the whole hit: health stays full and half the amount,
        // rounded down, comes off the stamina.
        ann.Do(() => Player.life.damage(most, "Bitten.", Torso));
        Assert.Equal((Unhurt, Life.Full - most / 2), (ann.Health(), ann.Get(() => Player.life.stamina)));

        // One point more goes through in full, and the stamina stays where the first hit left it;
        // the guard doesn't take a share.
        ann.Do(() => Player.life.damage(most + 1, "Bitten.", Torso));
        Assert.Equal((Unhurt - most - 1, Life.Full - most / 2), (ann.Health(), ann.Get(() => Player.life.stamina)));
    }

    /// <summary>A hard blow stops the host's own player and a joined one alike; a light one stops neither.</summary>
    [Fact]
    public void A_hard_blow_stops_every_player_for_a_moment()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var most = ann.Get(() => VitalsNumbers.Current.MostWithoutStagger);
        var players = new[] { ann, bob };
        foreach (var (amount, stops) in new[] { (most, false), (most + 1, true) })
        {
            // The name goes with each result, so that a failure tells whether the host or the
            // guest was treated wrongly.
            var slowed = players.Select(victim => (victim.Name, Stopped(victim, amount))).ToArray();
            Assert.Equal(players.Select(victim => (victim.Name, stops)), slowed);
        }

        bool Stopped(Peer victim, int amount)
        {
            var body = ann.Body(of: victim);
            // Gives the slowdown of an earlier blow time to pass before the next one is dealt.
            victim.Step(1f);
            ann.Do(() => body.Get<Life>().damage(amount, "Bitten.", Torso));
            // slowDown is 1 at full speed. The smallest value over all the frames is kept, since
            // the stop is brief and reaches a guest some frames after the blow.
            var slowest = 1f;
            for (var frame = 0; frame < FramesToHearOfIt; frame++)
            {
                victim.Step();
                slowest = Math.Min(slowest, victim.Get(() => Movement.slowDown));
            }
            return slowest < 1f;
        }
    }

    [Fact]
    public void Loss_of_blood_knocks_out_for_a_while()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() =>
        {
            Player.life.humanoid.blood = -30;
            Player.life.damage(1, "", Torso);
        });
        var before = ann.Get(() => Player.model!.Transform.Position.Flat());

        // Walking is tried for two seconds, and the position has to stay exactly the same.
        ann.Hold(2f, Key.W);
        Assert.True(ann.Ui().Shows("You are unconscious"));
        Assert.Equal(before, ann.Get(() => Player.model!.Transform.Position.Flat()));

        // With the two seconds above this makes 26, by which time the player must be awake with
        // the blood back at 100.
        ann.Step(24f, LongFrames);
        Assert.Equal((false, 100), ann.Get(() => (Player.life.unconscious, Player.life.humanoid.blood)));
    }

    [Fact]
    public void Death_drops_the_clothes_with_their_contents_and_leaves_a_corpse()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var body = ann.Body(of: bob);
        // Far from the start point, so that the checks at the end can tell the corpse, near x =
        // 25, from the new body, below 15.
        bob.MoveTo(new Vector3(25f, 20f, 0f));
        ann.Do(() =>
        {
            body.Get<Skills>().learn(9);
            body.Get<PlayerInventory>().grids[PlayerInventory.SHIRT].TryAddItem(new ItemHelper(ItemIds.Bandage, 1, ""));
            // More than the 35 of the head, which is enough to kill although the other limbs are
            // whole.
            body.Get<Life>().damage(40, "A brick.", (int)Limb.Head);
        });
        bob.Step(1f);

        Assert.Equal("A brick.", bob.Ui().Caption("Respawn_Info"));
        Assert.False(bob.Ui().Shows("Health_Text"));
        Assert.Equal(ItemIds.None, bob.Get(() => Player.clothes.shirt));
        Assert.Equal("dead", ann.Get(() => body.Get<Player>().anim!.anim!.Current));
        // Single fails if two shirts lie there as well as if none does. The bandage has to be
        // found in the state of the dropped shirt.
        Assert.Contains(
            $"{ItemIds.Bandage}",
            ann.Get(() => SpawnItems.Lying.Single(item => item.id == ItemIds.BuckskinShirt).state)
        );

        // The bed isn't to be had this soon after death, so the click leaves the player dead; the
        // respawn button already works.
        bob.Click("Bed_Button");
        bob.Step(0.2f);
        Assert.True(bob.Get(() => Player.life.dead));
        bob.Click("Respawn_Button");
        bob.Step(2f);

        Assert.Equal((Unhurt, false), (bob.Health(), bob.Get(() => Player.life.bleeding)));
        // The new life wears a shirt again, while of the 9 experience points 4 remain.
        Assert.Equal((ItemIds.BuckskinShirt, 4), bob.Get(() => (Player.clothes.shirt, Player.skills.experience)));
        Assert.True(bob.Get(() => ScreenBroker.lockCursor && Player.model!.Transform.Position.X < 15f));
        Assert.Equal(25f, bob.Get(() => Scene.Current.FindEntity("corpse")!.Transform.Position.X), 0.3f);
    }

    [Fact]
    public void A_guest_who_asks_to_wake_in_a_bed_that_it_never_claimed_hears_why_it_wakes_at_a_start_point()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var body = ann.Body(of: bob);
        ann.Do(() => body.Get<Life>().damage(1000, "A brick.", (int)Limb.Head));
        // Waits until a second after the bed's delay; sooner, the click would have no effect and
        // no message would come.
        bob.Step(ann.Get(() => Life.BedDelaySeconds) + 1f, LongFrames);

        bob.Click("Bed_Button");
        bob.Step(0.5f);

        Assert.False(bob.Get(() => Player.life.dead));
        Assert.Equal("You have claimed no bed, so you wake at a start point.", bob.Ui().Caption("Error_Text"));
    }

    [Fact]
    public void A_click_meant_for_the_killer_does_not_choose_where_the_player_wakes()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() => Player.life.die());
        ann.Until(() => Player.life.dead);

        // Clicked at the moment of death, when the player may still be firing, the button must be
        // ignored. A second and a half later the same click counts.
        ann.Click("Respawn_Button");
        ann.Step(0.5f);
        Assert.True(ann.Get(() => Player.life.dead));

        ann.Step(1f);
        ann.Click("Respawn_Button");
        ann.Step(2f);
        Assert.False(ann.Get(() => Player.life.dead));
    }

    [Fact]
    public void Death_ends_a_raid()
    {
        using var ann = Peer.StartHost(() => ServerSetting.mode = GameMode.Hardcore);
        // The guest dies first, while the host is still playing; her own death follows in the
        // second pass. In this mode both end at the title and not at a respawn.
        foreach (var raider in new[] { ann.Join(), ann })
        {
            raider.Do(() => Player.life.damageLocalRPC(40, "", (int)Limb.Head));
            raider.AwaitTitle();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_character_comes_back_as_it_left(bool keepsOwnSave)
    {
        // The character has to come back the same under either value of the save setting.
        using var ann = Peer.StartHost(() => ServerSetting.save = keepsOwnSave);
        var bob = ann.Join();
        bob.MoveTo(new Vector3(12f, 20f, -7f), yaw: 40f);
        Wardrobe.PutOn(ann, bob, ItemIds.GasMask, "100");
        Wardrobe.PutOn(ann, bob, ItemIds.WoodlandJacket);
        // The mask was put on with "100" and is changed while worn, so only a save of the latest
        // state brings back "80".
        bob.Do(() => Player.clothes.SetHatState("80"));
        var body = ann.Body(of: bob);
        ann.Do(() =>
        {
            body.Get<Life>().starve(40);
            body.Get<Life>().damage(15, "", Torso);
            // Of the 13 points the first level of skill 0 takes 10, which leaves the 3 checked
            // below. In the same way 40 off a full stomach gives 60, and 15 off the torso gives
            // 430.
            body.Get<Skills>().learn(13);
            body.Get<Skills>().askUpgrade(0);
        });
        bob.Step(1.5f);

        bob.Restart();
        bob.Step(1f);

        Assert.Equal((Unhurt - 15, 60), (bob.Health(), bob.Get(() => Player.life.food)));
        Assert.Equal((3, 1), bob.Get(() => (Player.skills.experience, Player.skills.skills[0].level)));
        Assert.Equal(
            (ItemIds.WoodlandJacket, ItemIds.GasMask, "80"),
            bob.Get(() => (Player.clothes.shirt, Player.clothes.hat, Player.clothes.hatState))
        );
        Assert.True(bob.Get(() => Vector3.Distance(Player.model!.Transform.Position, new(12f, 20f, -7f)) < 0.3f));
        Assert.Equal(40f, bob.Get(() => Look.yaw), 1.1f);
    }

    /// <summary>What the new life gathers is saved as a living player's, however often the game is left in between.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_life_after_a_respawn_keeps_what_it_gathers_over_leaving_and_coming_back(bool isClient)
    {
        using var ann = isClient ? Peer.StartHost(() => ServerSetting.save = true) : Peer.StartSinglePlayer();
        var player = isClient ? ann.Join() : ann;
        ann.KillAndRespawn(player);
        // Leaves straight after the respawn, before anything is gathered, so the first save of the
        // new life is tested as well as the later one.
        Rejoin();

        // Read after the rejoin, so that it belongs to the player's present stay in the game.
        var who = player.Connection();
        // Five rounds in single fire, so that one pull of the trigger leaves exactly 4, a number
        // the saved state can be recognised by.
        var loaded = ann.Get(() =>
            $"{GunState.Parse(ItemState.getState(ItemIds.ServicePistol, true)) with { Rounds = 5, Mode = FireMode.Single }}"
        );
        ann.Do(() => SpawnItems.drop(ItemIds.ServicePistol, 1, loaded, Of(who).DropPoint));
        ann.Step(0.5f);
        // The pistol is picked up through the host's item tool, which is told the position of the
        // lying item and who asks for it.
        ann.Do(() => SpawnItems.tool!.askItem(Dropped.Single(item => item.id == ItemIds.ServicePistol).position, who));
        player.Step(0.5f);
        player.Ready(ItemIds.ServicePistol);
        player.Work(Key.Mouse0);
        Assert.Equal(4, player.Get(() => ShooterSteps.State.Rounds));
        Rejoin();

        Assert.False(player.Get(() => Player.life.dead));
        // The rounds are the first field of the gun's state, before the first underscore; 4 shows
        // that the shot was saved too.
        Assert.Equal("4", player.Get(() => Find(ItemIds.ServicePistol)?.state.Split('_')[0]));
        // The steps above hand out neither this item nor a shirt, so they show that the rest of
        // the belongings survived along with the pistol.
        Assert.NotNull(player.Get(() => Find(ItemIds.Pda)));
        Assert.NotEqual(ItemIds.None, player.Get(() => Player.clothes.shirt));

        // A guest goes back into the host's running game, while a single player has to host a new
        // one. Both leave first, so what is found afterwards has been loaded.
        void Rejoin()
        {
            player.Leave();
            if (isClient)
                player.Enter(ann);
            else
                ann.Host(players: 1);
            player.Step(1f);
        }
    }

    [Fact]
    public void A_client_can_neither_heal_itself_nor_load_again()
    {
        using var ann = Peer.StartHost(() => ServerSetting.save = true);
        var bob = ann.Join();
        var body = ann.Body(of: bob);
        ann.Do(() => body.Get<Life>().damage(15, "", Torso));

        bob.Do(() =>
        {
            var view = Player.life.View;
            // Bob tries every way of changing his own values: harm of minus 15, a small blow to
            // index 6, the load calls with records of his own, and a backpack he doesn't have.
            Player.life.damageLocalRPC(-15, "", Torso);
            Player.life.damageLocalRPC(5, "", 6);
            view.RPC("loadAllVitality", RpcTarget.MasterClient);
            view.RPC("loadAllVitalityFromSerial", RpcTarget.MasterClient, "");
            view.RPC("loadAllKnowledgeFromSerial", RpcTarget.MasterClient, "9000;");
            view.RPC("loadAllClothingFromSerial", RpcTarget.MasterClient, "4003;5003;8;2005;3001;;");
            Player.clothes.changeBackpack(ItemIds.ExpeditionPack);
        });
        bob.Step(0.5f);

        // The total stays at 430, the harm that the host dealt: neither the minus 15 nor the 5 has
        // counted. The 9000 points and the backpack are absent too.
        Assert.Equal(Unhurt - 15, bob.Health());
        Assert.Equal((0, ItemIds.None), bob.Get(() => (Player.skills.experience, Player.clothes.backpack)));
    }
}
