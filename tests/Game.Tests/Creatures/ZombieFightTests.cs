using Quorzel.Tests.Useables;
using static Quorzel.Tests.CreatureSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

/// <summary>A player with an axe stands up to one zombie that chases it, as a newcomer's first fight goes.</summary>
public class ZombieFightTests
{
    private const string Civilian = "civilianZombie_0";
    private const int Tough = 2000;
    private const float FightSeconds = 12f;

    /// <summary>Longer than a swing of the axe, so that each press makes one.</summary>
    private const float SwingSeconds = 1.5f;

    /// <summary>By then it has come up to the player, and any overshoot of its run has been taken back.</summary>
    private const float SettledSeconds = FightSeconds / 2f;

    /// <summary>Nearer than its blows reach, so that the player swings at it.</summary>
    private const float SwingingMetres = 2f;

    /// <summary>The two capsules' radii: nearer than that, the player stands inside the zombie.</summary>
    private const float BodiesApartMetres = 0.55f;

    [Fact]
    public void A_joined_player_is_kept_out_of_a_chasing_zombie_and_its_axe_lands()
    {
        using var ann = Peer.StartHost();
        ann.MoveTo(At(-100f, -60f));
        var bob = ann.Join();
        bob.MoveTo(At(0f, 0f));
        ann.Arm(bob, ItemIds.WoodcuttersAxe);
        var zombie = ann.Spawn(Civilian, At(0f, 12f), health: Tough);
        var copy = bob.CopyOf(ann, zombie);
        var guest = bob.Connection();
        ann.Do(() => zombie.Get<Zombie>().askAgro(guest));
        bob.Input().Press(Key.W);

        var fight = Fight(bob, copy, () => ann.Get(() => zombie.Get<AI>().health));

        Assert.True(fight.Swings > 5, $"it came no nearer than {fight.Nearest:F2} m");
        Assert.InRange(fight.Nearest, BodiesApartMetres, SwingingMetres);
        Assert.True(fight.Landed * 2 > fight.Swings, $"{fight.Landed} of {fight.Swings} swings landed");
    }

    /// <summary>
    /// On a loaded machine frames come seldom, and its run would carry it past the point where it stops; it stands at arm's
    /// length all the same, outside the player's eye, and the player's swings land.
    /// </summary>
    [Theory]
    [InlineData(PeerGroup.FrameSeconds)]
    [InlineData(0.2f)]
    public void A_zombie_stops_at_arms_length_however_long_the_frames(float frame)
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(0f, 0f));
        ann.Arm(ann, ItemIds.WoodcuttersAxe);
        var zombie = ann.Spawn(Civilian, At(0f, 12f), health: Tough);
        ann.Do(() => zombie.Get<Zombie>().askAgro(RpcNetwork.LocalPlayer));

        var fight = Fight(ann, zombie, () => ann.Get(() => zombie.Get<AI>().health), frame);

        var arm = ann.Get(() => ZombieNumbers.Current.StrikingMetres);
        Assert.InRange(fight.Nearest, arm - 0.05f, SwingingMetres);
        Assert.True(
            fight.Landed * 2 > fight.Swings && fight.Swings > 3,
            $"{fight.Landed} of {fight.Swings} swings landed"
        );
    }

    /// <param name="Nearest">Between the two, in metres, once the fight has settled.</param>
    private sealed record Outcome(int Swings, int Landed, float Nearest);

    /// <summary>Faces the zombie all along, and swings whenever it is near; a blow that lands takes from its health.</summary>
    private static Outcome Fight(Peer peer, Entity zombie, Func<int> health, float frame = PeerGroup.FrameSeconds)
    {
        var (swings, landed, left) = (0, 0, health());
        var (nearest, lastSwing) = (float.PositiveInfinity, float.NegativeInfinity);
        for (var time = 0f; time < FightSeconds; time += frame)
        {
            peer.Do(() => Face(zombie));
            peer.Input().Release(Key.Mouse0);
            var apart = peer.Get(() => (zombie.Transform.Position - Player.model!.Transform.Position).Flat().Length());
            if (apart < SwingingMetres && time - lastSwing > SwingSeconds)
            {
                peer.Input().Press(Key.Mouse0);
                (swings, lastSwing) = (swings + 1, time);
            }
            peer.Step(frame, frame);
            if (time > SettledSeconds)
                nearest = MathF.Min(nearest, apart);
            if (health() < left)
                (landed, left) = (landed + 1, health());
        }
        return new Outcome(swings, landed, nearest);
    }

    /// <summary>Inside the peer: turns the view to the zombie's chest.</summary>
    private static void Face(Entity zombie)
    {
        var chest = zombie.Get<AI>().skeleton.Child("spine").Transform.Position + Vector3.Up * 0.2f;
        var angles = Rotations.Looking(chest - Camera.Main!.Transform.Position).ToEuler();
        Look.yaw = Look.yawReal = Scalar.AngleBetween(0f, angles.Y);
        Look.pitch = Look.pitchReal = Scalar.AngleBetween(0f, angles.X);
    }
}
