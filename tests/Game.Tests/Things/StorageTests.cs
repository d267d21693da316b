using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Things;

public class StorageTests
{
    private const int Loot = ItemIds.Bandage;

    private static readonly Vector3 Dumpster = At(10, 5);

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
            foreach (
                var (close, grid) in ways.SelectMany(way =>
                    new[] { (way, PlayerInventory.STORAGE), (way, PlayerInventory.HANDS) }
                )
            )
            {
                bob.Use();
                bob.Move(Loot, grid);
                close();
                bob.Step(AnswerSeconds);

                var stored = ann.Get(() =>
                    Stash.IdsIn(InteractionInterface.storages[0].grid).Length
                    + Stash.IdsIn(SpawnBarricades.Find<Crate>(crate)!.grid).Length
                );
                Assert.Equal(grid == PlayerInventory.HANDS ? (1, 0) : (0, 1), (bob.Count(Loot), stored));
                Assert.Equal(
                    (false, ""),
                    (bob.Get(() => InventoryUI.state), ann.Get(() => InteractionInterface.storages[0].used))
                );
            }
        }
    }

    [Fact]
    public void A_storage_is_refused_while_held_and_keeps_what_a_vanished_holder_left()
    {
        using var ann = StartWithDumpster();
        var bob = ann.Join(setUp: AddDumpster);
        bob.Give(Loot);
        Assert.Equal("Search", bob.Face(Dumpster + Vector3.Right * 0.6f, 0.5f));
        bob.Use();
        bob.Move(Loot, PlayerInventory.STORAGE);

        ann.Face(Dumpster + Vector3.Left * 0.6f, 0.5f);
        ann.Use();
        Assert.False(ann.Get(() => InventoryUI.state));

        bob.Kill();
        ann.Until(() => NetworkUserList.users.Count == 1);
        ann.Use();
        Assert.Equal([Loot], ann.Shown());
    }

    [Fact]
    public void Two_players_at_one_map_chest_see_each_others_moves()
    {
        using var ann = Peer.StartHost(() =>
            (ServerSetting.pvp, Quorzel.Loot.CustomItemChance, ServerSetting.mode) = (false, 0f, GameMode.Custom)
        );
        var bob = ann.Join();
        bob.Give(Loot);
        bob.Step(2f);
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
        Assert.Empty(bob.Peek(At(60.45f, -20)));
    }

    private static void AddDumpster() =>
        Level.onLoadLevel += () => Content.Instantiate("Level/props/dumpster", Dumpster, Quaternion.Identity);

    private static Peer StartWithDumpster()
    {
        var host = Peer.StartHost(AddDumpster);
        host.Do(() => InteractionInterface.storages[0].grid.items.Clear());
        return host;
    }
}
