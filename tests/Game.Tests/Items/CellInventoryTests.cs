/*
 * Drives the cell inventory of a single-player peer through text: Load fills it from a serial, an
 * action changes it, and CellText.Write or the cells themselves show the outcome. A serial starts
 * with columns, rows and capacity, followed by one entry for each cell. The tests share the static
 * Player.inventory, so the code that touches it runs inside the peer through Do or Get.
 */
namespace Quorzel.Tests.Items;

public sealed class CellInventoryTests : IDisposable
{
    /// <summary>
    /// How a cell without an item is written: id -1 and amount 0.
    /// </summary>
    private const string Empty = "-1:0::;";

    private readonly Peer host = Peer.StartSinglePlayer();

    private static Inventory Cells => Player.inventory;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Cells_are_loaded_split_joined_merged_and_crafted_from()
    {
        (string Before, Action Act, string After)[] cases =
        [
            (
                "25000:99::;10002:99::;7001:1:9_10002_-1_-1_-1_0_y_1_:;",
                () => { },
                "25000:16::;10002:8::;7001:1:0_10002_-1_-1_-1_0_y_1_:;"
            ),
            ("25000:7::;", () => Cells.sendDrag(0, 0, 1, 0, all: false), "25000:4::;25000:3::;" + Empty),
            ("25000:7::;25000:12::;", () => Cells.sendDrag(0, 0, 1, 0, all: true), "25000:3::;25000:16::;" + Empty),
            (
                "10006:21::;10007:71::;",
                () => Cells.sendCraft(0, 0, 1, 0, -1, -1, 0, false),
                "10006:16::;10007:76::;" + Empty
            ),
            ("10002:5::;", () => Cells.sendCraft(0, 0, 0, 0, -1, -1, 0, false), "10002:5::;" + Empty + Empty),
            ("15004:1::;13001:1::;", () => Cells.sendCraft(0, 0, 1, 0, -1, -1, 0, true), "13008:1::;" + Empty + Empty),
        ];

        // Loading cuts amounts to what a cell holds, so 99 becomes 16. Dragging 7 without all
        // leaves 4 and moves 3; with all, 12 takes 4 of them to reach 16, and 3 stay.
        foreach (var (before, act, after) in cases)
        {
            host.Do(() => Load("3;1;20000;" + before));
            host.Do(act);
            Assert.Equal("3;1;20000;" + after, host.Get(() => CellText.Write(Cells.items!, Cells.capacity)));
        }
    }

    [Fact]
    public void What_no_longer_fits_falls_unit_by_unit_but_money_in_one_heap()
    {
        host.Do(() =>
        {
            Load("2;1;20000;25000:5::;19007:300::;");

            Cells.resize(1, 1, 150);

            // Three units weigh 150, so two of the five fall as single units, while the 300 of
            // money fall together.
            Assert.Equal((3, 150), (Cells[0, 0].amount, Cells.weight));
            Assert.Equal([1, 1, 300], Kit.Dropped.Select(item => item.amount).Order());
        });
    }

    [Fact]
    public void Its_panels_show_only_while_it_has_cells_and_then_craft()
    {
        host.Until(() => Movement.isGrounded);
        var (inventoryKey, otherKey) = host.Get(() => (InputSettings.inventoryKey, InputSettings.otherKey));
        // Without cells the inventory key must bring up neither panel.
        host.Do(() => Cells.drop());
        host.Press(inventoryKey);
        host.Step(0.4f);
        Assert.False(host.Ui().Shows("Weight_Text") || host.Ui().Shows("Craft_Button"));
        host.Press(inventoryKey);

        host.Do(() => Load("2;1;20000;18003:1::;8019:1::;"));
        host.Press(inventoryKey);
        // Held down over both clicks, so that the two cells are chosen together for the craft.
        host.Input().Press(otherKey);
        host.Click("0,0");
        host.Click("1,0");
        host.Input().Release(otherKey);
        host.Click("Craft_Button");

        Assert.Equal(ItemIds.Plank, host.Get(() => Cells[0, 0].id));
    }

    private static void Load(string serial)
    {
        Cells.IsInUse = true;
        // The size goes to zero before the serial brings its own, so that one case can follow
        // another on the same host.
        Cells.syncSize(0, 0, 0);
        Cells.loadAllItemsFromSerial(serial);
    }
}
