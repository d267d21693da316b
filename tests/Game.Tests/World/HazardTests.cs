namespace Quorzel.Tests;

public class HazardTests
{
    [Fact]
    public void A_joined_player_in_gas_sickens_on_the_host_unless_a_filter_is_left()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join("Bob");
        var onHost = ann.Body(bob);
        ann.Do(() => Player.model!.Transform.Position += Vector3.Back * 30f);
        ann.Do(() => onHost.Get<Clothes>().changeHat(ItemIds.GasMask, "1"));
        bob.Until(() => Player.clothes.hat == ItemIds.GasMask);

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
        var onEntry = ann.Get(() => Player.life.humanoid.blood);

        ann.Step(1f);
        var onLeaving = ann.Get(() => Player.life.humanoid.blood);
        ann.Do(() => zone.Transform.Position += Vector3.Right * 20f);
        ann.Step(3f);

        Assert.True(onLeaving < onEntry);
        Assert.True(ann.Get(() => Player.life.humanoid.blood) >= onLeaving);
    }

    /// <summary>Puts a zone round a player on every peer, as a map would.</summary>
    private static Entity Surround(Peer victim, string hazard, float metresOff = 0f)
    {
        var place = victim.Get(() => Player.model!.Transform.Position) + Vector3.Right * metresOff;
        var zones = victim.Group.Peers.ToDictionary(
            peer => peer,
            peer => peer.Get(() => LevelObjects.CreateObject("Level/anomaly/" + hazard, place)!)
        );
        victim.Step(0.3f);
        return zones[victim];
    }
}
