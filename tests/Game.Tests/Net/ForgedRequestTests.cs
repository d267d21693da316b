/*
 * Sends requests by name through the remote-call layer and compares what the master holds before
 * and after. The common pattern is to take a snapshot with Describe or Vitals, send from Afar or
 * without using up the needed item, step for AnswerSeconds and find the snapshot unchanged. Where
 * a request has an honest form, it is then sent from beside the thing and must change something,
 * so that a request which is merely broken cannot pass as a refused one. Furnish builds a world
 * with its list of requests, and the helpers below it send them. Code given to Do or Get runs
 * inside that peer, so Me and Mine name its own player.
 */
using Quorzel.Tests.Items;
using Quorzel.Tests.Useables.Building;
using Quorzel.Tests.Useables.Guns;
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
    /// <summary>
    /// One flood has this many rounds of four requests: 1,200 in one frame.
    /// </summary>
    private const int FloodSize = 300;
    /// <summary>
    /// Ten frames of a flood make 12,000 requests in all.
    /// </summary>
    private const int FloodFrames = 10;
    private const int TinnedStew = 14000;
    private const int StormKnot = 13012;
    private const int DinnerJacket = 4000;

    /// <summary>The most food or water that time takes from a player while a test waits for one answer or meal.</summary>
    private const int HungerWhileEating = 1;

    /// <summary>Some 250 m from everything that the requests name.</summary>
    private static readonly Vector3 Afar = At(-220f, 200f, above: 0.1f);

    /// <summary>
    /// Read both by PlaceFixtures, which puts the things there, and by the requests, which are
    /// judged by the distance to them.
    /// </summary>
    private static readonly Vector3 Dumpster = At(-40f, -40f);
    private static readonly Vector3 MapDoor = At(-30f, -40f);

    /// <summary>Where the player stands to make a request honestly: beside the thing, and out of its trigger.</summary>
    private static readonly Vector3 Beside = new(0f, 0.1f, -2f);

    [Fact]
    public void A_request_from_afar_changes_nothing_and_from_beside_the_thing_it_still_works()
    {
        using var ann = Peer.StartHost(() => ServerSetting.pvp = true);
        var (eve, bob) = (ann.Join("Eve"), ann.Join("Bob"));
        // Furnishing comes before the snapshot, so that the things built are part of what must
        // stay unchanged.
        var requests = Furnish(ann, eve);
        var world = Describe(ann);

        eve.MoveTo(Afar);
        // The world is compared once after the whole lot, so a failure below says that some
        // request got through, but not which.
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
            // Without this half, a misspelt or badly formed request would count as refused in the
            // first half.
            Assert.True(now != world, $"{request.Name} from beside it changed nothing.");
            if (request.After is { } after)
                eve.Do(after);
            eve.Step(AnswerSeconds);
            // A request that works changes the world for good, so the next one is measured against
            // a new snapshot.
            world = Describe(ann);
        }

        // The chat line crosses from Bob to Eve, and the count is still three: refused requests
        // neither disconnect their sender nor stall the host.
        bob.Do(() => NetworkChat.sendChat("still here"));
        eve.Until(() => NetworkChat.History[0].text == "still here");
        Assert.Equal(3, ann.Get(() => NetworkUserList.users.Count));
    }

    [Fact]
    public void A_flood_of_refused_requests_is_dropped_unread_for_the_rest_of_its_frame_and_nothing_else_is()
    {
        using var ann = Peer.StartHost();
        var (eve, bob) = (ann.Join("Eve"), ann.Join("Bob"));
        var campfire = At(0f, 10f);
        ann.Build(ItemIds.Campfire, campfire);
        var world = Describe(ann);

        eve.MoveTo(Afar);
        // The chat call follows the flood in the same frame, so its arrival at Bob shows that
        // dropping is confined to the refused kinds of call.
        eve.Do(() =>
        {
            Flood(campfire);
            NetworkChat.sendChat("after the flood");
        });
        bob.Until(() => NetworkChat.History[0].text == "after the flood");
        Assert.Equal(world, Describe(ann));

        // Of the 1,200 refused requests, about a frame's bound are judged; the rest are dropped unread.
        var judged = ann.LogLines.Count(line => line.StartsWith("Ignored "));
        // The range includes both ends: from one more than the bound up to 300 / 3 = 100.
        Assert.InRange(judged, RefusedCalls.BoundPerFrame + 1, FloodSize / 3);
        Assert.Contains(ann.LogLines, line => line.Contains("calls refused in one frame"));

        // The next frame judges a request of a dropped kind afresh.
        eve.MoveTo(campfire + Beside);
        eve.Do(() => Ask(nameof(BarricadeRequests.askCampfire), campfire));
        eve.Step(AnswerSeconds);
        Assert.NotEqual(world, Describe(ann));
        Assert.Equal(3, ann.Get(() => NetworkUserList.users.Count));
    }

    [Fact]
    public void A_flood_that_goes_on_frame_after_frame_is_judged_once_and_not_in_every_frame()
    {
        using var ann = Peer.StartHost();
        var eve = ann.Join("Eve");
        var campfire = At(0f, 10f);
        ann.Build(ItemIds.Campfire, campfire);
        var world = Describe(ann);

        eve.MoveTo(Afar);
        // The single step puts each flood into a frame of its own, where the test above sends one
        // flood in one frame.
        for (var frame = 0; frame < FloodFrames; frame++)
        {
            eve.Do(() => Flood(campfire));
            eve.Step();
        }
        eve.Step(AnswerSeconds);
        Assert.Equal(world, Describe(ann));

        // Judged afresh in every frame, each of them would have had a bound's worth judged.
        var judged = ann.LogLines.Count(line => line.StartsWith("Ignored "));
        // Ten frames judged afresh would give about ten times a bound's worth; three times is the
        // most allowed. The single summary line in the log shows the same.
        Assert.InRange(judged, RefusedCalls.BoundPerFrame + 1, 3 * (RefusedCalls.BoundPerFrame + 1));
        Assert.Single(ann.LogLines, line => line.Contains("calls refused in one frame"));
    }

    [Fact]
    public void What_a_request_uses_up_it_spends_once_and_only_if_it_was_used_up()
    {
        using var ann = Peer.StartHost();
        var eve = ann.Join("Eve");
        var crop = ann.Build(CarrotSeeds, At(10f, 5f));
        eve.MoveTo(crop + Beside);
        var planted = PlantedAt(ann, crop);

        // No fertiliser has been used up, so there is no unit for the request to spend, although
        // the player stands beside the crop.
        eve.Do(() => Ask(nameof(BarricadeRequests.askFertilize), crop));
        eve.Step(AnswerSeconds);
        Assert.Equal(planted, PlantedAt(ann, crop));

        eve.Ready(ItemIds.Fertiliser);
        eve.LookAt(crop);
        eve.Apply();
        // One application takes exactly 1,000 off the stored number; a second effect from the same
        // unit would take off 2,000.
        Assert.Equal(planted - 1000, PlantedAt(ann, crop));
        Assert.Null(eve.Get(() => Kit.Find(ItemIds.Fertiliser)));

        // A grenade in the hand is thrown only once it is used up, and then once.
        ann.Arm(eve, ItemIds.HandGrenade);
        // The grenade is armed but not used up, so none of the five requests may throw it.
        eve.Do(() => Throw(times: 5));
        eve.Step(AnswerSeconds);
        Assert.Equal(0, Projectiles(ann));

        // The address is read first, because using the item takes it out of its slot.
        var grenade = eve.Get(() => Kit.Find(ItemIds.HandGrenade)!.gridPosition);
        // One unit used up pays for one of the five throws, and the other four find nothing to
        // spend.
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
        // A tree is named by the number after the underscore in its node's name, and is known as a
        // spruce by the name of its first child.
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
            (ItemIds.Chainsaw, null, prey, () => Mine().RPC(nameof(Chainsaw.swingAnimal), Master, creature, 5, "")),
            (
                ItemIds.Chainsaw,
                null,
                ann.PlaceOf(car),
                () => Mine().RPC(nameof(Chainsaw.swingVehicle), Master, car, "")
            ),
            (ItemIds.Chainsaw, null, spruce, () => Mine().RPC(nameof(Chainsaw.swingResource), Master, tree)),
            (ItemIds.Blowtorch, null, prey, () => Mine().RPC(nameof(Repair.swingAnimal), Master, creature, 5)),
            (ItemIds.Blowtorch, null, ann.PlaceOf(car), () => Mine().RPC(nameof(Repair.swingVehicle), Master, car)),
        ];
        var world = Describe(ann);

        foreach (var (tool, state, place, send) in uses)
        {
            // Describe covers no inventories, so arming the player does not disturb the snapshot
            // taken before the loop.
            ann.Arm(eve, tool, state);
            eve.MoveTo(Afar);
            eve.Do(send);
            eve.Step(AnswerSeconds);
            Assert.Equal(world, Describe(ann));

            // The player stands 2 away on one axis and 1 on the other, about 2.2 from the target.
            eve.MoveTo(place + Beside + Vector3.Left);
            eve.Do(send);
            eve.Step(AnswerSeconds);
            // Arguments are evaluated from left to right: the old snapshot is passed first, then
            // the new one is taken, stored and compared with it. The next tool therefore starts
            // from the new world.
            Assert.NotEqual(world, world = Describe(ann));
        }

        // A jack tosses only a car within its reach.
        ann.Arm(eve, ItemIds.CarJack);
        // The snapshot does not show a car's movement, so the toss is read from its upward speed.
        foreach (var (place, rises) in new[] { (Afar, false), (ann.PlaceOf(car) + Beside + Vector3.Left, true) })
        {
            eve.MoveTo(place);
            eve.Do(() => Mine().RPC(nameof(Jack.useVehicle), Master, car));
            eve.Step(AnswerSeconds);
            Assert.Equal(rises, ann.Get(() => CarSteps.Car(car).Get<RigidBody>().Velocity.Y > 1f));
        }
    }

    [Fact]
    public void A_map_storage_and_a_map_door_answer_only_a_player_within_reach()
    {
        // The fixtures belong to the level and not to the spawned things, so each peer has to
        // place its own before index 0 means the same door or storage on all of them.
        using var ann = Peer.StartHost(PlaceFixtures);
        Peer[] peers = [ann, ann.Join("Eve", setUp: PlaceFixtures), ann.Join("Bob", setUp: PlaceFixtures)];
        var eve = peers[1];
        (Vector3 Place, Action Send)[] requests =
        [
            (MapDoor, () => InteractionInterface.SendSimpleDoor(0)),
            (Dumpster, () => InteractionInterface.SendOpenStorage(0)),
        ];
        // The sender's own copy of a door swings at once, as every peer's does when it hears the call; the others' do not.
        Peer[] others = [ann, peers[2]];
        string Doors() =>
            string.Join(' ', others.Select(peer => peer.Get(() => InteractionInterface.simpleDoors[0].state)));

        foreach (var (place, send) in requests)
        {
            // The two requests show in different places: an opened storage in the snapshot, a
            // swung door in the states on the other peers. Comparing the pair covers both with one
            // check.
            var (world, doors) = (Describe(ann), Doors());
            eve.MoveTo(Afar);
            eve.Do(send);
            eve.Step(AnswerSeconds);
            Assert.Equal((world, doors), (Describe(ann), Doors()));

            eve.MoveTo(place + Beside);
            eve.Do(send);
            eve.Step(AnswerSeconds);
            Assert.NotEqual((world, doors), (Describe(ann), Doors()));
        }
        Assert.Equal(peers.Length, ann.Get(() => NetworkUserList.users.Count));
    }

    /// <summary>A shot's reach is longer than the test map, so its far side lies straight up.</summary>
    [Fact]
    public void A_shot_reaches_across_the_map_and_no_farther()
    {
        using var ann = Peer.StartHost();
        var eve = ann.Join("Eve");
        var zombie = ann.SpawnDummy(At(20f, 20f));
        var creature = ann.Get(() => zombie.Get<RpcView>().ViewID);
        eve.TakeGun(ann, ItemIds.ArmyRifle, rounds: 30);
        // The reach plus the slack that the master grants plus 50 more, so the refused shot is
        // clearly outside and not at the edge.
        var beyond = ann.Get(() => Pellets.RangeMetres + PlayerReach.SlackMetres + 50f);
        eve.MoveTo(Afar);

        // From Afar the creature is 240 and 180 away along the ground, which makes 300. With no
        // lift the shot crosses that and hurts; with the lift the distance exceeds the limit.
        foreach (var (lift, hurts) in new[] { (beyond, false), (0f, true) })
        {
            // Read anew for each shot, so that the second is not judged by the health before the
            // first.
            var health = ann.Get(() => zombie.Get<AI>().health);
            ann.Do(() => zombie.Transform.Position = At(20f, 20f, above: lift));
            eve.Do(() =>
                Mine().RPC(nameof(Gun.shootAnimal), Master, Equipment.equipped.x, Equipment.equipped.y, creature, 0)
            );
            eve.Step(AnswerSeconds);
            Assert.Equal(hurts, ann.Get(() => zombie.Get<AI>().health) < health);
        }
    }

    [Fact]
    public void A_vessel_is_filled_only_where_its_player_stands_beside_the_source()
    {
        using var ann = Peer.StartHost();
        var eve = ann.Join("Eve");
        var source = At(30f, 30f);
        (int Vessel, string Name, string Request)[] fillings =
        [
            (ItemIds.Canteen, "well_0", nameof(Refillable.useRefill)),
            (ItemIds.FuelCan, "gasPump", nameof(Gas.useTank)),
        ];

        foreach (var (vessel, name, request) in fillings)
        {
            Peer[] peers = [ann, eve];
            // The source has to exist on both peers. ToArray makes that happen here, as the lazy
            // query would otherwise create nothing until the clean-up loop.
            var props = peers.Select(peer => peer.Get(() => Prop(name, source))).ToArray();
            ann.Arm(eve, vessel, ItemState.Empty);
            // The order matters: the vessel must still be empty after the request from afar, or
            // being full afterwards would prove nothing.
            foreach (var (place, filled) in new[] { (Afar, ItemState.Empty), (source + Beside, ItemState.Full) })
            {
                eve.MoveTo(place);
                eve.Do(() => Mine().RPC(request, Master, Equipment.equipped.x, Equipment.equipped.y));
                eve.Step(AnswerSeconds);
                Assert.Equal(filled, eve.StateOf(vessel));
            }
            // The log shows that the request was turned down for want of a source nearby, and not
            // for some other reason.
            Assert.Contains(
                ann.LogLines,
                line => line.StartsWith($"Ignored {request}: Eve stands by no") && line.Contains(name)
            );
            // Removed from both peers, so that the next vessel does not find the previous source
            // at the same place.
            foreach (var (peer, prop) in peers.Zip(props))
                peer.Do(prop.DestroyNow);
        }
    }

    [Fact]
    public void An_item_has_its_effect_only_for_the_unit_used_up_for_it_and_once()
    {
        using var ann = Peer.StartHost();
        var eve = ann.Join("Eve");
        var body = ann.Body(of: eve);
        // Food and water at a quarter and limbs at half leave room for a gain; at full, a forged
        // meal or bandage could work without showing.
        ann.Do(() =>
        {
            var life = body.Get<Life>();
            (life.food, life.water) = (Life.Full / 4, Life.Full / 4);
            foreach (var limb in life.humanoid.limbs)
                limb.health = limb.maxHealth / 2;
        });
        (int Item, string? State, bool InPocket, Action Send)[] forged =
        [
            (TinnedStew, null, false, () => Mine().RPC(nameof(Consumeable.askConsume), Master)),
            (ItemIds.MineralWater, null, false, () => Mine().RPC(nameof(Consumeable.askConsume), Master)),
            (ItemIds.Bandage, null, false, () => Mine().RPC(nameof(Medicine.askHeal), Master)),
            (StormKnot, null, false, () => Mine().RPC(nameof(Artefact.askHeal), Master)),
            (ItemIds.SealedEnvelope, null, false, () => Mine().RPC(nameof(Clothes.askOpenEnvelope), Master)),
            (DinnerJacket, null, false, () => Mine().RPC(nameof(Clothes.tellShirt), RpcTarget.All, DinnerJacket, "")),
            (ItemIds.Canteen, ItemState.Full, true, () => Vessel(nameof(Refillable.useSelf), ItemIds.Canteen)),
            (ItemIds.Canteen, ItemState.Empty, true, () => Vessel(nameof(Refillable.useRefill), ItemIds.Canteen)),
            (ItemIds.FuelCan, ItemState.Empty, true, () => Vessel(nameof(Gas.useTank), ItemIds.FuelCan)),
            (Sandbags, null, false, () => AskToBuild(Player.model!.Transform.Position + Vector3.Forward * 2f)),
        ];

        foreach (var (item, state, inPocket, send) in forged)
        {
            ann.Arm(eve, item, state);
            if (inPocket)
                ann.Do(() => body.Get<PlayerInventory>().TryAddItem(item, 1, state!));
            // Arming has to settle before the snapshot, or its own changes would look like a gain.
            eve.Step(AnswerSeconds);
            var before = Vitals(ann, body);
            // Sent twice, so that a request which passes on a repeat is caught too.
            eve.Do(() =>
            {
                send();
                send();
            });
            eve.Step(AnswerSeconds);
            AssertNothingGained(before, Vitals(ann, body));
        }

        // Eaten once, the stew feeds once and is gone; nothing else that is asked for gives it back.
        ann.Arm(eve, TinnedStew);
        ann.Do(() => body.Get<PlayerInventory>().TryAddItem(ItemIds.SealedEnvelope, 1));
        var (hungry, meal, pointSeconds) = ann.Get(() =>
            (body.Get<Life>().food, ConsumeableStats.getFood(TinnedStew), VitalsNumbers.Current.PointSeconds)
        );
        eve.UseHeld();
        // A meal comes in point by point, so the wait is its points times the seconds per point,
        // plus time for the answer.
        eve.Step(meal * pointSeconds + AnswerSeconds);
        // Hunger may take one point meanwhile: a meal of 20 has to show as 19 or 20, and eating it
        // twice would show as far more.
        Assert.InRange(ann.Get(() => body.Get<Life>().food) - hungry, meal - HungerWhileEating, meal);
        eve.Draw(ItemIds.SealedEnvelope);
        eve.Until(() => Equipment.id == ItemIds.SealedEnvelope && Equipment.setup);
        var fed = Vitals(ann, body);
        // The stew's unit is already spent. Neither opening the envelope, which was not used up,
        // nor wearing it as trousers may draw on that unit or bring it back.
        eve.Do(() =>
        {
            Mine().RPC(nameof(Clothes.askOpenEnvelope), Master);
            Mine().RPC(nameof(Clothes.tellPants), RpcTarget.All, ItemIds.SealedEnvelope, "");
        });
        eve.Step(AnswerSeconds);
        AssertNothingGained(fed, Vitals(ann, body));
        Assert.Null(ann.Get(() => body.Get<PlayerInventory>().SearchItem(slot => slot.id == TinnedStew)));
    }

    /// <summary>Puts into the world one thing of each kind that a request acts on, and gives those requests.</summary>
    private static List<Request> Furnish(Peer host, Peer eve)
    {
        var place = At(0f, 10f);
        // Moves the place on and returns the new value, so the things stand in a row 10 apart in
        // the order of the calls, starting at 10.
        Vector3 Next() => place += Vector3.Right * 10f;

        var (campfire, lamp, generator) = (Next(), Next(), Next());
        var (door, gate, bed, note, crop, snare) = (Next(), Next(), Next(), Next(), Next(), Next());
        // The mine stands 30 off the row, away from the other things that later requests and
        // snapshots depend on.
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
        // This door has an owner because askDoor is the request for one's own door; the one below
        // has none and is opened with askUnlockedDoor.
        host.Build(SteelDoor, door, owner: eve);
        host.Build(ItemIds.WoodenDoor, gate);
        host.Build(SleepingBag, bed);
        host.Build(ItemIds.Note, note);
        host.Build(ItemIds.Snare, snare);
        host.Build(ItemIds.SupplyChest, crate);
        host.Build(LandMine, mine);
        host.Do(() =>
        {
            // Fertiliser lowers this number by 1,000, so a low number means an older crop, and "1"
            // gives one that is ready for the harvest request.
            SpawnBarricades.placeBarricade(CarrotSeeds, crop, Vector3.Zero, state: "1");
            SpawnItems.spawnItem(ItemIds.Money, 10, money);
        });
        var dummy = host.SpawnDummy(zombie);
        var creature = host.Get(() => dummy.Get<RpcView>().ViewID);
        var carView = host.Park(car);
        // A map chest is seen at one position and its crate is kept at another: the player has to
        // stand by the first, while the request names the second.
        var (chest, hiddenCrate) = host.Get(() =>
            Scene.Current.FindAll<ChestPlacer>().Select(placer => (placer.Transform.Position, placer.chestPos)).First()
        );
        host.Arm(eve, Sandbags);
        var body = host.Body(of: eve);
        // Build looks for sandbags outside the hand each time it is sent, from afar and from
        // beside, and throws if it finds none.
        host.Do(() =>
        {
            body.Get<PlayerInventory>().TryAddItem(Sandbags, 1);
            body.Get<PlayerInventory>().TryAddItem(Sandbags, 1);
        });

        // The campfire must stay first, since the caller aims its flood at the first place. The
        // requests run in this order, each in the world that the ones before it have left.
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
                // A player still seated in the car could not be moved on to the mine for the next
                // request.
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
            // Round 0 gives the place itself, and round 25 gives 5 along one axis and 1.25 along
            // the other. The second offset grows with each round, so no two rounds name the same
            // spot.
            var somewhere = near + new Vector3(i % 20, 0f, i / 20f);
            Ask(nameof(SpawnItems.askItem), somewhere, Me);
            Ask(nameof(BarricadeRequests.askCampfire), somewhere);
            Ask(nameof(BarricadeRequests.askBed), somewhere, Me);
            Mine().RPC(nameof(Equipment.punchAnimal), Master, i, 5, false);
        }
    }

    /// <summary>What the master knows of a player's body, clothes and things, and of what lies about.</summary>
    private static Body Vitals(Peer host, Entity body) =>
        host.Get(() =>
        {
            var (life, clothes) = (body.Get<Life>(), body.Get<Clothes>());
            // Food and water stay numbers because they are compared with a tolerance; the rest
            // becomes one text that has to match exactly.
            return new Body(
                life.food,
                life.water,
                Json.Write(
                    new
                    {
                        Life = $"{life.sickness} {life.humanoid.limbs.GetOverallHealth()} {life.dead}",
                        Skills = body.Get<Skills>().skills.Select(skill => skill.level),
                        Clothes = $"{clothes.shirt} {clothes.pants}",
                        Grids = Kit.GridTexts(body.Get<PlayerInventory>()),
                        Lying = SpawnItems.Lying.Count,
                        Barricades = SpawnBarricades.All.Count(),
                    }
                )
            );
        });

    /// <summary>Food and water only run down with time; all else stays as it was.</summary>
    private static void AssertNothingGained(Body before, Body after)
    {
        Assert.Equal(before.Rest, after.Rest);
        // From 25, the values 24 and 25 pass; 26 would be a gain, and 23 more than time can
        // explain.
        Assert.InRange(after.Food, before.Food - HungerWhileEating, before.Food);
        Assert.InRange(after.Water, before.Water - HungerWhileEating, before.Water);
    }

    /// <summary>Asks the held vessel's handler about the other vessel of that id, in a pocket.</summary>
    private static void Vessel(string request, int id)
    {
        // There must be a second vessel of this id outside the hand, or the lookup gives null and
        // this throws inside the client.
        var pocket = Kit.Mine.SearchItem(slot => slot.id == id && !slot.HasAddress(Equipment.equipped))!.gridPosition;
        Mine().RPC(request, Master, pocket.x, pocket.y);
    }

    /// <summary>Inside each peer: a storage and a door of the map, which the test map has none of.</summary>
    private static void PlaceFixtures() =>
        Level.onLoadLevel += () =>
        {
            // Runs once the level has loaded, so PlaceFixtures has to be called before that, as
            // the set-up of a peer.
            Content.Instantiate("Level/props/dumpster", Dumpster, Quaternion.Identity);
            Content.Instantiate("Level/props/door", MapDoor, Quaternion.Identity);
        };

    /// <summary>A solid thing of that name, as the map has on every peer.</summary>
    private static Entity Prop(string name, Vector3 place)
    {
        var prop = new Entity(name) { Transform = { Position = place } };
        prop.Add<SphereCollider>();
        return prop;
    }

    private static NetworkConnection Me => RpcNetwork.LocalPlayer;

    private static RpcTarget Master => RpcTarget.MasterClient;

    private static RpcView Mine() => Player.model!.Get<RpcView>();

    /// <summary>
    /// Goes through the view of the pool, which takes the requests about barricades, items and
    /// crates; requests about the player's own body and hands go through Mine.
    /// </summary>
    private static void Ask(string request, params object[] values) =>
        RpcPool.Current!.View.RPCBridge(request, RpcTarget.MasterClient, values);

    /// <summary>
    /// Asks for the throws without using up a grenade; a caller that wants one to count has to send
    /// the use first.
    /// </summary>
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

    /// <summary>Uses up a spare bag of sandbags, and builds with the ones in the hand.</summary>
    private static void Build(Vector3 place)
    {
        // The sandbags in the hand stay there, because askBuild names the held slot; the unit that
        // pays for the building comes from the spare ones.
        var spare = Kit.Mine.SearchItem(slot => slot.id == Sandbags && !slot.HasAddress(Equipment.equipped))!;
        // The use has to be sent before the build, which spends the unit that it frees.
        Player.playerInventory.SendUseItem(spare.gridPosition.x, spare.gridPosition.y);
        AskToBuild(place);
    }

    private static void AskToBuild(Vector3 place) =>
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
        // The grid has the form of an opened crate, but the client made it up, bandage included.
        var grid = new InventoryGrid(PlayerInventory.STORAGE) { id = ItemIds.SupplyChest };
        grid.TryAddItem(new ItemHelper(ItemIds.Bandage, 1, ItemState.getState(ItemIds.Bandage, false)));
        return grid.ToString();
    }

    /// <summary>
    /// Throws if the crop is gone or its state is not a whole number, so a vanished crop cannot
    /// pass for an unchanged one.
    /// </summary>
    private static int PlantedAt(Peer host, Vector3 crop) =>
        host.Get(() => int.Parse(SpawnBarricades.RecordAt(crop)!.state));

    /// <summary>
    /// Gives the master's world as one text, so that two moments compare with a plain equality.
    /// Inventories, positions, speeds and the doors of the map are not in it; tests about those
    /// read them separately. Tree health is summed, so it shows that some tree was hit, but not
    /// which.
    /// </summary>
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

    private sealed record Body(int Food, int Water, string Rest);

    /// <param name="Place">Of the thing that it acts on.</param>
    /// <param name="Send">Runs inside the client.</param>
    private sealed record Request(string Name, Vector3 Place, Action Send)
    {
        /// <summary>Undoes what would stand in the way of the next request.</summary>
        public Action? After { get; init; }
    }
}
