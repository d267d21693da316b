/*
 * Checks what becomes of cars when a host restarts or a player arrives with a car from another
 * map. Spawn points and server settings go in through the setup callback of StartHost, which runs
 * again on each restart. The tests then compare Describe, a text per car built from its save
 * record, before and after. Ids and Describe both follow the order of SpawnVehicles.models, so an
 * index means the same car in both, but ids have to be read again after a restart.
 */
using Quorzel.Tests.Things;
using static Quorzel.Tests.Vehicles.CarSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Vehicles;

public class VehicleSaveTests
{
    /// <summary>
    /// The refused records lack one of the three colour numbers, hold NaN as a coordinate, or name
    /// something that is no vehicle. A sound one comes back with the ';' that parts records in the
    /// save.
    /// </summary>
    [Theory]
    [InlineData("van_0:50:7:1.25:20:-3.5:359:90:0:0.29:0.57:1:", true)]
    [InlineData("van_0:50:7:1.25:20:-3.5:359:90:0:0.29:0.57:", false)]
    [InlineData("van_0:50:7:NaN:20:-3.5:359:90:0:0.29:0.57:1:", false)]
    [InlineData("../Game/player:50:7:1.25:20:-3.5:359:90:0:0.29:0.57:1:", false)]
    public void A_record_is_written_as_it_was_read_or_else_refused(string text, bool isSound) =>
        Assert.Equal(isSound ? text + ';' : null, VehicleRecord.Read(text)?.ToString());

    [Fact]
    public void Cars_keep_their_state_paint_and_boot_through_restarts_and_a_lost_one_is_replaced()
    {
        using var ann = Peer.StartHost(AddSpawnPoints);
        ann.Step(1f);
        var cars = Ids(ann);
        Assert.Equal(3, cars.Length);
        ann.Deposit(BootOf(ann, cars[0]), ItemIds.Bandage);
        // The order matters: the third car gets eleven seconds to burn out and be lost, while the
        // second is damaged just before the restart and so is saved as a wreck that has not
        // exploded.
        ann.Do(() => Car(cars[2]).damage(999));
        ann.Step(11f);
        ann.Do(() => Car(cars[1]).damage(999));
        var before = Describe(ann);

        // The second round saves cars that were themselves loaded, so a loss on writing them back
        // would show.
        for (var restart = 0; restart < 2; restart++)
        {
            ann.Restart();
            cars = Ids(ann);
            Assert.Equal(before[..2], Describe(ann)[..2]);
            Assert.NotEqual(before[2], Describe(ann)[2]);
            Assert.Equal([ItemIds.Bandage], ann.Peek(BootOf(ann, cars[0])));
        }

        var bob = ann.Join();
        // The same wait that lost the third car: a wreck from the save must not start burning
        // again.
        bob.Step(11f);
        Assert.Equal([ItemIds.Bandage], bob.Peek(BootOf(bob, cars[0])));
        Assert.Empty(bob.Peek(BootOf(bob, cars[1])));
        Assert.True(bob.Get(() => Car(cars[1]) is { wrecked: true, exploded: false }));
    }

    [Fact]
    public void A_car_from_another_map_brings_its_load_and_counts_among_the_levels_vehicles()
    {
        using var ann = Peer.StartHost(() =>
        {
            AddSpawnPoints();
            // The border's id matches ServerSetting.transit below, which makes it the point where
            // the car arrives.
            SpawnStructures.onSpawnStructures.Add(() =>
                new Entity("border")
                    .Add<Transit>(border => border.id = 4)
                    .Transform.SetPose(At(-20, 20), Quaternion.Identity)
            );
            (ServerSetting.transit, ServerSetting.transitCar) = (4, "car_1|40|12|");
            var boot = new InventoryGrid(PlayerInventory.STORAGE) { id = ItemIds.SupplyChest };
            boot.TryAddItem(new ItemHelper(ItemIds.Bandage, 1, ""));
            ServerSetting.carBoot = boot.ToString();
        });
        var bob = ann.Join();
        // A guest asks the host for a car directly. The count below stays at three, so the request
        // must add nothing.
        bob.Do(() =>
            Level
                .Branch("vehicles")
                .Get<RpcBridge>()
                .RPC(
                    nameof(SpawnVehicles.createRPC),
                    RpcTarget.MasterClient,
                    "apc_0",
                    1,
                    1,
                    At(0, 9),
                    Quaternion.Identity,
                    0f,
                    0f,
                    0f
                )
        );
        ann.Step(11f);

        // There are three spawn points and one arrival, yet three cars: the arrival takes the
        // place of one the level would have spawned.
        Assert.Equal(3, Ids(ann).Length);
        Assert.StartsWith("car_1 40 12", Describe(ann)[0]);
        Assert.Equal([ItemIds.Bandage], ann.Peek(BootOf(ann, Ids(ann)[0])));
    }

    [Fact]
    public void A_car_brought_to_a_full_map_without_its_point_arrives_and_the_saved_car_it_displaces_waits_in_the_save()
    {
        // Counts the runs of the setup. Only the second, at the first restart, brings a car; the
        // first start and the last restart add just the spawn points.
        var loads = 0;
        using var ann = Peer.StartHost(() =>
        {
            AddSpawnPoints();
            if (loads++ != 1)
                return;

            var boot = new InventoryGrid(PlayerInventory.STORAGE) { id = ItemIds.SupplyChest };
            boot.TryAddItem(new ItemHelper(ItemIds.Bandage, 1, ""));
            (ServerSetting.transit, ServerSetting.transitCar, ServerSetting.carBoot) = (4, "car_1|40|12|", $"{boot}");
        });
        ann.Step(1f);
        var before = Describe(ann);

        ann.Restart();
        ann.Step(11f);
        var cars = Ids(ann);
        Assert.StartsWith("car_1 40 12", Describe(ann)[0]);
        // The arrival comes first and the first two saved cars follow, so the third is the one
        // displaced.
        Assert.Equal(before[..2], Describe(ann)[1..]);
        Assert.Equal([ItemIds.Bandage], ann.Peek(BootOf(ann, cars[0])));
        // Three cars on the map and the one that waits.
        Assert.Equal(4, ann.Get(() => Packer.unpack(Savedata.loadVehicles(), ';').Length));

        // With the arrival lost and no new one on this load, the waiting car comes back and the
        // list is as it was at first.
        ann.Do(() => Car(cars[0]).damage(999));
        ann.Step(11f);
        ann.Restart();
        Assert.Equal(before, Describe(ann));
    }

    [Fact]
    public void No_two_cars_share_a_paint_and_one_car_too_many_is_inert()
    {
        using var ann = Peer.StartSinglePlayer();

        // Park gives all four the same name and colour, yet each boot must end up with a saveId of
        // its own. Only three cars can be entered; the fourth gives no hint.
        var cars = Enumerable.Range(1, 4).Select(place => ann.Park(At(10 * place, 20))).ToArray();

        Assert.Equal(
            4,
            cars.DistinctBy(car => ann.Get(() => Car(car).Entity.FindBelow<ChestPlacer>()!.saveId)).Count()
        );
        Assert.Equal(["Enter", "Enter", "Enter", ""], cars.Select(car => ann.Get(() => Car(car).hint())));
    }

    /// <summary>Their cars face north.</summary>
    private static void AddSpawnPoints() =>
        SpawnStructures.onSpawnStructures.Add(() =>
        {
            for (var point = 0; point < 3; point++)
                new Entity("civilianCar", Level.Branch("vehicles/spawns")).Transform.SetPose(
                    At(20 * point, 20),
                    Rotations.Euler(0f, -90f, 0f)
                );
        });

    private static int[] Ids(Peer host) =>
        host.Get(() => SpawnVehicles.models.Select(car => car.Get<RpcView>().ViewID).ToArray());

    /// <summary>
    /// Adding 0.25 moves the rounding edge away from the half: a car that settles at 20.45 and
    /// later at 20.55 gives 21 both times, where plain rounding would give 20 and then 21.
    /// </summary>
    private static string[] Describe(Peer host) =>
        host.Get(() =>
            SpawnVehicles
                .models.Select(car => VehicleRecord.Of(car.Get<Vehicle>()))
                .Select(car =>
                    $"{car.Name} {car.Health} {car.Fuel} {car.Paint} {Vector3.Round(car.Position + new Vector3(0.25f))}"
                )
                .ToArray()
        );

    private static Vector3 BootOf(Peer peer, int car) =>
        peer.Get(() => Car(car).Entity.FindBelow<ChestPlacer>()!.Transform.Position + Vector3.Down * 0.3f);
}
