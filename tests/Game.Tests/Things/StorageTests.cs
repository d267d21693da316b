/*
 * Sets a host and a guest against shared containers (a dumpster storage, a built crate and a map
 * chest) and checks that items are neither lost, copied nor forged. The guest acts through keys,
 * clicks or raw requests, time is stepped so that the host can answer, and then the state of both
 * sides is compared. Tests with the dumpster must pass AddDumpster to the guest as well as the
 * host, because each peer loads its own copy of the level. They reach that storage as storages[0],
 * which StartWithDumpster empties first.
 */
using static Quorzel.Tests.Items.Kit;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Things;

public class StorageTests
{
    private const int Loot = ItemIds.Bandage;

    /// <summary>
    /// AddDumpster places the prop here and the tests face the same point, so the two must stay in
    /// step.
    /// </summary>
    private static readonly Vector3 Dumpster = At(10, 5);

    /// <summary>
    /// One bandage goes through 20 rounds: two places, five ways to close and two target grids.
    /// Each round starts from where the last one left the bandage, so a single loss or copy also
    /// upsets the rounds that follow.
    /// </summary>
    [Fact]
    public void However_and_whenever_a_guest_closes_a_container_nothing_is_lost_or_doubled()
    {
        using var ann = StartWithDumpster();
        var bob = ann.Join(setUp: AddDumpster);
        var crate = ann.Build(ItemIds.SupplyChest, At(20, 5));
        Action[] ways =
        [
            () => bob.Press(Key.F),
            () => bob.Press(Key.Tab),
            () => bob.Press(Key.Escape),
            () => bob.Click("Cancel_Crate_Button"),
            () => bob.Do(InventoryUI.close),
        ];
        bob.Give(Loot);

        foreach (var place in new[] { Dumpster, crate })
        {
            bob.Face(place, 0.3f);
            // The order within a pair matters: the STORAGE round puts the bandage in, and the
            // HANDS round takes it out again, so that the next way of closing starts with it in
            // hand.
            foreach (
                var (close, grid) in ways.SelectMany(way =>
                    new[] { (way, PlayerInventory.STORAGE), (way, PlayerInventory.HANDS) }
                )
            )
            {
                bob.Use();
                bob.Move(Loot, grid);
                // Closing comes straight after Move, which does not wait, so the request may still
                // be unanswered when the container shuts. A step in between would take away what
                // is tested here.
                close();
                bob.Step(AnswerSeconds);

                // Both containers are added up, so a copy left in the one that is not in use shows
                // up too.
                var stored = ann.Get(() =>
                    Stash.IdsIn(InteractionInterface.storages[0].grid).Length
                    + Stash.IdsIn(SpawnBarricades.Find<Crate>(crate)!.grid).Length
                );
                // After a move to HANDS bob has one and the containers none, (1, 0); after a move
                // to STORAGE it is (0, 1).
                Assert.Equal(grid == PlayerInventory.HANDS ? (1, 0) : (0, 1), (bob.Count(Loot), stored));
                Assert.Equal(
                    (false, ""),
                    (bob.Get(() => InventoryUI.state), ann.Get(() => InteractionInterface.storages[0].used))
                );
            }
        }
    }

    [Fact]
    public void The_blueprints_take_the_place_of_an_open_storage_which_is_given_back_and_the_inventory_stays_open()
    {
        using var ann = StartWithDumpster();
        var bob = ann.Join(setUp: AddDumpster);
        bob.Face(Dumpster, 0.3f);
        bob.Use();

        // The storage is still open at this click, and nothing closes it explicitly afterwards.
        // The host's record of who uses it must be cleared by the switch alone.
        bob.Click("Blueprints_Button");
        bob.Step(AnswerSeconds);

        Assert.Equal(
            (true, true, false, ""),
            (
                bob.Get(() => InventoryUI.state),
                bob.Get(() => BlueprintsUI.state),
                bob.Get(() => InteractUI.state),
                ann.Get(() => InteractionInterface.storages[0].used)
            )
        );
    }

    [Fact]
    public void A_storage_is_refused_while_held_and_keeps_what_a_vanished_holder_left()
    {
        using var ann = StartWithDumpster();
        var bob = ann.Join(setUp: AddDumpster);
        bob.Give(Loot);
        // The two players aim at points 0.6 to either side of the centre, so that both can reach
        // the dumpster at once.
        Assert.Equal("Search", bob.Face(Dumpster + Vector3.Right * 0.6f, 0.5f));
        bob.Use();
        bob.Move(Loot, PlayerInventory.STORAGE);

        ann.Face(Dumpster + Vector3.Left * 0.6f, 0.5f);
        ann.Use();
        Assert.False(ann.Get(() => InventoryUI.state));

        bob.Kill();
        // The host has to drop bob from the user list before ann tries again. She still faces the
        // dumpster from her refused attempt.
        ann.Until(() => NetworkUserList.users.Count == 1);
        ann.Use();
        Assert.Equal([Loot], ann.Shown());
    }

    [Fact]
    public void Two_players_at_one_map_chest_see_each_others_moves()
    {
        // An item chance of 0 keeps loot of the chest's own out of it, so the exact comparisons
        // with one bandage hold.
        using var ann = Peer.StartHost(() =>
            (ServerSetting.pvp, Quorzel.Loot.CustomItemChance, ServerSetting.mode) = (false, 0f, GameMode.Custom)
        );
        var bob = ann.Join();
        bob.Give(Loot);
        bob.Step(2f);
        // The chest stands at x = 60, so each player aims 0.45 to one side of it. Unlike the
        // dumpster, it opens for both at the same time.
        foreach (var (peer, x) in new[] { (ann, 59.55f), (bob, 60.45f) })
        {
            Assert.Equal("Search", peer.Face(At(x, -20), 0.3f));
            peer.Use();
        }

        bob.Move(Loot, PlayerInventory.STORAGE);
        bob.Step(AnswerSeconds);
        Assert.Equal([Loot], ann.Shown());

        ann.Move(Loot, PlayerInventory.HANDS);
        ann.Step(AnswerSeconds);
        bob.Use();
        ann.Use();
        Assert.Equal((1, 0), (ann.Count(Loot), bob.Count(Loot)));
        // Opening the chest afresh shows that the bandage left the chest itself and not just the
        // views that were open.
        Assert.Empty(bob.Peek(At(60.45f, -20)));
    }

    [Fact]
    public void A_grid_that_a_player_sends_never_becomes_what_a_crate_a_storage_or_his_own_storage_grid_holds()
    {
        using var ann = StartWithDumpster();
        var eve = ann.Join("Eve", setUp: AddDumpster);
        var crate = ann.Build(ItemIds.SupplyChest, At(20, 5));
        ann.Deposit(crate, Loot);
        ann.MoveTo(At(22, 4));
        // The host opens the crate as well, so that her view would show a forged grid if one were
        // taken over.
        ann.Do(() => SpawnBarricades.Find<Crate>(crate)!.trigger());
        // The forged grid is passed on as text. The index is one more than its item count, so at
        // least 1, while the crate's single bandage sits at 0.
        var (text, beyond) = eve.Get(() =>
        {
            var forged = new InventoryGrid(PlayerInventory.STORAGE) { id = ItemIds.SupplyChest };
            forged.TryAddItem(new ItemHelper(ItemIds.Money, 1000, ""));
            forged.TryAddItem(new ItemHelper(ItemIds.Money, 1000, ""));
            return (forged.ToString(), forged.items.Count + 1);
        });
        eve.Face(crate, 0.3f);

        // With nothing open: a storage grid of her own, and a move out of it.
        eve.Do(() =>
        {
            Mine.SendGrid(InventoryGrid.Create(text));
            Mine.SendDrag(PlayerInventory.STORAGE, 1, PlayerInventory.HANDS, 0, 0, false);
        });
        // The crate is opened only after the first requests, which have to fail with no container
        // open at all.
        eve.Use();

        // The crate that the host has open too: a grid to replace what it holds, and a move of what it does not hold.
        eve.Do(() =>
        {
            InteractionInterface.SendCrateSet(crate, text);
            Mine.SendGrid(InventoryGrid.Create(text));
            Mine.SendDrag(PlayerInventory.STORAGE, beyond, PlayerInventory.HANDS, 0, 0, false);

            // A storage that she does not hold, given back with a grid of her own.
            InteractionInterface
                .tool!.Get<RpcBridge>()
                .RPC(nameof(MapRequests.AskCloseStorage), RpcTarget.MasterClient, 0, PlayerSettings.id, text);
        });
        eve.Step(AnswerSeconds);

        var player = eve.Connection();
        Assert.Equal(0, eve.Count(ItemIds.Money));
        Assert.Equal([Loot], ann.Shown());
        Assert.Equal([Loot], eve.Shown());
        Assert.Empty(ann.Get(() => Stash.IdsIn(InteractionInterface.storages[0].grid)));
        // Eve's own copy of her grids must agree with the host's, so a refused request may not
        // leave her with a different picture.
        Assert.Equal(ann.Get(() => GridTexts(Of(player))), eve.Get(() => GridTexts(Mine)));
        // The forged requests are ignored without costing eve her connection.
        Assert.Equal(2, ann.Get(() => NetworkUserList.users.Count));
    }

    [Fact]
    public void The_host_takes_a_crate_back_from_a_player_who_walks_off_dies_or_sees_it_broken()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var crate = At(20, 5);
        var player = bob.Connection();
        Action[] ways =
        [
            () => bob.MoveTo(At(20, 40)),
            () => ann.KillAndRespawn(bob),
            () => ann.Do(() => SpawnBarricades.remove(crate)),
        ];

        foreach (var (away, index) in ways.Select((way, index) => (way, index)))
        {
            // The crate is missing only in the first round, since the way that removes it comes
            // last. Earlier bandages therefore stay in it and add up.
            if (ann.Get(() => SpawnBarricades.RecordAt(crate)) is null)
                ann.Build(ItemIds.SupplyChest, crate);
            bob.Deposit(crate, Loot);
            bob.Use();
            Assert.Contains(Loot, bob.Shown());

            away();
            bob.Step(1f);
            // This asks for the first item of a crate that bob no longer holds, so the host must
            // give him nothing.
            bob.Do(() => Mine.SendDrag(PlayerInventory.STORAGE, 0, PlayerInventory.HANDS, 0, 0, false));
            bob.Step(AnswerSeconds);

            Assert.Equal((false, 0), (bob.Get(() => InventoryUI.state), bob.Count(Loot)));
            Assert.Equal(BagSize.NoGrid, ann.Get(() => Of(player).grids[PlayerInventory.STORAGE].id));
            // Every round deposits one bandage: 1 is expected after walking off and 2 after dying.
            // The third round has no crate left to count.
            if (ann.Get(() => SpawnBarricades.Find<Crate>(crate) is not null))
                Assert.Equal(index + 1, ann.Get(() => SpawnBarricades.Find<Crate>(crate)!.grid.Slots.Count()));
        }
    }

    [Fact]
    public void Money_in_an_open_crate_is_the_crates_so_the_pocket_neither_counts_nor_spends_it()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var crate = ann.Build(ItemIds.SupplyChest, At(20, 5));
        var (savings, body) = (50, ann.Body(of: bob));
        // The money is added to bob's body on the host, and the step afterwards lets it reach bob.
        ann.Do(() => body.Get<PlayerInventory>().TryAddItem(ItemIds.Money, savings));
        bob.Step(AnswerSeconds);

        bob.Face(crate, 0.3f);
        bob.Use();
        bob.Move(ItemIds.Money, PlayerInventory.STORAGE);
        bob.Step(AnswerSeconds);
        // The tuple is evaluated from left to right: the pocket reads 0 first, then spending 50 is
        // refused although 50 lie in the open crate.
        Assert.Equal((0, false), bob.Get(() => (MoneySettings.PlayerMoney, MoneySettings.AddPlayerMoney(-savings))));
        bob.Step(AnswerSeconds);
        bob.Use();
        bob.Step(AnswerSeconds);

        Assert.Equal(
            savings,
            ann.Get(() =>
                SpawnBarricades
                    .Find<Crate>(crate)!
                    .grid.Slots.Where(slot => slot.id == ItemIds.Money)
                    .Sum(slot => slot.amount)
            )
        );
    }

    /// <summary>
    /// This only subscribes, so it has to run before the peer loads its level.
    /// </summary>
    private static void AddDumpster() =>
        Level.onLoadLevel += () => Content.Instantiate("Level/props/dumpster", Dumpster, Quaternion.Identity);

    /// <summary>
    /// Clearing the storage on the host lets the tests count from zero.
    /// </summary>
    private static Peer StartWithDumpster()
    {
        var host = Peer.StartHost(AddDumpster);
        host.Do(() => InteractionInterface.storages[0].grid.items.Clear());
        return host;
    }
}
