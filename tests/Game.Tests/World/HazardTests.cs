/*
 * Checks that zones of gas, radiation, sparks, death, damage, whirls and shelter act on players,
 * and some on creatures and thrown things. Surround places a zone near a player on each peer of
 * the group and steps the game briefly, so its first effects are already in when it returns. Tests
 * with a joined player then read that player's body on the host, where the harm must show, and
 * compare it with the host's own player, who must stay unharmed.
 */
namespace Quorzel.Tests;

public class HazardTests
{
    [Fact]
    public void A_joined_player_in_gas_sickens_on_the_host_unless_a_filter_is_left()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join("Bob");
        var onHost = ann.Body(bob);
        // The host's player moves 30 m off, out of the zones placed at Bob, so that a change in
        // its own values would be a fault.
        ann.Do(() => Player.model!.Transform.Position += Vector3.Back * 30f);
        ann.Do(() => onHost.Get<Clothes>().changeHat(ItemIds.GasMask, "1"));
        bob.Until(() => Player.clothes.hat == ItemIds.GasMask);

        // The filter starts at 1 and is used up during the short step, so sickness is still a full
        // 100. Only the ten seconds after that bring it down, to 90.
        Surround(bob, "gas");
        Assert.Equal("0", bob.Get(() => Player.clothes.hatState));
        Assert.Equal(100, ann.Get(() => onHost.Get<Life>().sickness));

        bob.Step(10f, frameSeconds: 0.1f);
        Assert.Equal(90, ann.Get(() => onHost.Get<Life>().sickness));
        Assert.Equal(90, bob.Get(() => Player.life.sickness));
        Assert.Equal(100, ann.Get(() => Player.life.sickness));
    }

    [Fact]
    public void Radiation_anomalies_and_kill_zones_reach_the_host()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join("Bob");
        var onHost = ann.Body(bob);
        ann.Do(() => Player.model!.Transform.Position += Vector3.Back * 30f);

        Surround(bob, "radiation", metresOff: 5f);
        Assert.Equal(70f, ann.Get(() => onHost.Get<Life>().radiation), 1f);

        // Read after the radiation has acted, so that its earlier effect is not taken for the
        // spark's.
        var before = ann.Get(() => onHost.Get<Life>().humanoid.blood);
        Surround(bob, "spark");
        Assert.True(ann.Get(() => onHost.Get<Life>().humanoid.blood) < before);

        Surround(bob, "death");
        Assert.True(ann.Get(() => onHost.Get<Life>().dead));
        Assert.False(ann.Get(() => Player.life.dead));
    }

    [Fact]
    public void A_damage_zone_hurts_until_it_is_left()
    {
        using var ann = Peer.StartSinglePlayer();
        var zone = Surround(ann, "damage");
        // Blood is noted once the zone has begun to act, again after a second inside, and last
        // after three seconds outside. The final check allows a rise, since only further loss
        // would show that the zone still hurts.
        var onEntry = ann.Get(() => Player.life.humanoid.blood);

        ann.Step(1f);
        var onLeaving = ann.Get(() => Player.life.humanoid.blood);
        ann.Do(() => zone.Transform.Position += Vector3.Right * 20f);
        ann.Step(3f);

        Assert.True(onLeaving < onEntry);
        Assert.True(ann.Get(() => Player.life.humanoid.blood) >= onLeaving);
    }

    [Fact]
    public void A_whirl_pulls_a_player_in_and_anomalies_strike_creatures_and_thrown_things()
    {
        using var ann = Peer.StartSinglePlayer();
        var whirl = Surround(ann, "whirl", metresOff: 3.5f);
        ann.Step(2f);
        Assert.InRange(Vector3.Distance(ann.Body().Transform.Position, whirl.Transform.Position), 0f, 2f);
        // Removed so that it cannot pull on anything in the steps that follow.
        ann.Do(whirl.Destroy);

        var (lair, target) = (WorldSteps.At(100f, 70f), WorldSteps.At(0f, 20f));
        var zombie = ann.Spawn("civilianZombie_0", lair);
        ann.Do(() => Array.ForEach([lair, target], place => LevelObjects.CreateObject("Level/anomaly/spark", place)));
        ann.Step(0.5f);
        Assert.Equal(75, ann.Get(() => zombie.Get<AI>().health));

        ann.Do(() => SpawnProjectiles.throwProjectile(ItemIds.HandGrenade, target + Vector3.Up * 4f, Vector3.Forward));
        // The effect must appear exactly 1 m above the spark's place, which ties it to the anomaly
        // rather than to wherever the grenade has got to.
        ann.Until(
            () => NetworkEffects.model!.Children.Any(effect => effect.Transform.Position == target + Vector3.Up),
            seconds: 1.5f
        );
    }

    [Fact]
    public void Under_a_red_sky_the_nearest_safe_zone_is_marked_and_shelters()
    {
        using var ann = Peer.StartSinglePlayer();
        var zone = Surround(ann, "safe", metresOff: 20f);

        ann.Do(() => Sun.duskvaneStage = RedSky.Storm);
        ann.Step(3f);
        var sickness = ann.Get(() => Player.life.sickness);
        // Three seconds of storm outside the zone cost 3 points, from 100 to 97, and exactly one
        // marker stands.
        Assert.Equal((97, "Safe Zone"), (sickness, ann.Get(() => MarkersManager.markers.Single().name)));

        ann.MoveTo(zone.Transform.Position);
        // Called directly so that shelter counts at once; sickness is read only afterwards, which
        // leaves out what the way there cost.
        ann.Do(() => zone.Get<SafeZone>().CheckZone());
        sickness = ann.Get(() => Player.life.sickness);
        ann.Step(3f);
        Assert.Equal(sickness, ann.Get(() => Player.life.sickness));

        ann.Do(() => Sun.duskvaneStage = RedSky.Calm);
        // The player has not moved, so it is the calm sky alone that must end the shelter and
        // clear the marker.
        ann.Until(() => !Sun.inSafeZone && MarkersManager.markers.Count == 0, seconds: 1.1f);
    }

    /// <summary>Puts a zone round a player on every peer, as a map would.</summary>
    private static Entity Surround(Peer victim, string hazard, float metresOff = 0f)
    {
        // The place is read once, from the victim, so that the copies on all peers stand at the
        // same spot. Earlier zones stay where they are: a test that calls this again adds to them.
        var place = victim.Position() + Vector3.Right * metresOff;
        var zones = victim.Group.Peers.ToDictionary(
            peer => peer,
            peer => peer.Get(() => LevelObjects.CreateObject("Level/anomaly/" + hazard, place)!)
        );
        victim.Step(0.3f);
        return zones[victim];
    }
}
