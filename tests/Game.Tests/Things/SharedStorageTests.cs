using Quorzel.Tests.Vehicles;
using static Quorzel.Tests.Items.Kit;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Things;

/// <summary>Players who open, fill and empty the same containers in the same frames, and craft from them.</summary>
public class SharedStorageTests
{
    private const int Strongbox = 16025;
    private const int Vodka = 15004;

    /// <summary>Every peer acts once a turn, and the frames go on every other turn, so that requests cross.</summary>
    private const int TurnsPerFrame = 2;

    private const int PickUpsPerFrame = 1;

    /// <summary>What every new character is given, and so may multiply when one dies.</summary>
    private static readonly int[] Birthright = [ItemIds.Pda, ItemIds.BuckskinShirt, ItemIds.BuckskinTrousers];

    private static readonly (int Id, int Amount, int Count)[] Stocked =
    [
        (ItemIds.Cloth, 1, 5),
        (ItemIds.Rag, 1, 1),
        (Vodka, 1, 2),
        (ItemIds.Bandage, 1, 2),
        (ItemIds.Buckshot, 6, 1),
        (ItemIds.Money, 30, 1),
        (ItemIds.PistolMagazine, 5, 2),
    ];

    private static readonly string[] Names = ["Ann", "Bob", "Cat"];

    /// <summary>Where each player stands, within reach of all five containers.</summary>
    private static readonly Vector3 Middle = At(60, -17);

    private static readonly Vector3 CratePlace = At(57, -17);
    private static readonly Vector3 StrongboxPlace = At(63, -17);
    private static readonly Vector3 Dumpster = At(58, -14);
    private static readonly Vector3 CarPlace = At(63, -11.5f);

    /// <summary>Set SOAK_TURNS for a longer run than the one that every test run can afford.</summary>
    private static int Turns =>
        int.TryParse(Environment.GetEnvironmentVariable("SOAK_TURNS"), out var turns) ? turns : 1500;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Whatever_players_do_at_once_with_crates_chests_boots_and_storages_nothing_appears_or_vanishes(
        int players
    )
    {
        using var host = Peer.StartHost(() =>
        {
            SetUp();
            (Quorzel.Loot.CustomItemChance, ServerSetting.mode, ServerSetting.pvp) = (0f, GameMode.Custom, false);
        });
        Peer[] peers = [host, .. Names[1..players].Select(name => host.Join(name, setUp: SetUp))];
        var car = host.Park(CarPlace);
        host.Build(ItemIds.SupplyChest, CratePlace);
        host.Build(Strongbox, StrongboxPlace);
        host.Do(Stock);
        var places = peers.Select(peer => Return(peer, peers)).ToArray();
        var before = host.Get(Census);

        for (var turn = 0; turn < Turns; turn++)
        {
            foreach (var (peer, place) in peers.Zip(places))
                peer.Do(() => Act(place.MapChest, car));
            if (turn % TurnsPerFrame == 0)
                host.Step();
            for (var pickUp = 0; turn % TurnsPerFrame == 0 && pickUp < PickUpsPerFrame; pickUp++)
                host.Do(PickUpAny);

            if (turn == Turns / 3)
                host.KillAndRespawn(peers[^1]);
            if (turn == 2 * Turns / 3)
                peers[^1].Leave().Enter(host);
            if (turn == Turns / 3 || turn == 2 * Turns / 3)
                places[^1] = Return(peers[^1], peers);
        }
        foreach (var peer in peers)
            peer.Do(InventoryUI.close);
        host.Step(1f);

        foreach (var peer in peers)
        {
            var player = peer.Connection();
            Assert.Equal(host.Get(() => GridTexts(Of(player))), peer.Get(() => GridTexts(Mine)));
        }
        AssertChangedByCraftingAlone(before, host.Get(Census));
    }

    /// <summary>Clan mates all, so that each may open the host's strongbox.</summary>
    private static void SetUp()
    {
        PlayerSettings.friendHash = MD5.hash(PlayerSettings.friend = "Owls");
        Level.onLoadLevel += () => Content.Instantiate("Level/props/dumpster", Dumpster, Quaternion.Identity);
    }

    /// <summary>On the host: the players' kits, and a little in each crate.</summary>
    private static void Stock()
    {
        foreach (var user in NetworkUserList.users)
        {
            foreach (var (id, amount, count) in Stocked)
            {
                for (var each = 0; each < count; each++)
                    Of(user.player).TryAddItem(id, amount);
            }
            Of(user.player).TryAddItem(ItemIds.Satchel, 1, Filled(ItemIds.Satchel, ItemIds.Rag));
        }

        foreach (var crate in Scene.Current.FindAll<ChestPlacer>().Select(chest => chest.chestPos).Append(CratePlace))
        {
            foreach (var id in new[] { ItemIds.Cloth, ItemIds.Bandage, Vodka })
                InteractionInterface.sendCrateAddFromNone(crate, 0, 0, id, false, "", 1);
        }
    }

    /// <summary>Puts the peer's player back at its own place among the containers, and gives the map chest there.</summary>
    private static (Entity MapChest, int Index) Return(Peer peer, Peer[] peers)
    {
        var index = Array.IndexOf(peers, peer);
        peer.MoveTo(Middle + Vector3.Right * (index - 1));

        // A client links its chests once the master's crates have come.
        peer.Until(() => Scene.Current.FindAll<LinkedChest>().Count == 2);
        var chest = peer.Get(() =>
            Scene
                .Current.FindAll<LinkedChest>()
                .MinBy(each => Vector3.Distance(each.Transform.Position, At(60, -20)))!
                .Entity
        );
        return (chest, index);
    }

    private static void Act(Entity mapChest, int car)
    {
        switch (Dice.Range(0, 20))
        {
            case < 3:
                Open(Dice.Range(0, 5), mapChest, car);
                break;
            case 3:
                InventoryUI.close();
                break;
            case < 8:
                Grab();
                break;
            case < 14:
                Shuffle();
                break;
            case < 16:
                CraftOne();
                break;
            case 16:
                DropOne();
                break;
            case 17:
                OpenPockets();
                break;
            default:
                Stow();
                break;
        }
    }

    /// <summary>As a player does who looks at it and presses the key, with the inventory closed first.</summary>
    private static void Open(int kind, Entity mapChest, int car)
    {
        if (InventoryUI.state)
            InventoryUI.close();
        Interactable? container = kind switch
        {
            0 => SpawnBarricades.Find<Crate>(CratePlace),
            1 => SpawnBarricades.Find<LockedCrate>(StrongboxPlace),
            2 => mapChest.Find<LinkedChest>(),
            3 => CarSteps.Car(car).Entity.FindBelow<LinkedChest>(),
            _ => InteractionInterface.storages.FirstOrDefault(),
        };
        container?.trigger();
    }

    /// <summary>Takes one of the first items of the open container, which the others are likely to want too.</summary>
    private static void Grab()
    {
        if (Mine.grids[PlayerInventory.STORAGE].Slots.Take(2).ToList() is not [_, ..] firsts)
            return;

        var slot = Dice.Pick(firsts);
        var grid = Dice.Range(PlayerInventory.HANDS, PlayerInventory.STORAGE);
        Mine.grids[grid].HasSpace(slot, out var cell);
        Mine.SendDrag(PlayerInventory.STORAGE, slot.gridPosition.y, grid, cell.x, cell.y, false);
    }

    private static void Stow()
    {
        if (RandomSlot(PlayerInventory.STORAGE) is not { } slot)
            return;

        Mine.grids[PlayerInventory.STORAGE].HasSpace(slot, out var cell);
        Mine.SendDrag(slot.gridPosition.x, slot.gridPosition.y, PlayerInventory.STORAGE, cell.x, cell.y, false);
    }

    /// <summary>Anywhere, onto a like item, or onto a cell that may not even be there.</summary>
    private static void Shuffle()
    {
        if (RandomSlot() is not { } slot)
            return;

        if (Dice.Chance(0.3f))
            DragOntoALike(slot);
        else
            DragAnywhere(slot, columns: 8, rows: 8);
    }

    private static void CraftOne()
    {
        var reward = Dice.Chance(0.5f) ? ItemIds.Rag : ItemIds.Bandage;
        Craft(Blueprints.prints.First(recipe => recipe.idReward == reward));
    }

    private static void DropOne()
    {
        if (RandomSlot() is { } slot)
            SpawnItems.dropItem(slot.gridPosition.x, slot.gridPosition.y, all: Dice.Chance(0.5f));
    }

    private static void OpenPockets()
    {
        if (RandomSlot() is { } slot)
            Mine.Get<RpcView>()
                .RPC(nameof(Equipment.UpdateBag), RpcTarget.MasterClient, slot.gridPosition.x, slot.gridPosition.y);
    }

    private static Slot? RandomSlot(int besides = -1) =>
        Mine.SearchAllItems(slot => slot.gridPosition.x != besides) is [_, ..] slots ? Dice.Pick(slots) : null;

    /// <summary>
    /// On the host: the units of every item that is carried, worn, lying about or kept in a container, and how many
    /// magazines there are. An open container's list is its own, and not counted again for those who have it open.
    /// </summary>
    private static Dictionary<string, long> Census()
    {
        var things = Dropped.SelectMany(item => Unpacked(item.id, item.amount, item.state)).ToList();
        foreach (var inventory in NetworkUserList.users.Select(user => Of(user.player)))
        {
            var worn = inventory.Get<Clothes>();
            things.AddRange(new[] { worn.hat, worn.shirt, worn.pants, worn.vest, worn.backpack }.Select(id => (id, 1)));
            things.AddRange(inventory.grids.Take(PlayerInventory.STORAGE).SelectMany(Unpacked));
        }
        foreach (var crate in SpawnBarricades.All)
        {
            if (SpawnBarricades.Find<Crate>(crate.position.ToVector3()) is not null)
                things.AddRange(Unpacked(InteractionInterface.GetCrateGrid(crate.state, $"{crate.id}")));
            else if (GridCheck.ReadLockedCrate(crate.state) is { } locked)
                things.AddRange(Unpacked(locked.grid));
        }
        things.AddRange(InteractionInterface.storages.SelectMany(storage => Unpacked(storage.grid)));

        var kinds = things.Where(thing => thing.Id != ItemIds.None && !Birthright.Contains(thing.Id));
        return kinds
            .GroupBy(thing => $"{thing.Id}")
            .Select(kind => (kind.Key, Units: (long)kind.Sum(thing => thing.Amount)))
            .Concat(
                kinds
                    .Where(thing => ItemType.IsMagazine(thing.Id))
                    .GroupBy(thing => $"{thing.Id} magazines")
                    .Select(kind => (kind.Key, Units: (long)kind.Count()))
            )
            .ToDictionary(kind => kind.Key, kind => kind.Units);
    }

    /// <summary>Two cloths make a rag, and a rag and a bottle of vodka a bandage; nothing else may change.</summary>
    private static void AssertChangedByCraftingAlone(Dictionary<string, long> before, Dictionary<string, long> after)
    {
        long Change(int id) => after.GetValueOrDefault($"{id}") - before.GetValueOrDefault($"{id}");
        var (rags, bandages) = (-Change(ItemIds.Cloth) / 2, Change(ItemIds.Bandage));
        var expected = new Dictionary<string, long>(before)
        {
            [$"{ItemIds.Cloth}"] = before.GetValueOrDefault($"{ItemIds.Cloth}") - 2 * rags,
            [$"{ItemIds.Rag}"] = before.GetValueOrDefault($"{ItemIds.Rag}") + rags - bandages,
            [$"{Vodka}"] = before.GetValueOrDefault($"{Vodka}") - bandages,
            [$"{ItemIds.Bandage}"] = before.GetValueOrDefault($"{ItemIds.Bandage}") + bandages,
        };

        Assert.True(rags > 0 && bandages >= 0, $"{rags} rags and {bandages} bandages were made.");
        Assert.Equal(Describe(expected), Describe(after));

        static string Describe(Dictionary<string, long> census) =>
            string.Join(
                ' ',
                census
                    .Where(kind => kind.Value != 0)
                    .OrderBy(kind => kind.Key)
                    .Select(kind => $"{kind.Key}:{kind.Value}")
            );
    }
}
