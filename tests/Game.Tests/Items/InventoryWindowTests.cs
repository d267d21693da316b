/*
 * Works the inventory window of a joined guest with mouse and keys, and checks both what the guest
 * sees and what the host holds. Open lets the host fill the guest's backpack and then opens the
 * window, and Cell turns grid coordinates into a point on the screen. The guest's moves need an
 * answer from the host, so the tests step for RoundTripSeconds or wait with Until before they
 * look.
 */
using static Quorzel.Tests.Items.Kit;

namespace Quorzel.Tests.Items;

/// <summary>All on a joined client, which has to wait for the master's answers.</summary>
public sealed class InventoryWindowTests : IDisposable
{
    private const float RoundTripSeconds = 0.4f;

    private readonly Peer host = Peer.StartHost();
    private readonly Peer guest;

    /// <summary>
    /// Joining needs the host, and a field initialiser cannot use another instance field.
    /// </summary>
    public InventoryWindowTests() => guest = host.Join();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Items_are_selected_moved_turned_stacked_equipped_and_dropped_with_the_mouse()
    {
        Open((ItemIds.Rag, 1, 0, 0), (ItemIds.Buckshot, 3, 0, 2), (ItemIds.Buckshot, 4, 1, 2));

        guest.Ui().ClickAt(Cell(0, 0));
        guest.Step(RoundTripSeconds);
        Assert.Equal(("Rag", "0.15kg"), (guest.Ui().Caption("Label_Name"), guest.Ui().Caption("Label_Weight")));
        Assert.False(guest.Ui().Shows("Sell_Button"));

        // The stacks of 3 and 4 must end as a single one of 7.
        guest.Ui().Drag(Cell(0, 2), Cell(1, 2));
        guest.Step(RoundTripSeconds);
        Assert.Equal(
            [7],
            guest.Get(() =>
                Mine.SearchAllItems(slot => slot.id == ItemIds.Buckshot).Select(slot => slot.amount).ToArray()
            )
        );

        guest.Ui().ClickAt(Cell(0, 0));
        guest.Ui().ClickAt(Cell(0, 0));
        guest.Click("Rotate_Button");
        // A turned rag is one cell wide and two high, so this point is the middle of one whose
        // first cell is (5,1).
        guest.Ui().ClickAt(Cell(5, 1.5f));
        guest.Step(RoundTripSeconds);
        Assert.Equal(
            ((5, 1), true),
            guest.Get(() => (Find(ItemIds.Rag)!.itemPosition.ToVector(), Find(ItemIds.Rag)!.rotated))
        );

        guest.Click("Use_Button");
        guest.Until(() => Find(ItemIds.Rag)?.gridPosition.x == PlayerInventory.HANDS, seconds: 2f);
        // The rag is expected to be equipped only if there is a viewmodel for it.
        Assert.True(
            guest.Get(() => Equipment.id == ItemIds.Rag || !Content.Has<Template>($"Prefabs/Viewmodels/{ItemIds.Rag}"))
        );

        guest.Click("Drop_Button");
        guest.Step(RoundTripSeconds);
        // Read on the host, to show that the drop went through there and not just in the guest's
        // window.
        Assert.Equal([ItemIds.Rag], host.Get(() => Dropped.Select(item => item.id).ToArray()));
        Assert.Equal(ItemIds.None, guest.Get(() => Equipment.id));
        Assert.False(guest.Ui().Shows("Label_Name"));
    }

    /// <summary>
    /// The canteen is four rows tall, so let go in the second row it is kept inside the grid, and would lie on the rag above
    /// the empty cell under the pointer.
    /// </summary>
    [Fact]
    public void An_item_let_go_where_another_would_lie_under_it_goes_back_and_the_player_is_told_which()
    {
        Open((ItemIds.Canteen, 1, 0, 0), (ItemIds.Rag, 1, 3, 0));
        var told = guest.Get(() => string.Format(Texts.ERROR_IN_THE_WAY_OF, ItemName.getName(ItemIds.Rag)));

        // The canteen is back at (0,0) after the first try, so the second can pick it up at the
        // same point.
        foreach (var pointer in new[] { Cell(3.5f, 0.5f), Cell(3.5f, 1.5f) })
        {
            guest.Ui().Drag(Cell(0.5f, 1f), pointer);
            guest.Step(RoundTripSeconds);

            Assert.Equal(
                ((0, 0), told),
                (guest.Get(() => Find(ItemIds.Canteen)!.itemPosition.ToVector()), guest.Ui().Caption("Error_Text"))
            );
        }
    }

    [Fact]
    public void The_blueprint_window_shows_what_is_missing_and_crafts_what_is_not()
    {
        Open((ItemIds.Handsaw, 1, 0, 0), (ItemIds.Log, 1, 0, 2));

        guest.Click("Blueprints_Button");
        guest.Step(RoundTripSeconds);
        // The caption gives what is held against what is needed: none of one.
        Assert.True(guest.Ui().Shows("0/1"));
        Assert.False(guest.Ui().Shows("Splint"));

        guest.Click(guest.Get(() => Texts.LABEL_CRAFT));
        guest.Step(RoundTripSeconds);
        // One log is used up and gives four planks, which the window then sets against a need of
        // three.
        Assert.Equal(
            (0, 4),
            guest.Get(() => (Mine.GetAllItemsAmount(ItemIds.Log), Mine.GetAllItemsAmount(ItemIds.Plank)))
        );
        Assert.True(guest.Ui().Shows("4/3"));
    }

    [Fact]
    public void A_plank_goes_from_the_hands_into_empty_bag_cells_and_one_let_go_beside_every_grid_says_why_it_went_back()
    {
        Open((ItemIds.Plank, 1, 0, 0));
        var hands = guest.Ui().Find("Grid_1").Get<Box>().ScreenRect;
        // The plank covers two by six cells from (0,0), so this takes hold of it in its middle.
        guest.Ui().Drag(Cell(0.5f, 2.5f), hands.Corner + hands.Size * 0.5f);
        guest.Step(RoundTripSeconds);
        Assert.Equal(PlayerInventory.HANDS, guest.Get(() => Find(ItemIds.Plank)!.gridPosition.x));

        guest.Ui().Drag(hands.Corner + hands.Size * 0.5f, Cell(5f, 3f));
        guest.Step(RoundTripSeconds);
        Assert.Equal(PlayerInventory.BACKPACK, guest.Get(() => Find(ItemIds.Plank)!.gridPosition.x));

        var beside = guest.Ui().Find("Grid_2").Get<Box>().ScreenRect;
        // A point 40 pixels to the right of the backpack grid and 40 above its upper edge.
        guest.Ui().Drag(Cell(5.5f, 3f), beside.Corner + new Vector2(beside.Width + 40f, -40f));
        guest.Step(RoundTripSeconds);
        Assert.Equal(
            (PlayerInventory.BACKPACK, guest.Get(() => Texts.ERROR_NOT_ON_A_GRID)),
            (guest.Get(() => Find(ItemIds.Plank)!.gridPosition.x), guest.Ui().Caption("Error_Text"))
        );
    }

    private void Open(params (int Id, int Amount, int X, int Y)[] backpack)
    {
        var bob = guest.Connection();
        // The host fills the grid directly, so SyncGrid has to follow for the guest to learn of
        // it.
        host.Do(() =>
        {
            Strip(Of(bob));
            foreach (var (id, amount, x, y) in backpack)
                Of(bob).grids[PlayerInventory.BACKPACK].TryAddItem(new ItemHelper(id, amount, ""), new Point2(x, y));
            Of(bob).SyncGrid(PlayerInventory.BACKPACK);
        });
        // The window is opened only once the guest stands on the ground.
        guest.Until(() => Movement.isGrounded);
        guest.Press(guest.Get(() => InputSettings.inventoryKey));
        guest.Step(RoundTripSeconds);
    }

    /// <summary>
    /// Whole numbers give the middle of a cell, and halves the line between two: Cell(0.5, 2.5)
    /// lies one cell right of the corner and three below it. The grid is nine columns wide and its
    /// cells are square, so the width serves for both directions.
    /// </summary>
    private Vector2 Cell(float column, float row)
    {
        var area = guest.Ui().Find("Grid_2").Get<Box>().ScreenRect;
        return area.Corner + new Vector2(column + 0.5f, row + 0.5f) * area.Width / 9f;
    }
}
