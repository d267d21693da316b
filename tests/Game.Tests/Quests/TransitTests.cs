/*
 * Sends a player, on foot or in a car, through a Transit point and checks what arrives. AddBorder
 * registers a hook that builds the border whenever structures are spawned, so the same point
 * exists before the journey, after it and after a restart. On foot, the player walks into the
 * trigger, confirms, and the test waits for the next world. With a car, the tests call TakeCar
 * directly, which takes the duty and hands the car and its boot over through ServerSetting.
 * Positions, items and saves are then read inside the peer.
 */
using Quorzel.Saves;
using Quorzel.Tests.Things;
using static Quorzel.Tests.Items.Kit;
using static Quorzel.Tests.Vehicles.CarSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Quests;

/// <summary>Journeys from the test map to itself, through a border point that every load of it has.</summary>
public sealed class TransitTests
{
    private const int Point = 5;
    private const int TestMap = 2;
    private const int OtherMap = 3;

    [Fact]
    public void Walking_into_a_border_asks_and_then_saves_leaves_and_arrives_at_the_points_spawn_with_what_the_player_carries()
    {
        using var ann = Peer.StartSinglePlayer(AddBorder);
        GiveRag(ann);
        // The middle of the border's trigger box, where the question appears. The spawn lies ten
        // units away, so a player who never travelled fails the check for 2 units.
        ann.MoveTo(At(-30, 30));
        ann.Step(0.5f);
        Assert.Contains("Testfield", ann.Ui().Caption("Text"));
        ann.Click("Continue_Button");
        // Lets the click take effect before the wait for the world begins.
        ann.Step(0.1f);
        ann.AwaitWorld();
        ann.Step(1f);

        var (arrival, here) = ann.Get(() =>
            (Transit.Find(Point)!.spawnPoint.Position, Player.model!.Transform.Position)
        );
        Assert.True(Vector3.Distance(arrival, here) < 2f, $"Arrived at {here}, not at {arrival}.");
        Assert.Equal((Point, 1), ann.Get(() => (ServerSetting.transit, Mine.GetAllItemsAmount(ItemIds.Rag))));
    }

    /// <summary>Where players keep their own saves, the world's save leaves the host's player out.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_journey_to_another_map_takes_what_the_player_carries_off_the_map_that_was_left(bool keepsOwnSaves)
    {
        using var ann = Peer.StartSinglePlayer(() =>
        {
            AddBorder(OtherMap);
            ServerSetting.save = keepsOwnSaves;
        });
        GiveRag(ann);
        ann.MoveTo(At(-30, 30));
        ann.Step(0.5f);
        ann.Click("Continue_Button");
        ann.Step(0.1f);
        ann.AwaitWorld();
        ann.Step(1f);

        // The rag came along, and the inventory key of the map that was left is gone from that
        // map's save, so the rag cannot be picked up there again by returning.
        Assert.Equal(
            (OtherMap, 1, false),
            ann.Get(() =>
                (
                    ServerSetting.map,
                    Mine.GetAllItemsAmount(ItemIds.Rag),
                    SaveSystem.HasKey($"inventory_{PlayerSettings.id}_{TestMap}_{ServerSetting.mode}", $"{TestMap}")
                )
            )
        );
    }

    [Fact]
    public void What_a_player_carries_is_copied_into_the_saves_of_the_map_of_a_journey()
    {
        using var ann = Peer.StartSinglePlayer();
        GiveRag(ann);
        // The copy is made from the saves and not from the live grid, so the rag has to be saved
        // first.
        ann.Do(NetworkTools.save);

        var copied = ann.Get(() =>
        {
            Savedata.CarryPlayer(PlayerSettings.id, 9);
            return SaveSystem.GetString($"inventory_{PlayerSettings.id}_9_{ServerSetting.mode}", "", "9");
        });

        Assert.Equal(
            ann.Get(() =>
                SaveSystem.GetString($"inventory_{PlayerSettings.id}_{TestMap}_{ServerSetting.mode}", "", $"{TestMap}")
            ),
            copied
        );
        // GetString returns the given default "" for a missing key, so two missing saves would be
        // equal too; this rules that out.
        Assert.NotEqual("", copied);
    }

    [Fact]
    public void A_car_goes_along_only_when_the_duty_is_paid_and_arrives_with_its_state_and_its_whole_boot_once()
    {
        using var ann = Peer.StartSinglePlayer(AddBorder);
        var car = ann.Park(At(0, 12));
        ann.Deposit(ann.BootOf(car), ItemIds.Bandage);
        // More than the first cells hold: a rifle, an axe and small things that land beyond them.
        int[] more = [ItemIds.AssaultRifle, ItemIds.WoodcuttersAxe, ItemIds.Flashlight, ItemIds.Rag, ItemIds.Splint];
        ann.Do(() =>
        {
            foreach (var id in more)
                InteractionInterface.sendCrateAddFromNone(BootPlace(car), 0, 0, id, false, "", 1);
        });
        ann.Step(0.4f);
        // Changes the fuel before it is noted below, so that the value compared on arrival is this
        // car's own.
        ann.Do(() => Car(car).fill(-3));
        ann.Board(car);
        var (duty, fuel, load) = ann.Get(() => (Transit.DutyFor(Car(car)), Car(car).fuel, Load(BootPlace(car))));
        // Load writes one entry for each item, so the five of the list and the bandage must give
        // six. Without this check an item that found no room would go unnoticed.
        Assert.Equal(more.Length + 1, load.Split(' ').Length);

        // The player has been given no money yet, so the duty cannot be paid. A refusal must leave
        // no trace: no car noted for the journey, the car not sunk and the boot as it was.
        Assert.False(ann.Get(() => Transit.Find(Point)!.TakeCar(Car(car))));
        Assert.Equal(
            ("", false, load),
            ann.Get(() => (ServerSetting.transitCar, Car(car).IsSunk, Load(BootPlace(car))))
        );

        // Five more than the duty, so that the 5 left at the end shows that it was taken exactly
        // once.
        GiveMoney(ann, duty + 5);
        Assert.True(ann.Get(() => Transit.Find(Point)!.TakeCar(Car(car))));
        // The boot travels as a written grid, which is read back here before the new world comes
        // up.
        Assert.Equal(load, ann.Get(() => Load(GridCheck.ReadGrid(ServerSetting.carBoot)!)));
        ann.AwaitWorld();
        ann.Step(12f);

        var (money, arrivedFuel, boot) = ann.Get(() =>
        {
            var arrival = Transit.Find(Point)!.carSpawnPoint.Position;
            // Single fails both when no car stands at the arrival point and when two do.
            var arrived = SpawnVehicles
                .models.Select(model => model.Get<Vehicle>())
                .Single(each => Vector3.Distance(each.Transform.Position, arrival) < 3f);
            return (MoneySettings.PlayerMoney, arrived.fuel, Load(arrived.Entity.FindBelow<ChestPlacer>()!.chestPos));
        });
        Assert.Equal((5, fuel, load), (money, arrivedFuel, boot));
    }

    [Fact]
    public void A_car_brought_to_a_map_without_car_spawns_is_still_there_after_a_restart()
    {
        using var ann = Peer.StartSinglePlayer(AddBorder);
        var car = ann.Park(At(0, 12));
        ann.Board(car);
        // Exactly the duty, which is enough.
        GiveMoney(ann, ann.Get(() => Transit.DutyFor(Car(car))));
        // Read before the journey, since this car is not there to ask afterwards.
        var (name, health) = ann.Get(() => (Car(car).Entity.Name, Car(car).health));
        Assert.True(ann.Get(() => Transit.Find(Point)!.TakeCar(Car(car))));
        ann.AwaitWorld();
        ann.Step(2f);
        var arrival = ann.Get(() => Transit.Find(Point)!.carSpawnPoint.Position);

        ann.Restart();
        ann.Step(2f);

        // Comparing the whole list catches a lost car as well as a doubled one.
        Assert.Equal(
            [(name, health)],
            ann.Get(() =>
                SpawnVehicles
                    .models.Select(model => model.Get<Vehicle>())
                    .Where(each => Vector3.Distance(each.Transform.Position, arrival) < 3f)
                    .Select(each => (each.Entity.Name, each.health))
                    .ToList()
            )
        );
    }

    /// <summary>
    /// Crates are found by their position, so the boot's crate is reached through the place that
    /// its ChestPlacer holds. Call this only inside the peer.
    /// </summary>
    private static Vector3 BootPlace(int car) => Car(car).Entity.FindBelow<ChestPlacer>()!.chestPos;

    /// <summary>The items of the crate at a place, each with the cell where it lies.</summary>
    private static string Load(Vector3 crate) => Load(SpawnBarricades.Find<Crate>(crate)!.grid);

    /// <summary>
    /// Sorted, so that two grids with the same items in the same cells give the same text whatever
    /// the order of their slots. An entry is the id, then the column and row, as in "5@0:2";
    /// amounts and states are not compared.
    /// </summary>
    private static string Load(InventoryGrid grid) =>
        string.Join(' ', grid.Slots.Select(slot => $"{slot.id}@{slot.itemPosition.x}:{slot.itemPosition.y}").Order());

    /// <summary>A point on the test map that leads to the test map, or to another.</summary>
    private static void AddBorder() => AddBorder(TestMap);

    private static void AddBorder(int map) =>
        SpawnStructures.onSpawnStructures.Add(() =>
        {
            // The box is 4 high and its centre is raised by 2, so it stands on the border's ground
            // level. The two spawn places are children of the border, so they can be made and
            // given to the Transit only once the border exists.
            var border = new Entity("border") { Layer = Layers.IgnoreRaycast };
            border.Add<BoxCollider>(box =>
                (box.Size, box.Center, box.IsTrigger) = (new Vector3(6f, 4f, 3f), Vector3.UnitY * 2f, true)
            );
            border.Add<Transit>(point => (point.id, point.mapId) = (Point, map));
            border.Transform.SetPose(At(-30, 30), Quaternion.Identity);
            var spawn = new Entity("spawn", border);
            spawn.Transform.Position = At(-30, 20, above: 0.2f);
            var carSpawn = new Entity("carSpawn", border);
            carSpawn.Transform.Position = At(-20, 10, above: 0.6f);
            border.Get<Transit>().spawnPoint = spawn.Transform;
            border.Get<Transit>().carSpawnPoint = carSpawn.Transform;
        });

    private static void GiveRag(Peer peer) => Fill(peer, (ItemIds.Rag, 1));

    private static void GiveMoney(Peer peer, int amount) => Fill(peer, (ItemIds.Money, amount));

    /// <summary>
    /// Replaces all that the player carries, so giving money takes away a rag given before. It runs
    /// on the master's grid and then syncs, and the step lets the change arrive.
    /// </summary>
    private static void Fill(Peer peer, params (int Id, int Amount)[] items)
    {
        var me = peer.Connection();
        peer.Do(() =>
        {
            Strip(Of(me));
            foreach (var (id, amount) in items)
                Of(me).grids[PlayerInventory.BACKPACK].TryAddItem(new ItemHelper(id, amount, ""));
            Of(me).SyncGrid(PlayerInventory.BACKPACK);
        });
        peer.Step(0.4f);
    }
}
