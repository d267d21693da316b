namespace Quorzel.Tests;

/// <summary>The map that players get, as it is committed. Each check lists what is wrong, and where.</summary>
public class IslandTests(IslandTests.Island island) : IClassFixture<IslandTests.Island>
{
    private const float EyeMetres = 1.6f;
    private const float ReachMetres = 2.8f;

    /// <summary>The thinnest side of a thing that a player is to spot on the ground and take.</summary>
    private const float ThinnestThingMetres = 0.05f;

    /// <summary>Where a player looks at a person to talk, above the feet.</summary>
    private const float ChestMetres = 1.2f;
    private const float SlackMetres = 0.35f;

    /// <summary>Farther than a zombie sees or follows anyone.</summary>
    private const float SafeMetres = 80f;
    private const float ShortWalkMetres = 30f;

    /// <summary>A start's lockers, benches and cabinets stand in a row this long.</summary>
    private const float KitRowMetres = 4f;
    private const float WaistMetres = 0.6f;

    /// <summary>Where the eyes of a player who stands or jumps on flat ground can be, and how much higher uphill.</summary>
    private const float HighestEyeMetres = 2f;
    private const float UphillRise = 0.27f;
    private const float TrunkMetres = 0.5f;
    private const float TrunksApartMetres = 1.5f;

    /// <summary>Less than this leaves a player no way in; more, room to walk on.</summary>
    private const float FlushMetres = 0.2f;
    private const float PassageMetres = 1.2f;

    /// <summary>A start's yard, which no zombie stands in, and the ground round it that one is seen to wander.</summary>
    private const float YardMetres = 25f;
    private const float InSightMetres = 60f;

    /// <summary>A group that is a reason to run stands so close together, and so near a start.</summary>
    private const float GroupMetres = 30f;
    private const int GroupLeast = 4;
    private const float GroupWalkMetres = 250f;

    private static readonly string[] CommonZombies = ["civilianZombie", "farmerZombie"];

    /// <summary>
    /// Within so much of a player who walks up to the kit, and in sight, a lone zombie notices them: it hardly moves
    /// without prey, so it must stand there. A walking player is noticed from 24 m; this keeps a margin.
    /// </summary>
    private const float NoticeMetres = 21f;

    /// <summary>A soldier zombie stands so near so many kinds of thing that warn of it, so that the warning is plain.</summary>
    private const float WarnedMetres = 40f;
    private const int WarningKindsLeast = 3;
    private static readonly string[] Warnings =
    [
        "watchtower",
        "panelFence",
        "crows",
        "bones",
        "hedgehog",
        "barbedWire",
        "roadBlock",
        "warningSign",
        "radiationSign",
        "tankWreck",
        "armyLorry",
    ];

    /// <summary>What a player wakes beside, which no other may be mistaken for.</summary>
    private static readonly string[] Homes = ["buildings/cabin", "buildings/cottage", "buildings/farmhouse"];

    /// <summary>What hangs, flies, swims or is half buried on purpose.</summary>
    private static readonly string[] NotOnTheGround =
    [
        "wires",
        "crows",
        "bridge",
        "jetty",
        "trawler",
        "crag",
        "tankWagon",
    ];

    /// <summary>A first shelter, and what each of its pieces is made of that is cut or broken out of the land.</summary>
    private static readonly int[] ShelterPieces =
    [
        ItemIds.Foundation,
        ItemIds.WoodenWall,
        ItemIds.WoodenDoor,
        ItemIds.SleepingBag,
        ItemIds.Plank,
    ];
    private static readonly int[] FromTheLand = [ItemIds.Log, ItemIds.Plank, ItemIds.Stick, ItemIds.Stone];

    /// <summary>What breaks rocks into stones, a crate to keep things in, a bag that takes logs, and what carries water.</summary>
    private static readonly int[] ShelterGear = [ItemIds.Pickaxe, ItemIds.SupplyChest, ShelterBag, ItemIds.Canteen];

    /// <summary>Carries the tools and the logs of a wall, so that the hands stay free.</summary>
    private const int ShelterBag = ItemIds.DuffelBag;
    private static readonly int[] CarriedToBuild =
    [
        ItemIds.Handsaw,
        ItemIds.WoodcuttersAxe,
        ItemIds.Pickaxe,
        ItemIds.Log,
        ItemIds.Log,
    ];

    private static Vector3 HighStreet => new(0f, 28f, -40f);

    /// <summary>A tree that stood in another would stay standing on the other's stump once that one is felled.</summary>
    [Fact]
    public void No_tree_or_rock_stands_inside_another() =>
        AssertNone(() =>
        {
            var feet = SpawnResources.model!.Children.Select(node => (node, at: At(node).Flat())).ToArray();
            return feet.SelectMany(
                (one, i) =>
                    feet.Skip(i + 1)
                        .Where(other => Vector3.Distance(one.at, other.at) < TrunksApartMetres)
                        .Select(other =>
                            $"{one.node.Children[0].Name} and {other.node.Children[0].Name} at {one.at:0.0}"
                        )
            );
        });

    [Fact]
    public void Every_loot_point_lies_on_something_and_is_in_reach_of_a_walk_from_the_town() =>
        AssertNone(() =>
            Points("items")
                .Where(point => !RestsOnSomething(point.Transform.Position) || !IsInReach(point.Transform.Position))
                .Select(Describe)
        );

    [Fact]
    public void No_loot_lies_inside_other_loot() =>
        AssertNone(() =>
            Points("items")
                .Where(point =>
                    Points("items")
                        .Any(other =>
                            other != point && Vector3.Distance(other.Transform.Position, point.Transform.Position) < 1f
                        )
                )
                .Select(Describe)
        );

    [Fact]
    public void Every_chest_is_in_reach_of_a_walk_from_the_town() =>
        AssertNone(() =>
            Level
                .root!.AllBelow<ChestPlacer>()
                .Where(chest => chest.lootCategory != ItemCategory.trunk)
                .Select(chest => chest.Entity)
                .Where(chest => !IsInReach(chest.Get<MeshRenderer>().WorldBounds.Center, chest))
                .Select(Describe)
        );

    [Fact]
    public void Nothing_floats_or_sinks() =>
        AssertNone(() =>
            LevelObjects
                .levelObjects.SelectMany(list => list.sceneObjects)
                .Where(record => !NotOnTheGround.Any(record.resourcesPath.Contains))
                .Where(record => record.obj is null || !StandsFirm(record.obj))
                .Select(record => $"{record.resourcesPath} at {(Vector3)record.position:0.0}")
        );

    [Fact]
    public void Creatures_and_players_start_where_they_can_walk_away_and_cars_have_room() =>
        AssertNone(() =>
            Points("animals")
                .Concat(Points("players"))
                .Where(point => !CanWalkTo(point.Transform.Position, within: 1.5f, out _))
                .Concat(Points("vehicles").Where(point => !HasRoomForALorry(point.Transform)))
                .Select(Describe)
        );

    [Fact]
    public void Players_start_near_food_and_clothes() =>
        AssertNone(() =>
            Points("players")
                .Where(start =>
                    Nearest(start, "items", nameof(ItemCategory.food)) > ShortWalkMetres
                    || Nearest(start, "items", nameof(ItemCategory.clothes)) > ShortWalkMetres
                )
                .Select(Describe)
        );

    /// <summary>A newcomer meets one common zombie soon, a group a short walk off, and the worst kinds only farther.</summary>
    [Fact]
    public void Every_start_meets_a_lone_zombie_near_its_yard_and_a_group_a_walk_away() =>
        AssertNone(() =>
            Points("players")
                .Select(start => (start, fault: ZombieFault(start)))
                .Where(it => it.fault != "")
                .Select(it => $"{Describe(it.start)}: {it.fault}")
        );

    /// <summary>Who dies by a start and wakes by it again may wake across the yard, away from what killed them.</summary>
    [Fact]
    public void Every_start_has_a_second_place_to_wake_across_its_yard() =>
        AssertNone(() =>
            Points("players")
                .Where(start =>
                    !Points("players")
                        .Any(other =>
                            NearestHome(At(other)) == NearestHome(At(start))
                            && Vector3.Distance(At(other), At(start)) > YardMetres
                        )
                )
                .Select(Describe)
        );

    /// <summary>Near the start, and at the home that the player wakes beside rather than at a neighbour's.</summary>
    [Fact]
    public void Every_start_has_what_a_first_shelter_takes_a_short_walk_away() =>
        AssertNone(() =>
            Points("players")
                .Select(start => (start, missing: ShelterNeeds().Except(StoredNear(start)).ToArray()))
                .Where(it => it.missing.Length > 0)
                .Select(it => $"{Describe(it.start)} lacks {string.Join(", ", it.missing)}")
                .Concat(
                    Points("players")
                        .Where(start =>
                            KitsNear(start).Any(kit => NearestHome(kit.Transform.Position) != NearestHome(At(start)))
                        )
                        .Select(start => $"{Describe(start)} wakes at another home than its kit's")
                )
        );

    [Fact]
    public void Every_soldier_zombie_stands_where_something_warns_of_it() =>
        AssertNone(() =>
            Points("animals")
                .Where(point => point.Name == "militaryZombie")
                .Where(point =>
                    Warnings.Count(warning =>
                        Scenery()
                            .Where(record => record.resourcesPath.EndsWith(warning))
                            .Any(record => Vector3.Distance((Vector3)record.position, At(point)) < WarnedMetres)
                    ) < WarningKindsLeast
                )
                .Select(Describe)
        );

    [Fact]
    public void The_start_bag_carries_the_tools_and_the_logs_of_a_wall() =>
        AssertNone(() =>
        {
            var bag = new InventoryGrid(PlayerInventory.BACKPACK) { id = ShelterBag };
            return CarriedToBuild
                .Where(id => !bag.TryAddItemEitherWay(new ItemHelper(id, 1, ItemState.getState(id, false))))
                .Select(id => $"No room for {id}");
        });

    [Fact]
    public void Every_storage_holds_the_whole_of_its_kit() =>
        AssertNone(() =>
            Level
                .root!.AllBelow<Storage>()
                .Select(storage => (storage, left: Leftover(storage.kit, Things.Stash.IdsIn(storage.grid))))
                .Where(it => it.left.Length > 0)
                .Select(it => $"{Describe(it.storage.Entity)} has no room for {string.Join(", ", it.left)}")
        );

    /// <summary>
    /// Nobody who walks round the lockers by a start can be wedged in behind them: what stands there stands against them,
    /// or far enough off to walk between.
    /// </summary>
    [Fact]
    public void Nothing_by_a_start_kit_leaves_a_pocket_behind_it() =>
        AssertNone(() =>
        {
            var kits = Level.root!.AllBelow<Storage>().Where(storage => storage.kit.Length > 0).ToList();
            return Level
                .root!.AllBelow<Storage>()
                .Where(storage => kits.Any(kit => Vector3.Distance(At(kit.Entity), At(storage.Entity)) < KitRowMetres))
                .Select(storage => (storage, gap: GapBehind(storage.Entity)))
                .Where(it => it.gap is > FlushMetres and < PassageMetres)
                .Select(it => $"{Describe(it.storage.Entity)} leaves {it.gap:0.00} m behind it");
        });

    /// <summary>Nobody who walks under a spruce, also uphill of its trunk, looks out from inside its boughs.</summary>
    [Fact]
    public void No_bough_of_a_spruce_hangs_where_a_player_under_it_has_eyes() =>
        AssertNone(() =>
            ((string[])["Trees/spruce_0", "Trees/spruce_1"]).SelectMany(name =>
                Content
                    .Get<Mesh>(name)
                    .Vertices.ToArray()
                    .Select(vertex =>
                        (at: vertex.Position, off: new Vector2(vertex.Position.X, vertex.Position.Z).Length())
                    )
                    .Where(it => it.off > TrunkMetres && it.at.Y < HighestEyeMetres + it.off * UphillRise)
                    .Select(it => $"{name} hangs down to {it.at.Y:0.00} m at {it.off:0.00} m from its trunk")
                    .Take(1)
            )
        );

    [Fact]
    public void Every_kind_of_loot_zombie_and_car_has_a_place() =>
        AssertNone(() =>
            Enum.GetNames<ItemCategory>()
                .Where(kind => kind != nameof(ItemCategory.trunk))
                .Concat(Enum.GetNames<SpawnerCategory>().Where(kind => kind.EndsWith("Zombie") || kind == "animal"))
                .Concat(Enum.GetNames<VehicleCategory>())
                .Except(Points("items").Concat(Points("animals")).Concat(Points("vehicles")).Select(at => at.Name))
        );

    [Fact]
    public void Every_quest_of_the_island_has_its_giver_there_and_what_it_asks_for_can_be_found() =>
        AssertNone(QuestFaults);

    /// <summary>A thing that a quest sends the player for can be seen and aimed at: a letter standing on its edge could not.</summary>
    [Fact]
    public void Every_quest_thing_is_big_enough_to_see_and_to_aim_at() =>
        AssertNone(() =>
            QuestManager
                .questObjects.Select(thing =>
                    (
                        thing.data.id,
                        // Measured along its own axes, since a turned letter's box in the world's is broader.
                        Size: thing.Entity.FindBelow<MeshRenderer>()?.Mesh?.Bounds.Size * thing.Transform.Scale
                            ?? Vector3.Zero
                    )
                )
                .Where(thing => MathF.Min(thing.Size.X, MathF.Min(thing.Size.Y, thing.Size.Z)) < ThinnestThingMetres)
                .Select(thing => $"{thing.id} measures {thing.Size:0.000} m")
        );

    /// <summary>A resident who stood inside a tent or a wall could be neither seen nor spoken to.</summary>
    [Fact]
    public void Every_resident_can_be_walked_up_to_and_spoken_to() =>
        AssertNone(() =>
            CreatorNPC
                .Placed.Where(resident =>
                    !IsInReach(resident.Transform.Position + Vector3.UnitY * ChestMetres, resident.Entity)
                )
                .Select(resident => $"{resident.data.id} at {resident.Transform.Position:0.0}")
        );

    /// <summary>
    /// On the running map: each quest whose giver is missing, whose item can be neither found nor looted, or that asks for more
    /// than a stack holds.
    /// </summary>
    public static IEnumerable<string> QuestFaults()
    {
        var quests = DialoguesManager.Instance!.settings!.quests!;
        var kinds = Points("items")
            .Select(point => point.Name)
            .Concat(Level.root!.AllBelow<ChestPlacer>().Select(chest => chest.lootType));
        var looted = kinds
            .Distinct()
            .SelectMany(kind => Loot.LootMap.GetValueOrDefault(kind) ?? [])
            .SelectMany(tier => tier)
            .ToHashSet();
        // A quest object shows only for the quest that it is named after.
        var shown = QuestManager
            .questObjects.Select(thing => thing.data.id)
            .Where(id => quests.Any(quest => quest.id == id))
            .ToHashSet();
        var residents = Level.root!.AllBelow<CreatorNPC>().Select(resident => resident.data.id).ToHashSet();
        return quests.SelectMany(quest =>
            quest
                .npc.Split(',')
                .Where(giver => !residents.Contains(giver))
                .Select(giver => $"{quest.id} has no {giver}")
                .Concat(
                    quest.condition!.questItem!.Where(id => !shown.Contains(id)).Select(id => $"{quest.id} lacks {id}")
                )
                .Concat(
                    quest
                        .condition.listItem!.Where(item => !looted.Contains(item.id))
                        .Select(item => $"{quest.id} lacks {item.id}")
                )
                .Concat(
                    quest
                        .condition.listItem!.Where(item =>
                            ItemStackable.getStackable(item.id) && item.amount > ItemStackable.MaxStack(item.id)
                        )
                        .Select(item => $"{quest.id} asks for more {item.id} than a stack holds")
                )
        );
    }

    [Fact]
    public void Bottles_and_cans_can_be_filled() =>
        AssertNone(() =>
            ((string[])["well_0", "gasPump", "gasTank"]).Except(
                Level.root!.AllBelow<Collider>().Select(solid => solid.Entity.Name)
            )
        );

    [Fact]
    public void Every_asset_folder_offers_something() =>
        AssertNone(() =>
            ResourcesBrindlock
                .resourcesPaths.Select(folder => folder.Path)
                .Where(path => Placeables.In(path).Count == 0)
        );

    private static IEnumerable<Entity> Points(string of) => Level.root!.Child($"{of}/spawns").Children;

    /// <summary>The tools and the bought-in parts of the first recipe of each piece that needs no skill.</summary>
    private static IEnumerable<int> ShelterNeeds() =>
        ShelterPieces
            .Select(piece => Blueprints.prints.First(print => print.idReward == piece && print.knowledge == 0f))
            .SelectMany(print => new[] { print.id_0, print.id_1, print.idTool })
            .Where(id => id != ItemIds.None && !FromTheLand.Contains(id))
            .Concat(ShelterGear)
            .Distinct();

    private static Vector3 At(Entity it) => it.Transform.Position;

    private static IEnumerable<SceneObject> Scenery() =>
        LevelObjects.levelObjects.SelectMany(list => list.sceneObjects);

    private static Vector3 NearestHome(Vector3 from) =>
        Scenery()
            .Where(record => Homes.Any(record.resourcesPath.EndsWith))
            .Select(record => (Vector3)record.position)
            .MinBy(home => Vector3.Distance(home, from));

    private static IEnumerable<Entity> KitsNear(Entity start) =>
        Level
            .root!.AllBelow<Storage>()
            .Where(storage =>
                storage.kit.Length > 0 && Vector3.Distance(At(storage.Entity), At(start)) < ShortWalkMetres
            )
            .Select(storage => storage.Entity);

    /// <summary>Whether a player who walks up to one of the start's kits, from any side, notices <paramref name="zombie"/>.</summary>
    private static bool IsMetAtTheKit(Entity start, Vector3 zombie) =>
        KitsNear(start)
            .SelectMany(kit =>
                ((Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ]).Select(side =>
                    At(kit) + side * 1.2f
                )
            )
            .Where(spot => CanWalkTo(spot, within: 0.5f, out _))
            .Any(spot => Vector3.Distance(spot, zombie) < NoticeMetres && Reach.IsInSight(zombie, spot));

    private static IEnumerable<int> StoredNear(Entity start) =>
        Level
            .root!.AllBelow<Storage>()
            .Where(storage => Vector3.Distance(storage.Transform.Position, start.Transform.Position) < ShortWalkMetres)
            .SelectMany(storage => Things.Stash.IdsIn(storage.grid));

    /// <summary>What of <paramref name="wanted"/> is missing from <paramref name="held"/>, counting repeats.</summary>
    private static int[] Leftover(IEnumerable<int> wanted, IEnumerable<int> held)
    {
        var left = held.CountBy(id => id).ToDictionary();
        var missing = new List<int>();
        foreach (var id in wanted)
        {
            left[id] = left.GetValueOrDefault(id) - 1;
            if (left[id] < 0)
                missing.Add(id);
        }
        return [.. missing];
    }

    /// <summary>Empty, or what of the promise of <see cref="Every_start_meets_a_lone_zombie_near_its_yard_and_a_group_a_walk_away"/> fails.</summary>
    private static string ZombieFault(Entity at)
    {
        var start = At(at);
        var zombies = Points("animals").Where(point => point.Name.EndsWith("Zombie")).ToArray();
        var common = zombies
            .Where(point => CommonZombies.Contains(point.Name))
            .Select(point => point.Transform.Position)
            .ToArray();
        var worst = zombies.Where(point => !CommonZombies.Contains(point.Name)).ToArray();
        var near = zombies.Select(point => Vector3.Distance(point.Transform.Position, start)).Min();
        var farGroups = common
            .Where(at => Vector3.Distance(at, start) is > InSightMetres and < GroupWalkMetres)
            .Where(at => common.Count(other => Vector3.Distance(other, at) < GroupMetres) >= GroupLeast);
        var worstNear = worst.Select(point => Vector3.Distance(point.Transform.Position, start)).Min();
        return near < YardMetres ? $"a zombie {near:0} m away, in the yard"
            : !common.Any(zombie => IsMetAtTheKit(at, zombie))
                ? $"no zombie notices a player at the kit; the nearest is {near:0} m away"
            : !farGroups.Any() ? "no group within a walk"
            : worstNear < SafeMetres ? $"a dangerous zombie {worstNear:0} m away"
            : "";
    }

    private static string Describe(Entity it) => $"{it.Name} at {it.Transform.Position:0.0}";

    private static float Nearest(Entity from, string of, string kind) =>
        Points(of)
            .Where(point => point.Name.EndsWith(kind))
            .Min(point => Vector3.Distance(point.Transform.Position, from.Transform.Position));

    private static bool RestsOnSomething(Vector3 point) =>
        Cast.Ray(point + Vector3.Up * 0.1f, Vector3.Down, 0.4f, RayMasks.STATIC, out _);

    /// <summary>And for it to pull away: a car faces its point's right.</summary>
    private static bool HasRoomForALorry(Transform point) =>
        !Overlap.Box(
            point.ToWorldPoint(new Vector3(4f, 1.3f, 0f)),
            new Vector3(15f, 2.4f, 3f),
            point.Rotation,
            RayMasks.STATIC_OBJECTS | LayerMask.Of(Layers.Resource)
        );

    /// <summary>The room between the back of a thing and what stands behind it; infinity where nothing does.</summary>
    private static float GapBehind(Entity thing)
    {
        var (middle, back) = (At(thing) + Vector3.Up * WaistMetres, -thing.Transform.Forward);
        if (!Cast.Ray(middle, back, PassageMetres + 1f, RayMasks.STATIC, out var behind))
            return float.PositiveInfinity;

        var from = behind.Point - back * 0.01f;
        return Cast.Line(from, middle, RayMasks.STATIC, out var own) ? own.Distance + 0.01f : 0f;
    }

    private static bool CanWalkTo(Vector3 goal, float within, out Vector3 end)
    {
        var corners = new List<Vector3>();
        end = NavWorld.Current.FindPath(HighStreet, goal, corners) ? corners[^1] : HighStreet;
        return Vector3.Distance(end, goal) <= within;
    }

    /// <summary>From the floor on one side of it or another, with nothing in between but its own <paramref name="body"/>.</summary>
    private static bool IsInReach(Vector3 target, Entity? body = null) =>
        ((Vector3[])[Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ]).Any(side =>
        {
            CanWalkTo(target + side * 1.2f + Vector3.Down * 0.5f, ReachMetres, out var feet);
            var (eye, aim) = (feet + Vector3.Up * EyeMetres, target + Vector3.Up * 0.1f);
            return Vector3.Distance(eye, aim) <= ReachMetres
                && (
                    !Cast.Line(eye, aim, RayMasks.RAYBLOCK, out var hit)
                    || body is not null && hit.Collider.Entity.IsWithin(body)
                );
        });

    /// <summary>A building needs level ground; anything else rests on another object, or has all its feet down.</summary>
    private static bool StandsFirm(Entity placed)
    {
        var origin = placed.Transform.Position;
        if (placed.Find<SmallHouse>() is not null || placed.Layer == Layers.World)
        {
            var plot = placed
                .AllBelow<MeshRenderer>()
                .Aggregate(Bounds.Empty, (all, it) => all.Including(it.WorldBounds));
            return Corners(plot).All(corner => MathF.Abs(Ground.height(corner) - origin.Y) < 0.1f);
        }
        if (placed.FindBelow<MeshRenderer>() is not { Mesh: { } mesh } shown)
            return true;

        var foot = mesh.Vertices.ToArray().Where(vertex => vertex.Position.Y < mesh.Bounds.Min.Y + 0.1f);
        return origin.Y > Ground.height(origin) - SlackMetres
            && (
                TouchesAnother(origin)
                || foot.Select(vertex => shown.Transform.ToWorldPoint(vertex.Position))
                    .All(point => point.Y < Ground.height(point) + SlackMetres)
            );

        bool TouchesAnother(Vector3 point)
        {
            var solids = new List<Collider>();
            Overlap.Sphere(point, SlackMetres, RayMasks.STATIC_OBJECTS, solids);
            return solids.Exists(solid => !solid.Entity.IsWithin(placed));
        }
    }

    private static Vector3[] Corners(Bounds box) =>
        [box.Min, box.Max, box.Min with { X = box.Max.X }, box.Max with { X = box.Min.X }];

    private void AssertNone(Func<IEnumerable<string>> faults)
    {
        var found = island.Host.Get(() => string.Join('\n', faults()));
        Assert.True(found == "", found);
    }

    /// <summary>One game on the island, which the checks only look at.</summary>
    public sealed class Island : IDisposable
    {
        public Peer Host { get; } = Peer.StartSinglePlayer(() => ServerSetting.map = 1);

        public void Dispose() => Host.Dispose();
    }
}
