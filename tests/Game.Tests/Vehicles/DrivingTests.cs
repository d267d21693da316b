/*
 * Drives cars through simulated games: a peer parks a car by view id, boards it through the
 * CarSteps helpers, holds keys for some seconds, and the tests compare what the peers then see.
 * Stepping one peer moves the others on too, so a guest can drive and the host's view be read
 * straight after. The first to board gets seat 0, the driver's, so the order of the Board calls
 * decides who drives. Loops over several vehicles destroy each car, which leaves Start clear for
 * the next.
 */
using static Quorzel.Tests.Vehicles.CarSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Vehicles;

public class DrivingTests
{
    private const string OnFoot = "models";

    /// <summary>
    /// Cars are parked here facing north, so distance driven shows as growth in Z.
    /// </summary>
    private static readonly Vector3 Start = At(20, -100);

    [Fact]
    public void A_guest_drives_the_host_and_a_late_joiner_sees_it_all()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var car = ann.Park(Start, "policeCar_0");
        bob.Board(car);
        ann.Board(car);
        foreach (var (control, hint) in new[] { ("lights", "Light"), ("sirens", "Sirens"), ("horn", "Horn") })
        {
            Assert.Equal(hint, bob.Glance(control));
            bob.Use();
        }

        // Stays down until the Release below, so the car is still under power while the gauges are
        // read.
        bob.Input().Press(Key.W);
        bob.Step(5f);
        Assert.InRange(int.Parse(ann.Gauge(car, "speed/speed_text")), 50, 100);
        Assert.Equal("99%", ann.Gauge(car, "fuel/fuel_text"));
        Assert.Equal("", ann.Get(() => Car(car).hint()));
        bob.Input().Release(Key.W);
        bob.Hold(4f, Key.Space);

        // Eve joins after the lights, sirens and drive, so she has to learn the car's state on
        // joining, not from the calls that changed it.
        var eve = ann.Join("Eve");
        Assert.True(ann.Body().Transform.Position.Z > Start.Z + 50f);
        Assert.All(
            [ann, bob, eve],
            peer =>
            {
                Assert.Equal(("0", "1"), (peer.SeatOf(bob), peer.SeatOf(ann)));
                Assert.True(Vector3.Distance(bob.PlaceOf(car), peer.PlaceOf(car)) < 0.1f);
                Assert.Equal(ann.Get(() => Describe(car)), peer.Get(() => Describe(car)));
                Assert.True(peer.Get(() => Car(car).Entity.Child("light_0").IsActive && Car(car).sirens));
            }
        );

        // The driver drops out at speed: the car rolls to a halt, and the passenger takes the wheel.
        bob.Hold(3f, Key.W);
        bob.Leave();
        ann.Step(3f);
        Assert.False(eve.Get(() => Car(car).Get<SoundSource>().IsPlaying));
        // F1 asks for seat 0, which Bob's leaving has emptied. S then reverses, which shows as a
        // smaller Z and a negative lastSpeed.
        ann.Press(Key.F1);
        var halt = ann.PlaceOf(car);
        ann.Hold(2f, Key.S);
        Assert.Equal("0", eve.SeatOf(ann));
        Assert.True(eve.PlaceOf(car).Z < halt.Z - 2f && eve.Get(() => Car(car).lastSpeed) < 0);

        static string Describe(int id) => $"{Car(id).health} {Car(id).fuel} {Car(id).Get<Painter>().color}";
    }

    [Fact]
    public void A_passenger_is_carried_at_an_even_speed()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var car = ann.Park(Start);
        ann.Board(car);
        bob.Board(car);
        ann.Input().Press(Key.W);
        // The run-up comes first, or the car's early acceleration would itself make the strides
        // uneven.
        ann.Step(6f);

        var strides = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            var before = bob.PlaceOf(car);
            bob.Step();
            strides.Add(Vector3.Distance(before, bob.PlaceOf(car)));
        }

        // Longest stride over shortest: 0.33 m against 0.30 m gives 1.1 and passes, 0.40 m against
        // 0.30 m gives 1.33 and fails. A frame in which the car stood still divides by zero and
        // fails too.
        Assert.InRange(strides.Max() / strides.Min(), 1f, 1.2f);
    }

    [Fact]
    public void Only_the_driver_moves_a_car_and_only_its_occupants_use_it()
    {
        using var ann = Peer.StartHost();
        var (bob, eve) = (ann.Join(), ann.Join("Eve"));
        var car = ann.Park(Start, "car_1");
        bob.Board(car);
        var outside = eve.Body().Transform.Position;

        // Eve has no seat, so calling the car's RPCs directly must neither move it, light it nor
        // shift anyone.
        eve.Do(() =>
        {
            var (view, me) = (Car(car).localView, RpcNetwork.LocalPlayer);
            view.RPC(nameof(Vehicle.updatePosition), RpcTarget.All, Vector3.Zero, Quaternion.Identity);
            view.RPC(nameof(Vehicle.updateSpeed), RpcTarget.All, 20);
            view.RPC(nameof(Vehicle.tellHeadlights), RpcTarget.All, true);
            view.RPC(nameof(Vehicle.askSwap), RpcTarget.MasterClient, me, 1);
            view.RPC(nameof(Vehicle.askExit), RpcTarget.MasterClient, me);
        });
        // Bob already has seat 0, so entering again must not fill a second one. F3 then asks for
        // seat 2, which this two-seat car lacks.
        bob.Do(() => Car(car).localView.RPC(nameof(Vehicle.askEnter), RpcTarget.MasterClient, RpcNetwork.LocalPlayer));
        bob.Press(Key.F3);
        bob.Step(1f);

        Assert.True(Vector3.Distance(Start, ann.PlaceOf(car)) < 0.2f);
        Assert.True(Vector3.Distance(outside, eve.Body().Transform.Position) < 0.2f);
        Assert.All([ann, bob], peer => Assert.True(peer.Get(() => Car(car) is { lastSpeed: 0, headlights: false })));
        Assert.True(ann.Get(() => Car(car).passengers is [not null, null]));

        // Bob's move to seat 1 frees seat 0, which Eve then gets on boarding.
        Assert.Equal(
            "Sit",
            bob.LookAt(bob.Get(() => Car(car).Entity.Child("controls/row1/rightSeat/focus").Transform.Position))
        );
        bob.Use();
        eve.Board(car);
        Assert.Equal(("0", "1"), (ann.SeatOf(eve), ann.SeatOf(bob)));
    }

    [Fact]
    public void Every_vehicle_can_be_left_from_every_seat_and_takes_a_kerb_and_a_hard_turn()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() => Slab(Start + new Vector3(2.5f, 0f, 30f), new Vector3(5f, 0.5f, 6f), pitch: 0f));
        foreach (var name in ann.Get(() => VehicleNames.All.ToArray()))
        {
            var car = ann.Park(Start, name);
            ann.Board(car);
            // Counts down so that the player ends in seat 0, ready for the drive below.
            for (var seat = ann.Get(() => Car(car).passengers.Length) - 1; seat >= 0; seat--)
            {
                ann.Press(Key.F1 + seat);
                // Even seats look left and odd ones right to find the exit. The name stands on
                // both sides only to show up in a failure.
                Assert.Equal((name, $"{seat}", "Exit"), (name, ann.SeatOf(ann), ann.Turn(seat % 2 == 0 ? -80f : 80f)));
            }

            ann.Hold(7f, Key.W);
            Assert.True(ann.Get(() => Car(car).lastSpeed) >= 13, $"{name} is too slow.");
            ann.Hold(3f, Key.W, Key.A);
            ann.Hold(5f, Key.Space);
            // Up.Y above 0.95 means a lean of less than about 18 degrees.
            Assert.True(
                ann.Get(() => Car(car) is { lastSpeed: 0, Transform.Up.Y: > 0.95f }),
                $"{name} is out of control."
            );

            ann.Turn(-80f);
            ann.Use();
            Assert.Equal(OnFoot, ann.SeatOf(ann));
            // Taken in the car's own frame, as the turn has left it facing elsewhere: -3 is 3 m to
            // its left.
            var left = ann.Get(() => Car(car).Transform.ToLocalPoint(Player.model!.Transform.Position).X);
            Assert.Equal(-3f, left, 0.2f);
            ann.Do(() => Car(car).Entity.Destroy());
        }
    }

    [Fact]
    public void Every_vehicle_pulls_away_on_a_steep_hill()
    {
        using var ann = Peer.StartSinglePlayer();
        // A negative pitch lifts the north end. At 22 degrees the slope gains 0.4 m per metre, so
        // the 6 m of height checked below takes about 15 m beyond Start.
        ann.Do(() => Slab(Start, new Vector3(20f, 0.2f, 120f), pitch: -22f));
        foreach (var name in ann.Get(() => VehicleNames.All.ToArray()))
        {
            var car = ann.Park(Start + Vector3.Back * 6f, name);
            ann.Board(car);
            ann.Hold(7f, Key.W);

            Assert.True(ann.PlaceOf(car).Y > Start.Y + 6f && ann.Get(() => Car(car).lastSpeed) >= 3, $"{name} stalls.");
            // A seated player's body hangs below the seat's entity, so it is put out before the
            // car is destroyed.
            ann.Do(() => Car(car).ejectAll());
            ann.Do(() => Car(car).Entity.Destroy());
        }
    }

    [Fact]
    public void Neither_the_fastest_nor_the_heaviest_vehicle_gets_through_a_thin_wall_at_full_speed()
    {
        using var ann = Peer.StartSinglePlayer();
        foreach (var name in new[] { "policeCar_0", "apc_0" })
        {
            var car = ann.Park(Start, name);
            ann.Board(car);
            ann.Hold(16f, Key.W);
            // The wall goes up only once the car is at speed, 10 m ahead of wherever it has got
            // to.
            var place = ann.PlaceOf(car) + Vector3.Forward * 10f;
            var wall = ann.Get(() => Slab(place, new Vector3(30f, 8f, 0.1f), pitch: 0f));

            ann.Hold(2f, Key.W);

            // A positive gap means the car is still on the near side, and the height check rules
            // out a climb over the top.
            Assert.InRange(place.Z - ann.PlaceOf(car).Z, 1.5f, 6f);
            Assert.Equal(place.Y, ann.PlaceOf(car).Y, 0.5f);
            ann.Do(() => Car(car).ejectAll());
            ann.Do(() => Array.ForEach([wall, Car(car).Entity], entity => entity.Destroy()));
        }
    }

    /// <summary>
    /// Creates an entity, so call it on a peer, inside Do or Get. The pitch is in degrees, about
    /// the slab's middle.
    /// </summary>
    private static Entity Slab(Vector3 middle, Vector3 size, float pitch)
    {
        var slab = WorldSteps.Block(middle, size);
        slab.Transform.Euler = new Vector3(pitch, 0f, 0f);
        return slab;
    }
}
