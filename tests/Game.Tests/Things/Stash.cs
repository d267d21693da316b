using static Quorzel.Tests.Items.Kit;

namespace Quorzel.Tests.Things;

/// <summary>Steps with the crate or storage that a peer has open.</summary>
internal static class Stash
{
    public static int[] Shown(this Peer peer) => peer.Get(() => IdsIn(Mine.grids[PlayerInventory.STORAGE]));

    public static int[] IdsIn(InventoryGrid grid) => [.. grid.Slots.Select(slot => slot.id)];

    public static int Count(this Peer peer, int id) => peer.Get(() => Mine.GetAllItemsAmount(id));

    public static void Give(this Peer peer, int id)
    {
        peer.Do(() => Mine.SendAddItem(id, 1, ""));
        peer.Step(WorldSteps.AnswerSeconds);
    }

    /// <summary>Asks for the item to be moved to the first free cell of a grid, and does not wait for the answer.</summary>
    public static void Move(this Peer peer, int id, int grid) =>
        peer.Do(() =>
        {
            var slot = Find(id)!;
            Mine.grids[grid].HasSpace(slot, out var cell);
            Mine.SendDrag(slot.gridPosition.x, slot.gridPosition.y, grid, cell.x, cell.y, false);
        });

    /// <summary>Opens what stands at a point, puts a new item in and closes it.</summary>
    public static void Deposit(this Peer peer, Vector3 point, int id)
    {
        peer.Give(id);
        peer.Face(point, 0.3f);
        peer.Use();
        peer.Move(id, PlayerInventory.STORAGE);
        peer.Step(WorldSteps.AnswerSeconds);
        peer.Use();
    }

    /// <summary>Opens what stands at a point, and closes it again.</summary>
    public static int[] Peek(this Peer peer, Vector3 point)
    {
        peer.Face(point, 0.3f);
        peer.Use();
        var contents = peer.Shown();
        peer.Use();
        return contents;
    }
}
