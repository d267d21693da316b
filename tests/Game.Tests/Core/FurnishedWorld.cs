using Quorzel.Tests.Things;
using static Quorzel.Tests.Items.Kit;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Core;

/// <summary>
/// A world with items in every kind of place that a save keeps, and a change to it that takes items out of some of those
/// files and puts them into others, so that a save that is only partly in place shows as items lost or doubled.
/// </summary>
internal static class FurnishedWorld
{
    private const int Foundation = 17000;

    private static readonly Vector3 Crate = At(10, 5);
    private static readonly Vector3 MapChest = At(60, -20);
    private static readonly Vector3 Ground = At(-70, 70);

    public static void Furnish(Peer host)
    {
        host.Build(ItemIds.SupplyChest, Crate);
        host.Do(() =>
            InteractionInterface.SendCrateSet(
                HiddenCrate.PlaceOfChest(MapChest),
                new InventoryGrid { id = ItemIds.SupplyChest }.ToString()
            )
        );
        host.Deposit(Crate, ItemIds.Bandage);
        host.Deposit(MapChest, ItemIds.Rag);
        host.Give(ItemIds.Handsaw);
        host.Give(ItemIds.Bandage);
        host.Do(() =>
        {
            SpawnItems.drop(ItemIds.Money, 250, "", Ground);
            SpawnStructures.placeStructure(Foundation, At(-40, 40), 0, "");
        });
        host.Step(AnswerSeconds);
    }

    /// <summary>The player's saw goes into the crate, the chest's rag to the player, and a bandage to the ground.</summary>
    public static void Change(Peer host)
    {
        host.Face(Crate, 0.3f);
        host.Use();
        host.Move(ItemIds.Handsaw, PlayerInventory.STORAGE);
        host.Step(AnswerSeconds);
        host.Use();

        host.Face(MapChest, 0.3f);
        host.Use();
        host.Move(ItemIds.Rag, PlayerInventory.HANDS);
        host.Step(AnswerSeconds);
        host.Use();

        host.Do(() =>
        {
            var carried = Mine.SearchAllItems(slot => slot.gridPosition.x != PlayerInventory.STORAGE);
            var (grid, index) = carried.First(slot => slot.id == ItemIds.Bandage).gridPosition.ToVector();
            SpawnItems.dropItem(grid, index, all: true);
            SpawnStructures.placeStructure(Foundation, At(-34, 40), 0, "");
        });
        host.Step(AnswerSeconds);
    }

    /// <summary>On the host: every item and structure, by where it is, in a stable order.</summary>
    public static string[] Census()
    {
        var ground = SpawnItems.Lying.Select(item => $"ground {item.id}x{item.amount}");
        var crates =
            from barricade in SpawnBarricades.All
            where barricade.id == ItemIds.SupplyChest
            from slot in InventoryGrid.Create(barricade.state).Slots
            select $"crate at {(Vector3)barricade.position} {slot.id}x{slot.amount}";
        var carried =
            from grid in Mine.grids.Where((_, index) => index != PlayerInventory.STORAGE)
            from slot in grid.Slots
            select $"player {slot.id}x{slot.amount}";
        var built = SpawnStructures.structures.Select(structure => $"structure {structure.id} {structure.position}");
        return [.. ground.Concat(crates).Concat(carried).Concat(built).Order(StringComparer.Ordinal)];
    }
}
