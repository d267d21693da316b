/*
 * Puts a fuel can, a blowtorch and a car jack to work on parked vehicles, once with the host as
 * user and once with a guest. The host sets up the vehicles and hands out the tools, and the user
 * acts after Approach has brought the vehicle within reach and into view. Fuel, mended health and
 * the righted pose are read on the user's side, so they must have reached a guest too.
 */
using Quorzel.Tests.Vehicles;
using static Quorzel.Tests.Vehicles.CarSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

public class CarToolTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_can_refuels_and_siphons_and_the_torch_mends_even_where_players_cannot_fight(bool asGuest)
    {
        using var ann = Peer.StartHost(() => ServerSetting.pvp = false);
        var user = asGuest ? ann.Join() : ann;
        var car = ann.Park(At(20f, 10f, above: 0.3f));
        var tank = ann.Get(() => Car(car).maxFuel);
        Approach(user, car);

        // A siphoning can takes 50 or nothing: from 50 it leaves 0 and is full, from 49 it takes
        // none. Pouring into a tank that lacks 20 fills it and still empties the can, while a full
        // tank leaves the can full.
        Assert.Equal((tank, ItemState.Full), Pour(tank, ItemState.Full));
        Assert.Equal((tank, ItemState.Empty), Pour(tank - 20, ItemState.Full));
        Assert.Equal((49, ItemState.Empty), Pour(49, ItemState.Empty));
        Assert.Equal((0, ItemState.Full), Pour(50, ItemState.Empty));

        ann.Do(() => Car(car).damage(40));
        var health = ann.Get(() => Car(car).health);
        // Health was read before this blow, so any harm by the axe would lower the gain asked of
        // the torch.
        ann.Arm(user, ItemIds.WoodcuttersAxe);
        user.UseHeld();
        ann.Arm(user, ItemIds.Blowtorch);
        user.Hold(1f, Key.Mouse0);
        user.Step(0.2f);
        Assert.InRange(user.Get(() => Car(car).health) - health, 8, 10);

        (int, string) Pour(int fuel, string can)
        {
            // Burning a whole tank's worth first brings the fuel to zero, so fill sets the exact
            // amount whatever the last call left.
            ann.Do(() => Car(car).burn(tank));
            ann.Do(() => Car(car).fill(fuel));
            ann.Arm(user, ItemIds.FuelCan, can);
            user.UseHeld();
            return (user.Get(() => Car(car).fuel), user.StateOf(ItemIds.FuelCan));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_jack_rights_every_vehicle_at_the_first_try_and_unharmed_however_it_lies(bool asGuest)
    {
        using var ann = Peer.StartHost();
        var user = asGuest ? ann.Join() : ann;
        string[] names = ["car_0", "car_1", "van_0", "truck_0", "fireTruck_0", "humvee_0", "apc_0", "medic_0"];
        List<string> faults = [];

        foreach (var (index, name) in names.Index())
        {
            var place = At(index * 14f - 50f, -30f, above: 0.3f);
            var car = ann.Park(place, name);
            foreach (var (yaw, roll) in new[] { (0f, 180f), (70f, 90f), (200f, -90f), (120f, 0f) })
            {
                ann.Do(() => Car(car).Transform.SetPose(place + Vector3.Up * 3f, Rotations.Euler(0f, yaw, roll)));
                ann.Step(3f, frameSeconds: 0.1f);
                // Read after the drop has settled, so that harm from the fall is not laid to the
                // jack.
                var health = ann.Get(() => Car(car).health);
                Approach(user, car, distance: 4.4f);
                ann.Arm(user, ItemIds.CarJack);
                user.UseHeld();
                var hasRisen = ann.Get(() => Car(car).Get<RigidBody>().Velocity.Y > 1f);
                ann.Step(3f, frameSeconds: 0.1f);
                // An Up.Y of 0.95 allows a lean of about 18 degrees.
                if (!hasRisen || user.Get(() => Car(car).Transform.Up.Y < 0.95f || Car(car).health < health))
                    faults.Add($"{name} rolled by {roll}°");
            }
            // The map has room for three cars only.
            ann.Do(() => Car(car).Entity.Destroy());
        }
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    private static void Approach(Peer peer, int car, float distance = 1.9f)
    {
        var place = peer.PlaceOf(car);
        peer.MoveTo(At(place.X - distance, place.Z, above: 0.1f));
        peer.LookAt(At(place.X, place.Z, above: 0.8f));
    }
}
