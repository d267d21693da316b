/*
 * Tests the rules of a single inventory grid without any peer: where a footprint fits, how likes
 * merge, and how the grid is written to text and read back. Most cases put items into a small bag
 * or a chest through TryAddItem and then look at the slots. A stage exists for as long as each
 * test runs.
 */
using System.Text.Json;

namespace Quorzel.Tests.Items;

public sealed class InventoryGridTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the stage stands before the bag is made.
    /// </summary>
    private readonly Stage stage = GameStage.Create(new StageOptions());

    /// <summary>3 by 2 cells.</summary>
    private readonly InventoryGrid bag = new(PlayerInventory.BACKPACK) { id = ItemIds.Satchel };

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_hands_take_three_items_of_any_size()
    {
        var hands = new InventoryGrid { id = BagSize.Hands, allowAnySize = true };

        // The query is lazy, so the four attempts are made while the assertion reads it.
        var taken = Enumerable.Range(0, 4).Select(_ => hands.TryAddItem(Item(ItemIds.AssaultRifle)));

        Assert.Equal([true, true, true, false], taken);
    }

    [Theory]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, false, false)]
    [InlineData(2, 0, false, false)]
    [InlineData(2, 0, true, true)]
    [InlineData(2, 1, true, false)]
    [InlineData(-1, 1, false, false)]
    [InlineData(int.MaxValue, 1, false, false)]
    public void A_footprint_must_lie_inside_the_grid_and_beside_the_others(int x, int y, bool rotated, bool fits)
    {
        // The rag is two cells wide and one high, and lies at (0,0). Another at (2,0) would stick
        // out on the right, but fits there when turned. With int.MaxValue, adding the width would
        // overflow, and it must still be refused.
        bag.TryAddItem(Item(ItemIds.Rag));

        Assert.Equal(fits, bag.TryAddItem(Item(ItemIds.Rag), new Point2(x, y), rotated, manually: true));
    }

    [Theory]
    [InlineData(ItemIds.Buckshot, 12, 4, new[] { 16 })]
    [InlineData(ItemIds.Buckshot, 12, 5, new[] { 12, 5 })]
    [InlineData(ItemIds.Money, int.MaxValue, 1, new[] { int.MaxValue, 1 })]
    [InlineData(ItemIds.PistolMagazine, 3, 4, new[] { 6, 1 })]
    [InlineData(ItemIds.PistolMagazine, 6, 7, new[] { 8, 5 })]
    [InlineData(ItemIds.Stone, 1, 1, new[] { 1, 1 })]
    public void Putting_an_item_on_its_like_moves_only_what_fits(int id, int target, int moved, int[] amounts)
    {
        var chest = new InventoryGrid { id = ItemIds.SupplyChest };
        chest.TryAddItem(Item(id, target), new Point2(0, 0));
        chest.TryAddItem(Item(id, moved), new Point2(4, 4));

        // Buckshot joins whole or not at all: 12 and 4 make 16, but 12 and 5 stay apart. Magazines
        // pass on cartridges instead: 6 and 7 become 8 and 5, while 3 and 4 become 6 and 1, so the
        // moved one keeps a cartridge.
        chest.Move(1, chest, new Point2(0, 0), rotated: false);

        Assert.Equal(amounts, chest.Slots.Select(slot => slot.amount));
    }

    [Fact]
    public void Money_joins_its_stack_although_a_free_cell_comes_first()
    {
        // Put in the last cell, so that a search for free cells alone would choose an earlier one.
        bag.TryAddItem(Item(ItemIds.Money, 5), new Point2(2, 1));

        bag.TryAddItem(Item(ItemIds.Money, 7));

        Assert.Equal(12, bag.Slots.Single().amount);
    }

    [Fact]
    public void The_text_form_keeps_the_addresses_of_the_slots()
    {
        bag.TryAddItem(Item(ItemIds.Arrow));
        bag.TryAddItem(new ItemHelper(ItemIds.Slug, 2, "\"x\""));
        // The removed slot stays as null in the text, so the slug keeps index 1.
        bag.TryRemoveItem(0);
        const string text = """
            {"items":[null,{"id":25002,"amount":2,"state":"\"x\"","rotated":false,"gridPosition":{"x":1,"y":1},"itemPosition":{"x":1,"y":0}}],"id":2000,"gridIndex":1,"allowAnySize":false}
            """;

        Assert.Equal(text, bag.ToString());
        Assert.Equal(text, InventoryGrid.Create(text).ToString());
        // A null state is read as an empty one, and an unknown member is passed over.
        Assert.Equal("", InventoryGrid.Create("""{"items":[{"state":null,"new":1}]}""").Slots.Single().state);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"items":null}""")]
    [InlineData("""{"items":[{"itemPosition":null}]}""")]
    public void Text_of_another_shape_is_refused(string text) =>
        Assert.ThrowsAny<JsonException>(() => InventoryGrid.Create(text));

    private static ItemHelper Item(int id, int amount = 1) => new(id, amount, "");
}
