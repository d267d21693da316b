using Quorzel.Tests.Items;
using Quorzel.Tests.Useables.Building;
using Quorzel.Tests.Vehicles;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

/// <summary>A client that asks, through the remote-call layer, for what its player could not do from where it stands.</summary>
public class ForgedRequestTests
{
    private const int SteelDoor = 16001;
    private const int Sandbags = 16010;
    private const int SleepingBag = 16011;
    private const int LandMine = 16017;
    private const int CarrotSeeds = 22000;
    private const int WoodcuttersAxe = 8000;
    private const int Cleaver = 8012;
    private const int FloodSize = 300;

    /// <summary>Some 250 m from everything that the requests name.</summary>
    private static readonly Vector3 Afar = At(-220f, 200f, above: 0.1f);

    /// <summary>Where the player stands to make a request honestly: beside the thing, and out of its trigger.</summary>
    private static readonly Vector3 Beside = new(0f, 0.1f, -2f);

    [Fact]
    public void A_request_from_afar_changes_nothing_and_from_beside_the_thing_it_still_works()
    {
        using var ann = Peer.StartHost(() => ServerSetting.pvp = true);
        var (eve, bob) = (ann.Join("Eve"), ann.Join("Bob"));
        var requests = Furnish(ann, eve);
        var world = Describe(ann);

        eve.MoveTo(Afar);
        foreach (var request in requests)
            eve.Do(request.Send);
        eve.Do(() => Flood(requests[0].Place));
        eve.Step(AnswerSeconds);
        Assert.Equal(world, Describe(ann));

        // A request from afar is turned down before the master looks for what it names.
        Assert.DoesNotContain(ann.LogLines, line => line.StartsWith("Unable to find index to pick up item"));

        foreach (var request in requests)
        {
            eve.MoveTo(request.Place + Beside);
            eve.Do(request.Send);
            eve.Step(AnswerSeconds);
            var now = Describe(ann);
            Assert.True(now != world, $"{request.Name} from beside it changed nothing.");
            if (request.After is { } after)
                eve.Do(after);
            eve.Step(AnswerSeconds);
            world = Describe(ann);
        }

        bob.Do(() => NetworkChat.sendChat("still here"));
        eve.Until(() => NetworkChat.History[0].text == "still here");
        Assert.Equal(3, ann.Get(() => NetworkUserList.users.Count));
    }

    [Fact]
    public void What_a_request_uses_up_it_spends_once_and_only_if_it_was_used_up()
    {
        using var ann = Peer.StartHost();
        var eve = ann.Join("Eve");
        var crop = ann.Build(CarrotSeeds, At(10f, 5f));
        eve.MoveTo(crop + Beside);
        var planted = PlantedAt(ann, crop);

        eve.Do(() => Ask(nameof(BarricadeRequests.askFertilize), crop));
        eve.Step(AnswerSeconds);
        Assert.Equal(planted, PlantedAt(ann, crop));

        eve.Ready(ItemIds.Fertiliser);
        eve.LookAt(crop);
        eve.Apply();
        Assert.Equal(planted - 1000, PlantedAt(ann, crop));
        Assert.Null(eve.Get(() => Kit.Find(ItemIds.Fertiliser)));

        // A grenade in the hand is thrown only once it is used up, and then once.
        ann.Arm(eve, ItemIds.HandGrenade);
        eve.Do(() => Throw(times: 5));
        eve.Step(AnswerSeconds);
        Assert.Equal(0, Projectiles(ann));

        var grenade = eve.Get(() => Kit.Find(ItemIds.HandGrenade)!.gridPosition);
        eve.Do(() =>
        {
            Player.playerInventory.SendUseItem(grenade.x, grenade.y);
            Throw(times: 5);
        });
        eve.Step(AnswerSeconds);
        Assert.Equal(1, Projectiles(ann));
    }

    [Fact]
    public void A_tool_reaches_only_what_is_within_its_reach()
    {
        using var ann = Peer.StartHost(() => ServerSetting.pvp = true);
        var eve = ann.Join("Eve");
        var (zombie, car) = (ann.SpawnDummy(At(20f, 20f)), ann.Park(At(40f, 20f)));
        var (creature, prey) = ann.Get(() => (zombie.Get<RpcView>().ViewID, zombie.Transform.Position));
        var (tree, spruce) = ann.Get(() =>
            SpawnResources
                .model!.Children.Where(node => node.Children is [{ Name: var name }, ..] && name.StartsWith("spruce"))
                .Select(node => (int.Parse(node.Name.Split('_')[1]), node.Transform.Position))
                .First()
        );
        (int Tool, string? State, Vector3 Place, Action Send)[] uses =
        [
            (Cleaver, null, prey, () => Mine().RPC(nameof(Melee.swingAnimal), Master, creature, 5, false, "")),
            (Cleaver, null, ann.PlaceOf(car), () => Mine().RPC(nameof(Melee.swingVehicle), Master, car, false, "")),
            (WoodcuttersAxe, null, spruce, () => Mine().RPC(nameof(GatheringTool.swingResource), Master, tree, false)),
            (ItemIds.FuelCan, ItemState.Empty, ann.PlaceOf(car), () => Pour(car)),
        ];
        var world = Describe(ann);

        foreach (var (tool, state, place, send) in uses)
        {
            ann.Arm(eve, tool, state);
            eve.MoveTo(Afar);
            eve.Do(send);
            eve.Step(AnswerSeconds);
            Assert.Equal(world, Describe(ann));

            eve.MoveTo(place + Beside + Vector3.Left);
            eve.Do(send);
            eve.Step(AnswerSeconds);
            Assert.NotEqual(world, world = Describe(ann));
        }
    }

    /// <summary>Puts into the world one thing of each kind that a request acts on, and gives those requests.</summary>
    private static List<Request> Furnish(Peer host, Peer eve)
    {
        var place = At(0f, 10f);
        Vector3 Next() => place += Vector3.Right * 10f;

        var (campfire, lamp, generator) = (Next(), Next(), Next());
        var (door, gate, bed, note, crop, snare) = (Next(), Next(), Next(), Next(), Next(), Next());
        var (money, crate, zombie, car, building, mine) = (
            Next(),
            Next(),
            Next(),
            Next(),
            Next(),
            Next() + Vector3.Forward * 30f
        );
        foreach (
            var (id, at) in new[]
            {
                (ItemIds.Campfire, campfire),
                (ItemIds.WorkLamp, lamp),
                (ItemIds.Generator, generator),
            }
        )
            host.Build(id, at);
        host.Build(SteelDoor, door, owner: eve);
        host.Build(ItemIds.WoodenDoor, gate);
        host.Build(SleepingBag, bed);
        host.Build(ItemIds.Note, note);
        host.Build(ItemIds.Snare, snare);
        host.Build(ItemIds.SupplyChest, crate);
        host.Build(LandMine, mine);
        host.Do(() =>
        {
            SpawnBarricades.placeBarricade(CarrotSeeds, crop, Vector3.Zero, state: "1");
            SpawnItems.spawnItem(ItemIds.Money, 10, money);
        });
        var dummy = host.SpawnDummy(zombie);
        var creature = host.Get(() => dummy.Get<RpcView>().ViewID);
        var carView = host.Park(car);
        var (chest, hiddenCrate) = host.Get(() =>
            Scene.Current.FindAll<ChestPlacer>().Select(placer => (placer.Transform.Position, placer.chestPos)).First()
        );
        host.Arm(eve, Sandbags);

        return
        [
            new("lighting a fire", campfire, () => Ask(nameof(BarricadeRequests.askCampfire), campfire)),
            new("switching a lamp", lamp, () => Ask(nameof(BarricadeRequests.askLamp), lamp)),
            new("starting a generator", generator, () => Ask(nameof(BarricadeRequests.askGenerator), generator)),
            new("opening one's door", door, () => Ask(nameof(BarricadeRequests.askDoor), door, Me)),
            new("opening a door", gate, () => Ask(nameof(BarricadeRequests.askUnlockedDoor), gate, Me)),
            new("claiming a bed", bed, () => Ask(nameof(BarricadeRequests.askBed), bed, Me)),
            new("writing a note", note, () => Ask(nameof(BarricadeRequests.askNote), note, "forged")),
            new("harvesting", crop, () => Ask(nameof(BarricadeRequests.askHarvest), crop)),
            new("walking into a snare", snare, () => Ask(nameof(BarricadeRequests.askTrap), Me, snare)),
            new("picking up money", money, () => Ask(nameof(SpawnItems.askItem), money, Me)),
            new("opening a crate", crate, () => Ask(nameof(CrateRequests.AskCrateSet), crate, Me, Filled())),
            new("opening a map chest", chest, () => Ask(nameof(CrateRequests.AskCrateSet), hiddenCrate, Me, Filled())),
            new(
                "punching a zombie",
                zombie,
                () => Mine().RPC(nameof(Equipment.punchAnimal), Master, creature, 5, false)
            ),
            new("building", building, () => Build(building)),
            new("getting into a car", car, () => Car(carView, nameof(Vehicle.askEnter)))
            {
                After = () => Car(carView, nameof(Vehicle.askExit)),
            },
            new("setting off a mine", mine, () => Ask(nameof(BarricadeRequests.askExplosiveTrap), mine)),
        ];
    }

    /// <summary>Many requests of every kind in one frame, none of which names anything.</summary>
    private static void Flood(Vector3 near)
    {
        for (var i = 0; i < FloodSize; i++)
        {
            var somewhere = near + new Vector3(i % 20, 0f, i / 20f);
            Ask(nameof(SpawnItems.askItem), somewhere, Me);
            Ask(nameof(BarricadeRequests.askCampfire), somewhere);
            Ask(nameof(BarricadeRequests.askBed), somewhere, Me);
            Mine().RPC(nameof(Equipment.punchAnimal), Master, i, 5, false);
        }
    }

    private static NetworkConnection Me => RpcNetwork.LocalPlayer;

    private static RpcTarget Master => RpcTarget.MasterClient;

    private static RpcView Mine() => Player.model!.Get<RpcView>();

    private static void Ask(string request, params object[] values) =>
        RpcPool.Current!.View.RPCBridge(request, RpcTarget.MasterClient, values);

    private static void Throw(int times)
    {
        for (var i = 0; i < times; i++)
            SpawnProjectiles.throwProjectile(ItemIds.HandGrenade, Player.model!.Transform.Position, Vector3.Up);
    }

    private static int Projectiles(Peer host) => host.Get(() => SpawnProjectiles.model!.Child("models").Children.Count);

    /// <summary>Empties the car's tank into the can in the hand.</summary>
    private static void Pour(int car) =>
        Mine().RPC(nameof(Gas.useVehicle), Master, car, Equipment.equipped.x, Equipment.equipped.y);

    private static void Car(int view, string request) => RpcView.Find(view)!.RPC(request, Master, Me);

    private static void Build(Vector3 place) =>
        Mine()
            .RPC(
                nameof(FreeStanding.askBuild),
                Master,
                Equipment.equipped.x,
                Equipment.equipped.y,
                place,
                Vector3.Zero,
                ""
            );

    /// <summary>A map chest's grid with a bandage in it, which the master must not take for the crate's contents.</summary>
    private static string Filled()
    {
        var grid = new InventoryGrid(PlayerInventory.STORAGE) { id = ItemIds.SupplyChest };
        grid.TryAddItem(new ItemHelper(ItemIds.Bandage, 1, ItemState.getState(ItemIds.Bandage, false)));
        return grid.ToString();
    }

    private static int PlantedAt(Peer host, Vector3 crop) =>
        host.Get(() => int.Parse(SpawnBarricades.RecordAt(crop)!.state));

    private static string Describe(Peer host) =>
        host.Get(() =>
            Json.Write(
                new
                {
                    Barricades = SpawnBarricades.All.Select(each => $"{each.id} {each.health} {each.state}"),
                    Items = SpawnItems.Lying.Select(item => $"{item.id} {item.amount}"),
                    Creatures = CreatureSteps.Living().Select(creature => creature.health),
                    Cars = Scene
                        .Current.FindAll<Vehicle>()
                        .Select(car => $"{car.passengers.Count(seat => seat is not null)} {car.health} {car.fuel}"),
                    Resources = SpawnResources.health.Sum(),
                    Projectiles = SpawnProjectiles.model!.Child("models").Children.Count,
                    Open = OpenContainers.Current?.LentPlaces.Select(place => place.ToString()),
                }
            )
        );

    /// <param name="Place">Of the thing that it acts on.</param>
    /// <param name="Send">Runs inside the client.</param>
    private sealed record Request(string Name, Vector3 Place, Action Send)
    {
        /// <summary>Undoes what would stand in the way of the next request.</summary>
        public Action? After { get; init; }
    }
}
