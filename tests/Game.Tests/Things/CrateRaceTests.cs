/*
 * Has a host and two guests ask for the same single item of a shared container within one frame,
 * over and over, and checks that it neither doubles nor vanishes. The one theory runs for a built
 * crate, a chest of the map and the boot of a parked car, which differ only in how their place is
 * found. Every race starts with the item back in the container, so the winner of one returns it
 * before the next begins.
 */
using Quorzel.Tests.Vehicles;
using static Quorzel.Tests.Items.Kit;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Things;

public class CrateRaceTests
{
    private const int Loot = ItemIds.Bandage;
    private const int Races = 24;
    /// <summary>
    /// Zipped with the three peers, so that they stand side by side before the container. Zip stops
    /// at the shorter list, so another peer would need another offset.
    /// </summary>
    private static readonly float[] Offsets = [-0.4f, 0f, 0.4f];

    public enum Kind
    {
        Crate,
        MapChest,
        Boot,
    }

    [Theory]
    [InlineData(Kind.Crate)]
    [InlineData(Kind.MapChest)]
    [InlineData(Kind.Boot)]
    public void Players_who_grab_one_item_in_the_same_frame_take_it_once_and_see_who_has_it(Kind kind)
    {
        using var ann = Peer.StartHost(() =>
            (Quorzel.Loot.CustomItemChance, ServerSetting.mode) = (0f, GameMode.Custom)
        );
        Peer[] peers = [ann, ann.Join("Bob"), ann.Join("Cat")];
        var place = kind switch
        {
            Kind.Crate => ann.Build(ItemIds.SupplyChest, At(10, 5)),
            Kind.MapChest => At(60, -20),
            _ => ann.BootOf(ann.Park(At(-20, 20))),
        };
        peers[0].Step(1f);
        foreach (var (peer, offset) in peers.Zip(Offsets))
        {
            peer.Face(place + Vector3.Right * offset, 0.3f);
            peer.Use();
        }
        ann.Give(Loot);
        ann.Move(Loot, PlayerInventory.STORAGE);
        ann.Step(AnswerSeconds);

        for (var race = 0; race < Races; race++)
        {
            // Whoever asks first in a frame is served first; the host's own request is served at once.
            foreach (var peer in peers.Skip(race % peers.Length).Concat(peers.Take(race % peers.Length)))
                peer.Do(() => TakeFromStorage(Loot));
            ann.Step(AnswerSeconds);

            var connections = peers.Select(peer => peer.Connection()).ToArray();
            var carried = ann.Get(() => connections.Select(player => Carried(Of(player), Loot)).ToArray());
            var stored = ann.Get(() => Of(connections[0]).grids[PlayerInventory.STORAGE].Slots.Count(IsLoot));
            // Both figures come from the host, whose word counts. The next loop then holds each
            // peer's own grids against the host's.
            Assert.Equal((1, 0), (carried.Sum() + stored, carried.Count(count => count > 1)));
            foreach (var (peer, player) in peers.Zip(connections))
                Assert.Equal(ann.Get(() => GridTexts(Of(player))), peer.Get(() => GridTexts(Mine)));

            // IndexOf gives -1 when the item is still in the container, and then there is nothing
            // to put back.
            if (Array.IndexOf(carried, 1) is var winner and >= 0)
                peers[winner].Move(Loot, PlayerInventory.STORAGE);
            ann.Step(AnswerSeconds);
        }
    }

    private static bool IsLoot(Slot slot) => slot.id == Loot;

    /// <summary>
    /// Counts only the grids before STORAGE, because the open container fills that grid for
    /// everyone who looks into it.
    /// </summary>
    private static int Carried(PlayerInventory inventory, int id) =>
        inventory.grids.Take(PlayerInventory.STORAGE).Sum(grid => grid.Slots.Count(slot => slot.id == id));

    /// <summary>
    /// Looks at the peer's own copy of the container, so a peer that already sees the item gone
    /// sends no request.
    /// </summary>
    private static void TakeFromStorage(int id)
    {
        if (Mine.grids[PlayerInventory.STORAGE].Slots.FirstOrDefault(slot => slot.id == id) is not { } slot)
            return;

        Mine.grids[PlayerInventory.HANDS].HasSpace(slot, out var cell);
        Mine.SendDrag(PlayerInventory.STORAGE, slot.gridPosition.y, PlayerInventory.HANDS, cell.x, cell.y, false);
    }
}
