/*
 * Follows cars to their end, by damage, an empty tank or the sea, and checks what they do to those
 * they run into. The host applies damage and repairs directly, and a guest's view shows whether
 * the result has reached the other peers. Wrecking and exploding are separate states: a wreck puts
 * its riders out at once and explodes only when its fuse runs out, unless it is repaired first.
 */
using static Quorzel.Tests.Vehicles.CarSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Vehicles;

public class WreckTests
{
    private static readonly Vector3 Start = At(20, -60);

    [Fact]
    public void A_damaged_car_smokes_throws_its_riders_out_and_explodes_unless_it_is_repaired()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var car = ann.Park(Start);
        bob.Board(car);
        ann.Board(car);
        var wear = ann.Get(() => WearNumbers.Current);

        // Damage adds up over the calls, to 40, 41, 71 and 91, and each total is checked for the
        // emitters then playing.
        Assert.Equal(
            ["", "lightSmoke", "lightSmoke darkSmoke", "lightSmoke darkSmoke fire"],
            new[] { 40, 1, 30, 20 }.Select(Damage)
        );
        Assert.All([ann, bob], peer => Assert.False(peer.Get(() => Movement.IsSeated || Car(car).hint() != "")));
        // Heals by the whole gap between the two limits. The wait after it would bring the blast
        // if the repair had not stopped the fuse.
        ann.Do(() => Car(car).heal(wear.RepairedHealth - wear.WreckHealth));
        ann.Step(11f);
        Assert.Equal("Enter", bob.Get(() => Car(car).hint()));

        Damage(500);
        // Damage has already stepped AnswerSeconds, so this check falls just under a second before
        // the blast, and the next one after it.
        ann.Step(wear.FuseSeconds - 1f);
        Assert.False(bob.Get(() => Car(car).exploded));
        ann.Step(1.5f);
        // Comes too late: an exploded car stays at health 0.
        ann.Do(() => Car(car).heal(50));
        Assert.True(bob.Get(() => Car(car) is { exploded: true, health: 0 }));
        Assert.True(bob.PlaceOf(car).Y > Start.Y + 0.5f);

        string Damage(int amount)
        {
            ann.Do(() => Car(car).damage(amount));
            ann.Step(AnswerSeconds);
            return bob.Get(() =>
                string.Join(
                    ' ',
                    Car(car)
                        .Entity.Children.Where(child => child.Find<ParticleEmitter>() is { IsPlaying: true })
                        .Select(child => child.Name)
                )
            );
        }
    }

    [Fact]
    public void A_dry_tank_stops_the_car_and_the_sea_wrecks_it_without_a_blast()
    {
        using var ann = Peer.StartSinglePlayer();
        var car = ann.Park(Start);
        ann.Board(car);
        ann.Do(() => Car(car).AskLight());
        // Leaves one unit of a full tank of 100. Standing with the lights on must not use it; the
        // drive below does, and the lights go out with it.
        ann.Do(() => Car(car).burn(99));
        ann.Step(5f);
        Assert.True(ann.Get(() => Car(car) is { fuel: 1, headlights: true }));
        ann.Hold(20f, Key.W);
        Assert.True(ann.Get(() => Car(car) is { fuel: 0, headlights: false, lastSpeed: 0 }));

        ann.Do(() => Car(car).damage(80));
        ann.Do(() => Car(car).Transform.Position = new Vector3(0f, Ocean.level, -230f));
        // Long enough for a fuse to run out, so exploded: false shows that a car wrecked by the
        // sea has none burning.
        ann.Step(12f);

        Assert.True(ann.Get(() => Car(car) is { wrecked: true, exploded: false, health: 100 }));
        Assert.True(ann.Get(() => !Movement.IsSeated && !Player.life.dead && Movement.isSwimming));
    }

    [Fact]
    public void A_guest_runs_a_zombie_down_without_being_stopped_by_it()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var car = ann.Park(Start);
        bob.Board(car);
        var zombie = ann.Spawn("civilianZombie_0", Start + Vector3.Forward * 30f);

        bob.Hold(5f, Key.W);

        Assert.True(ann.Get(() => zombie.Get<AI>().dead));
        // It strikes at 11 m/s and goes on gaining; by how much depends on how the body tumbles under the wheels.
        Assert.InRange(bob.Get(() => Car(car).lastSpeed), 12, int.MaxValue);
    }

    /// <summary>
    /// Ann stands 25 m ahead of the car. In both cases it has to get at least 10 m past her, so a
    /// player who cannot be hurt does not stop it either.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_car_kills_a_player_only_where_players_can_fight(bool pvp)
    {
        using var ann = Peer.StartHost(() => ServerSetting.pvp = pvp);
        var bob = ann.Join();
        var car = ann.Park(Start);
        bob.Board(car);
        ann.MoveTo(Start + Vector3.Forward * 25f);

        bob.Hold(5f, Key.W);

        Assert.Equal(pvp, ann.Get(() => Player.life.dead));
        Assert.Equal(pvp, ann.Get(() => Player.life.death == "You were run over by Bob!"));
        Assert.True(bob.PlaceOf(car).Z > Start.Z + 35f);
    }
}
