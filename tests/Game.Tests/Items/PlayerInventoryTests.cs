/*
 * Exercises player inventories through running peers: a host whose grids are the authoritative
 * ones and, in some tests, a guest that holds a copy and asks for changes. Code given to Do or Get
 * runs inside that peer, so Mine is its own player's inventory, while Of(bob) on the host is the
 * host's record of the guest. A test changes grids on the host or sends requests, steps until the
 * answers are in, and compares grid texts or item totals. Using an item takes a unit out of its
 * grid first; a later request of the same kind has to claim that unit, or it goes back.
 */
using static Quorzel.Tests.Items.Kit;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Items;

public class PlayerInventoryTests
{
    [Fact]
    public void The_master_refuses_what_no_honest_client_asks()
    {
        using var host = Peer.StartHost(() => ServerSetting.save = false);
        var guest = host.Join();
        var bob = guest.Connection();
        var before = host.Get(() => GridTexts(Of(bob)));

        guest.Do(() =>
        {
            var view = Mine.Get<RpcView>();
            var forged = new InventoryGrid(PlayerInventory.SHIRT) { id = ItemIds.ExpeditionPack };
            // The four additions fail for different reasons: the id, an amount of zero, a state of
            // 1,000 characters, and an ordinary bag with a bad id in its pocket.
            Mine.SendAddItem(30000, 1, "");
            Mine.SendAddItem(ItemIds.Rag, 0, "");
            Mine.SendAddItem(ItemIds.Rag, 1, new string('x', 1000));
            Mine.SendAddItem(ItemIds.SchoolBag, 1, Filled(ItemIds.SchoolBag, 30001));
            Mine.SendGrid(forged);
            // A count used as an index is one past the last grid. The two calls below likewise
            // name grids that do not exist, -1 and 99, since the first number of a slot's address
            // is its grid.
            Mine.SendGrid(new InventoryGrid(PlayerInventory.GridCount));
            Mine.SendDrag(PlayerInventory.HANDS, 0, -1, 0, 0, false);
            Mine.SendDeleteItem(99, 0);
            // These calls go through the view by name and are aimed at the master, which must not
            // let a client overwrite or reload its grids. The "{" is broken JSON as well.
            view.RPC(nameof(Mine.TellUpdatedGrid), RpcTarget.MasterClient, PlayerInventory.HANDS, "{");
            view.RPC(nameof(Mine.LoadAllItems), RpcTarget.MasterClient);
            view.RPC(
                nameof(Inventory.loadAllItemsFromSerial),
                RpcTarget.MasterClient,
                "1;1;9000;7009:1:30_10006_-1_-1_-1_1_y_1_:;"
            );
            view.RPC(nameof(Inventory.SendAddItem), RpcTarget.MasterClient, ItemIds.Rag, 1, "");
        });
        host.Step(0.5f);

        Assert.Equal(before, host.Get(() => GridTexts(Of(bob))));
        Assert.Equal(before, guest.Get(() => GridTexts(Mine)));
        // Had the master accepted the forged serial text, this field would no longer be null. The
        // next check shows that refused items were not spilled on the ground either.
        Assert.Null(host.Get(() => Of(bob).Get<Inventory>().items));
        Assert.Equal(0, host.Get(() => Dropped.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_used_unit_that_no_request_of_its_kind_claims_goes_back_into_the_inventory(bool isClaimedWrongly)
    {
        using var host = Peer.StartSinglePlayer();
        var me = host.Connection();
        host.Tolerate("has used up no item of this kind");
        host.Do(() =>
        {
            // With nothing else carried, the one school bag counted at the end can only be the
            // unit that came back.
            Strip(Of(me));
            Of(me).grids[PlayerInventory.BACKPACK].TryAddItem(new ItemHelper(ItemIds.SchoolBag, 1, ""));
            Of(me).grids[PlayerInventory.BACKPACK].TryAddItem(new ItemHelper(ItemIds.Rag, 2, ""));
            // The items were put straight into the grid, so its new contents have to be sent out
            // by hand.
            Of(me).SyncGrid(PlayerInventory.BACKPACK);
        });

        // As when an owner's copy of its grids is out of date: it meant a rag, and the master used up the school bag.
        host.Do(() =>
        {
            var bag = Of(me).SearchItem(slot => slot.id == ItemIds.SchoolBag)!.gridPosition;
            Of(me).AskUseItem(bag.x, bag.y);
            // Either the claim names a rag while the waiting unit is a school bag, or a second use
            // arrives while the first is still unclaimed. Both must give the bag back.
            if (isClaimedWrongly)
                Of(me).SpendUsedItem(ItemIds.Rag);
            else
            {
                var rag = Of(me).SearchItem(slot => slot.id == ItemIds.Rag)!.gridPosition;
                Of(me).AskUseItem(rag.x, rag.y);
            }
        });
        host.Step(0.2f);

        Assert.Equal(1, host.Get(() => Of(me).GetAllItemsAmount(ItemIds.SchoolBag)));
    }

    [Fact]
    public void A_new_character_carries_the_pda_and_the_whole_loadout_with_full_magazines()
    {
        int[] bought =
        [
            ItemIds.CurvedMagazine,
            ItemIds.Rag,
            ItemIds.TinnedStew,
            ItemIds.AssaultRifle,
            ItemIds.HuntingBow,
        ];
        using var host = Peer.StartSinglePlayer(() =>
            Loadout.loadoutItems = [.. bought.Select(id => new ClientItem(id, 1))]
        );

        var carried = host.Get(() => Mine.SearchAllItems(_ => true).Select(slot => (slot.id, slot.amount)).ToArray());
        // Sorting both sides leaves the slot order out of it, and equality also rules out any
        // extra item.
        Assert.Equal(bought.Append(ItemIds.Pda).Order(), carried.Select(item => item.id).Order());
        // The magazine was bought with an amount of 1 and arrives with 31, so the full amount
        // replaces the one in the loadout.
        Assert.Contains((ItemIds.CurvedMagazine, 31), carried);
        Assert.Equal(0, host.Get(() => Loadout.loadoutItems.Count));
    }

    [Fact]
    public void An_unreadable_save_is_kept_aside_and_saving_goes_on()
    {
        using var host = Peer.StartSinglePlayer();
        var id = host.Get(() => Player.model!.Get<Player>().owner!.id);
        var map = host.Get(() => ServerSetting.map);
        host.Leave();
        host.Do(() =>
        {
            // The map is set again before the save is written, with the value read before leaving.
            // The text is valid JSON, but its one grid is null, so it fails when used and not when
            // parsed.
            ServerSetting.map = map;
            Savedata.saveInventory(id, """{"grids":[null]}""");
        });

        host.Host();
        host.Do(() => Mine.TryAddItem(ItemIds.TinnedStew, 1));
        // The restart loads from disk, so finding the stew afterwards proves that the save written
        // after the unreadable one can be read.
        host.Restart();

        Assert.True(host.Get(() => Find(ItemIds.Pda) is not null && Find(ItemIds.TinnedStew) is not null));
        Assert.Equal(ItemIds.BuckskinShirt, host.Get(() => Mine.grids[PlayerInventory.SHIRT].id));
        // One file is the unreadable save that was set aside, the other the new one.
        Assert.Equal(2, Directory.GetFiles(host.Folder, "inventory_*", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void A_held_bag_always_carries_what_is_in_it_now_and_cannot_swallow_itself()
    {
        using var host = Peer.StartSinglePlayer();

        host.Do(() =>
        {
            Mine.TryAddItem(ItemIds.ExpeditionPack, 1, Filled(ItemIds.ExpeditionPack, ItemIds.Rag));
            var bag = Find(ItemIds.ExpeditionPack)!.gridPosition;
            Mine.OpenBag(bag.x, bag.y);

            // In turn: the bag is dragged into its own grid, which must be refused; the rag moves
            // from the bag to the shirt; the PDA moves from the hands into the bag. The dropped
            // bag must then hold the PDA and no rag.
            Mine.SendDrag(bag.x, bag.y, PlayerInventory.BAG, 3, 1, false);
            Mine.SendDrag(PlayerInventory.BAG, 0, PlayerInventory.SHIRT, 0, 0, false);
            Mine.SendDrag(PlayerInventory.HANDS, Find(ItemIds.Pda)!.gridPosition.y, PlayerInventory.BAG, 0, 0, false);
            SpawnItems.dropItem(bag.x, bag.y, all: true);

            Assert.Equal([ItemIds.Rag], Mine.SearchAllItems(_ => true).Select(slot => slot.id));
            Assert.Equal(
                [ItemIds.Pda],
                SerializedCloth.Create(Dropped.Single().state).grid.Slots.Select(slot => slot.id)
            );
        });
    }

    /// <summary>A client whose view of its grids is out of date may use a slot that holds something else by now.</summary>
    [Fact]
    public void A_unit_that_no_request_spends_comes_back_and_what_the_hands_never_use_is_not_used_up()
    {
        using var host = Peer.StartHost();
        var guest = host.Join();
        var bob = guest.Connection();
        host.Do(() =>
        {
            Of(bob).TryAddItem(ItemIds.Bandage, 2);
            Of(bob).TryAddItem(ItemIds.PistolMagazine, ItemAmount.getAmount(ItemIds.PistolMagazine));
        });
        guest.Step(AnswerSeconds);
        var before = host.Get(Units);

        // A bandage used up for a garment that is put on, then for a use of a magazine, which nothing in the hands uses.
        Action[] nextRequests =
        [
            () => Player.clothes.changeBackpack(ItemIds.Satchel),
            () => Use(ItemIds.PistolMagazine),
        ];
        foreach (var next in nextRequests)
        {
            // Both calls are made in one go, so the second request follows the use without waiting
            // for an answer.
            guest.Do(() =>
            {
                Use(ItemIds.Bandage);
                next();
            });
            guest.Step(AnswerSeconds);
            Assert.Equal(before, host.Get(Units));
        }
        Assert.Equal(host.Get(() => GridTexts(Of(bob))), guest.Get(() => GridTexts(Mine)));

        // A unit that still waits at death falls with everything else.
        guest.Do(() => Use(ItemIds.Bandage));
        guest.Step(AnswerSeconds);
        host.KillAndRespawn(guest);
        Assert.Equal(before, host.Get(Units));

        static void Use(int item) => Mine.SendUseItem(Find(item)!.gridPosition.x, Find(item)!.gridPosition.y);

        // On the host: the bandages and the magazines' cartridges, carried or lying about.
        static (int Bandages, int Cartridges) Units()
        {
            // Grids from BAG upwards are left out: an open bag's contents are also in the state of
            // the bag that is carried, and would count twice.
            var all = Dropped
                .SelectMany(item => Unpacked(item.id, item.amount, item.state))
                .Concat(
                    NetworkUserList.users.SelectMany(user =>
                        Of(user.player).grids.Take(PlayerInventory.BAG).SelectMany(Unpacked)
                    )
                )
                .ToList();
            return (Sum(ItemIds.Bandage), Sum(ItemIds.PistolMagazine));

            int Sum(int id) => all.Where(thing => thing.Id == id).Sum(thing => thing.Amount);
        }
    }

    [Fact]
    public void Money_stays_in_one_stack_and_the_pocket_pays_from_it()
    {
        using var host = Peer.StartHost();
        var guest = host.Join();
        var bob = guest.Connection();
        host.Do(() =>
        {
            // The money starts in the trousers, and the 50 added next must join that stack to make
            // 150.
            Of(bob).grids[PlayerInventory.PANTS].TryAddItem(new ItemHelper(ItemIds.Money, 100, ""));
            Of(bob).TryAddItem(ItemIds.Money, 50);
        });
        guest.Until(() => MoneySettings.PlayerMoney == 150);

        // 150 - 151 would go below zero, so it is refused and takes nothing; 150 - 30 leaves the
        // 120 that the host must arrive at.
        Assert.False(guest.Get(() => MoneySettings.AddPlayerMoney(-151)));
        Assert.True(guest.Get(() => MoneySettings.AddPlayerMoney(-30)));

        host.Until(() => Of(bob).GetAllItemsAmount(ItemIds.Money) == 120);
    }
}
