/*
 * Empties each storage that has a kit, respawns the player, then looks for kit ids still missing
 * from the storages near the place of waking.
 */
namespace Quorzel.Tests;

public sealed class StartKitTests
{
    /// <summary>What one player took from a start is there again for the next who wakes at it, and after a death.</summary>
    [Fact]
    public void Whoever_wakes_at_a_start_finds_the_whole_kit_in_its_lockers_though_it_was_taken()
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.map = 1);
        ann.Do(() =>
            Array.ForEach(
                Kits(),
                storage =>
                    storage.SetItemsData(new InventoryGrid(PlayerInventory.STORAGE) { id = storage.id }.ToString())
            )
        );

        ann.KillAndRespawn(ann);

        var missing = ann.Get(() =>
        {
            // Read after the respawn, since the new position decides which storages count.
            var woke = Player.model!.Transform.Position;
            var near = Kits().Where(storage => Vector3.Distance(storage.Transform.Position, woke) < 30f).ToArray();
            // With no storage near, nothing would be missing and the test would pass without
            // proving anything.
            Assert.NotEmpty(near);
            // Except compares sets, so one slot satisfies an id listed twice.
            return near.SelectMany(storage =>
                    storage.kit.Except(storage.grid.Slots.Select(slot => slot.id)).Select(id => $"{id}")
                )
                .ToArray();
        });
        Assert.Empty(missing);
    }

    private static Storage[] Kits() => [.. InteractionInterface.storages.Where(storage => storage.kit.Length > 0)];
}
