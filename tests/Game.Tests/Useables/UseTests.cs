/*
 * Tests items that act some time after the click: food, medicine, an artifact, vessels and thrown
 * things. Most tests let the host arm a client with Arm, use the item with UseHeld and then
 * compare what the client, the host or a third peer sees. Conditions such as hunger, wounds and
 * skills are set on the host's copy of the player and read back on the client, so they also show
 * that the change travels. The waits are part of the tests, since effects come with the end of a
 * clip or a fuse.
 */
using Quorzel.Tests.Items;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

/// <summary>Items whose use takes the time of a clip.</summary>
public class UseTests
{
    [Fact]
    public void Food_and_medicine_act_when_the_clip_ends_and_not_if_they_are_put_away_before()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var body = ann.Body(of: bob);
        ann.Do(() => body.Get<Life>().starve(50));

        ann.Arm(bob, ItemIds.FlyAgaric);
        bob.Press(Key.Mouse0);
        // Puts the food away one second into the clip, then waits past the point where it would
        // have ended. Food must still be 50 and the item still carried.
        bob.Step(1f);
        bob.Do(Equipment.dequip);
        bob.Step(2f);
        Assert.Equal((50, false), bob.Get(() => (Player.life.food, Kit.Find(ItemIds.FlyAgaric) is null)));

        bob.Draw(ItemIds.FlyAgaric);
        bob.Until(() => Equipment.setup);
        bob.UseHeld();
        bob.Step(2.5f);
        // Eating to the end adds 10 to the 50.
        Assert.Equal((60, 25, true), bob.Get(() => (Player.life.food, Player.life.sickness, Hud.drugged)));

        ann.Do(() => body.Get<Life>().damage(30, "", (int)Limb.LeftArm));
        ann.Arm(bob, ItemIds.FirstAidKit);
        // Read after the wound and before the treatment, so that a rise can only come later.
        var hurt = bob.Health();
        bob.UseHeld();
        bob.Step(5f);
        Assert.Equal((false, true), bob.Get(() => (Player.life.bleeding, Hud.painkilled)));
        Assert.True(bob.Health() > hurt && bob.Get(() => Player.life.sickness) > 40);
    }

    [Fact]
    public void The_storm_knot_trades_immunity_for_endurance_and_kills_whoever_has_none()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var body = ann.Body(of: bob);
        // One level of skill 7 is the price of a single use: the first knot takes it to 0 and
        // raises skill 1 to 3, and the second finds nothing left and kills.
        ann.Do(() => body.Get<Skills>().skills[7].level = 1);

        ann.Arm(bob, ItemIds.StormKnot);
        bob.UseHeld();
        Assert.Equal((0, 3), bob.Get(() => (Player.skills.skills[7].level, Player.skills.skills[1].level)));
        // The host's own player must stay as it was; only the user changes.
        Assert.Equal(0, ann.Get(() => Player.skills.skills[1].level));

        ann.Arm(bob, ItemIds.StormKnot);
        bob.UseHeld();
        Assert.Equal(
            (true, "Died because of the artifact mismatch!"),
            bob.Get(() => (Player.life.dead, Player.life.death))
        );
    }

    [Fact]
    public void Canteen_and_can_are_filled_only_at_their_sources()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        ann.MoveTo(At(0f, -9f));
        bob.MoveTo(At(0f, 0f));

        foreach (var (vessel, source) in new[] { (ItemIds.Canteen, "well_0"), (ItemIds.FuelCan, "gasPump") })
        {
            ann.Arm(bob, vessel, ItemState.Empty);
            // LookAt returns the hint for what is in view. With no source there the vessel only
            // reports that it is empty, and the use below must leave it in the hand, unfilled.
            Assert.Equal("Empty", bob.LookAt(At(0f, 2f)));
            bob.UseHeld();
            Assert.Equal((vessel, ItemState.Empty), (bob.Get(() => Equipment.id), bob.StateOf(vessel)));

            // The map has it on every peer, and the master looks for it too.
            Peer[] peers = [ann, bob];
            // ToArray makes the props now, and only once. Without it the query would run only at
            // the Zip below, after the vessel was used.
            var props = peers.Select(peer => peer.Get(() => Prop(source, At(0f, 2f)))).ToArray();
            bob.UseHeld();
            // Filling leaves the hand empty, with the full vessel back in the inventory.
            Assert.Equal((ItemIds.None, ItemState.Full), (bob.Get(() => Equipment.id), bob.StateOf(vessel)));
            Assert.Equal("", bob.Get(() => Interact.hint));
            foreach (var (peer, prop) in peers.Zip(props))
                peer.Do(prop.DestroyNow);
        }
    }

    [Fact]
    public void A_client_throws_what_it_holds_and_nothing_else()
    {
        using var ann = Peer.StartHost();
        var (bob, cat) = (ann.Join(), ann.Join("Cat"));
        // The master turns down the grenade below, and that refusal is expected here.
        ann.Tolerate(RpcDelivery.Refusal);
        ann.Arm(bob, ItemIds.ThrowingBolts, amount: 2);

        // Asks for a grenade while holding bolts. Had it been let through, the other peers would
        // count two projectiles instead of one.
        bob.Do(() => SpawnProjectiles.throwProjectile(ItemIds.HandGrenade, At(0f, 0f, 1f), Vector3.Up));
        bob.UseHeld();

        Assert.Equal(
            [1, 1],
            new[] { ann, cat }.Select(peer => peer.Get(() => SpawnProjectiles.model!.Child("models").Children.Count))
        );
        Assert.Equal(
            (ItemIds.ThrowingBolts, 1),
            bob.Get(() => (Equipment.id, Kit.Find(ItemIds.ThrowingBolts)!.amount))
        );
    }

    [Fact]
    public void A_flare_draws_a_zombie_and_a_blast_kills_it_even_where_players_cannot_fight()
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.pvp = false);
        // The player stands far off, so it is the flare that brings the zombie from 20 metres away
        // to within 4.
        ann.MoveTo(At(-50f, -70f));
        var (zombie, spot) = (ann.Spawn("civilianZombie_0", At(20f, 10f)), At(0f, 10f, above: 0.3f));

        ann.Do(() => SpawnProjectiles.throwProjectile(ItemIds.Flare, spot, Vector3.Down));
        ann.Until(() => Vector3.Distance(zombie.Transform.Position, spot) < 4f);
        ann.Do(() => SpawnProjectiles.throwProjectile(ItemIds.HandGrenade, spot, Vector3.Down));
        ann.Until(() => zombie.Get<AI>().dead, seconds: 1.5f);
    }

    [Fact]
    public void A_grenade_hurts_what_it_can_see_when_its_fuse_ends()
    {
        using var ann = Peer.StartHost(() => ServerSetting.pvp = true);
        var (bob, cat) = (ann.Join(), ann.Join("Cat"));
        ann.MoveTo(At(60f, -12f));
        bob.MoveTo(At(80f, -6.5f));
        // The blast goes off at Z -3 and the rock stands at 0, between it and cat at 3. Bob is in
        // the open, 3.5 metres from the blast.
        cat.MoveTo(At(80f, 3f)); // Behind the rock.
        var whole = bob.Health();

        // The same blast is set off twice, so the setting alone decides whether bob is hurt.
        ann.Do(() => ServerSetting.pvp = false);
        Blast();
        Assert.Equal(whole, bob.Health());

        ann.Do(() => ServerSetting.pvp = true);
        Blast();
        Assert.Equal((whole, whole), (ann.Health(), cat.Health()));
        Assert.Equal("You were blown up by an explosion.", bob.Get(() => Player.life.death));

        // One that is still in the air when the level goes must not go off.
        ann.Do(() => SpawnProjectiles.throwProjectile(ItemIds.HandGrenade, At(60f, -12f, 1f), Vector3.Up));
        // The restart comes before the fuse ends, and the grenade was thrown where the host
        // stands, so a late blast would cost her health.
        ann.Restart();
        Assert.Equal(whole, ann.Health());

        // The fuse ends between 0.9 and 1.3 seconds: bob must be unhurt at the first mark, and the
        // caller checks him after the second.
        void Blast()
        {
            ann.Do(() => SpawnProjectiles.throwProjectile(ItemIds.HandGrenade, At(80f, -3f, 0.3f), Vector3.Down));
            ann.Step(0.9f);
            Assert.Equal(whole, bob.Health());
            ann.Step(0.4f);
        }
    }

    private static Entity Prop(string name, Vector3 place)
    {
        var prop = new Entity(name) { Transform = { Position = place } };
        prop.Add<SphereCollider>();
        return prop;
    }
}
