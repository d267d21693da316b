/*
 * Draws the inventory's cells and turns taps on them into selecting, dragging, using, wearing or
 * crafting. Build must run first; news of a new size then makes the cell entities through resize,
 * and later news redraws them. The selected and the dragged place are shared by nearly all
 * methods, with Point2.NONE and its negative x for neither. usedItem decides what a tap means,
 * changes those places or sends a request, and then redraws. Most drawing stops early while
 * HasCells is false.
 */
using Keys = Quorzel.ThingPanels.Cells;

namespace Quorzel;

/// <summary>The cells of the older <see cref="Inventory"/> on the inventory screen. It is shown only while there are any.</summary>
public static class CellView
{
    private const float DoubleTapSeconds = 0.25f;

    private static ZizarovuPanel? box;
    private static ItemBox itemBox = null!;
    private static List<Entity> items = [];
    /// <summary>
    /// Starts so low that the first tap is never taken for a double one.
    /// </summary>
    private static float lastTime = float.MinValue;

    public static Point2 selection { get; private set; } = Point2.NONE;
    public static Point2 dragging { get; private set; } = Point2.NONE;

    internal static bool HasCells => box.Exists() && items.Count > 0 && Player.inventory.Exists();

    private static Inventory Cells => Player.inventory;

    public static void resize(int width, int height)
    {
        if (!box.Exists())
            return;

        // The cells lie row by row, and updateItems finds them again by y * width + x, so this
        // must have run with the inventory's current width. A size of 0 hides the panel.
        items = box.Object(Keys.ItemContainer).Recycle(box.FindPrefab(Keys.CellRow)!, width * height);
        box.visible = items.Count > 0;
        foreach (var (index, cell) in items.Index())
        {
            // With a width of 4, index 6 gives y = 1 and x = 2, so the cell is named 2,1. Only the
            // top row shows hotkeys, counted from 1.
            var (y, x) = Math.DivRem(index, width);
            cell.Name = $"{x},{y}";
            cell.FindChild(Keys.HotkeyText)!.Get<Label>().Text = y == 0 ? $"[{x + 1}]" : "";
            // A recycled cell may still carry a listener for its former place, and a tap would
            // then act twice.
            cell.Get<Button>().ClearListeners();
            cell.Get<Button>().Clicked += () => usedItem(x, y);
        }
    }

    [Hears(typeof(CellNews), nameof(CellNews.onRedraw))]
    [Hears(typeof(CellNews), nameof(CellNews.onCellChanged))]
    public static void updateItems()
    {
        if (!HasCells)
            return;

        foreach (var (x, y) in CellRules.Places(Cells.width, Cells.height))
            DrawCell(items[y * Cells.width + x], x, y);
        box!.Widget<TrueGridLayout>(Keys.ItemContainer).Refresh();
        // The selected cell may have been emptied or changed, so the item box is brought up to
        // date with it.
        if (selection.x >= 0)
            updateSelection();
    }

    public static void updateSelection()
    {
        if (!HasCells)
            return;

        var item = Inventory.GetItem(selection);
        // A cell that is empty or lent to crafting cannot stay selected; the box is hidden with
        // it.
        if (item.id == ItemIds.None || CraftingUI.isReferred(selection.x, selection.y))
        {
            selection = Point2.NONE;
            itemBox.Hide();
            return;
        }

        itemBox.Show(item.id, item.amount, item.state);
        itemBox.LabelButtons(IsHeld(selection));
    }

    [Hears(typeof(CellNews), nameof(CellNews.onWeighed))]
    public static void updateWeight()
    {
        if (!HasCells)
            return;

        // Counts filled cells, not items: a stack of 30 is one slot.
        var used = CellRules
            .Places(Cells.width, Cells.height)
            .Count(place => Cells[place.X, place.Y].id != ItemIds.None);
        box!.Widget<Label>(Keys.WeightText).Text =
            $"{ItemWeight.getText(Cells.weight)}/{ItemWeight.getText(Cells.capacity)}";
        box!.Widget<Label>(Keys.SlotsText).Text = $"{used}/{items.Count}";
    }

    /// <summary>A tap selects a cell and a second one picks it up; with the other key it goes straight to its use.</summary>
    public static void usedItem(int _x, int _y)
    {
        var (place, item) = (new Point2(_x, _y), Cells[_x, _y]);
        // Taken before lastTime is overwritten just below, or every tap would count as double.
        var isDouble = Clock.Real - lastTime <= DoubleTapSeconds;
        lastTime = Clock.Real;

        // The order decides. A cell lent to crafting is taken back first, even during a drag; a
        // running drag is then put down; only after that do the other key and the double tap
        // count. A plain tap selects the cell, or clears it if it was selected already.
        if (CraftingUI.isReferred(_x, _y))
            CraftingUI.Release(place);
        else if (dragging.x >= 0)
            PutDown(place);
        else if (InventoryUI.IsOtherKeyHeld && item.amount > 0)
            UseAtOnce(place, item);
        else if (isDouble && item.id != ItemIds.None)
            PickUp(place);
        else
            selection = selection.ToVector() == place.ToVector() ? Point2.NONE : place;

        updateItems();
        // Needed although updateItems may have done it: that one skips an empty selection, and
        // then the item box would stay open.
        updateSelection();
    }

    public static void EndDrag() => ShowDrag(Point2.NONE);

    internal static void Build()
    {
        box = ZizarovuManager.Require(Keys.Panel);
        (itemBox, items) = (new ItemBox(), []);
        itemBox.UseButton.Clicked += usedUse;
        itemBox.DropButton.Clicked += usedDrop;
        // The side panels are opened through one check, so these buttons do nothing during a
        // trade.
        box.Bind(Keys.CharacterButton, null, () => OpenUnlessTrading(CharacterUI.state, CharacterUI.open));
        box.Bind(Keys.SkillsButton, null, () => OpenUnlessTrading(SkillsUI.state, SkillsUI.open));
        box.Bind(Keys.CraftingButton, null, () => OpenUnlessTrading(CraftingUI.state, usedCrafting));
        // Needs the panel and the item box from above. As there are no cells yet, it only clears
        // the selection and the drag.
        Reset();
        box.visible = false;
        Listening.Start(typeof(CellView));
    }

    internal static void Reset()
    {
        selection = Point2.NONE;
        EndDrag();
        updateItems();
    }

    /// <summary>
    /// Moves the dragged picture once for each call, so it has to be called again and again during
    /// a drag.
    /// </summary>
    internal static void FollowPointer()
    {
        if (dragging.x >= 0)
            box!.Widget<Box>(Keys.DragImage).CenterOn(Mouse.Position);
    }

    internal static void PutAwayIfHeld(Point2 place)
    {
        if (IsHeld(place))
            Equipment.dequip();
    }

    [Hears(typeof(CellNews), nameof(CellNews.onResized))]
    private static void ShowSize(int width, int height)
    {
        // The cells come first, because the slots text shows their number.
        resize(width, height);
        updateWeight();
    }

    private static bool IsHeld(Point2 place) => Equipment.equipped.ToVector() == place.ToVector();

    private static void DrawCell(Entity cell, int x, int y)
    {
        // The dragged item's cell is drawn empty, since its picture follows the pointer. The size
        // below is still taken from the real item, so the grid keeps its shape during the drag.
        var item = dragging.ToVector() == (x, y) ? ClientItem.Empty : Cells[x, y];
        var isShown = item.id != ItemIds.None && !CraftingUI.isReferred(x, y);
        var size = ItemStackable.GetItemSize(Cells[x, y].id);
        cell.Get<Box>().Size = new Vector2(size.Width, size.Height) * TrueGridLayout.CellUnits;
        // A cell lent to crafting gets the icon that CraftingUI gives for it, and no amount.
        cell.FindChild(Keys.ItemImage)!
            .Get<Picture>()
            .SetImage(isShown ? ItemSheet.IconOf(item.id) : CraftingUI.IconFor(x, y));
        cell.FindChild(Keys.ItemState)!.Get<Picture>().SetImage(ItemState.GetStateIcon(item.state));
        cell.FindChild(Keys.AmountText)!.Get<Label>().Text = isShown ? ItemAmount.Label(item.id, item.amount) : "";
    }

    private static void PickUp(Point2 place)
    {
        selection = Point2.NONE;
        ShowDrag(place);
    }

    private static void PutDown(Point2 place)
    {
        // Kept because EndDrag clears the dragged place.
        var from = dragging;
        EndDrag();
        // The mark of the held item moves along with it. If (0,0) is held and dropped on (2,1),
        // the mark goes to (2,1); if something else is dropped on the held cell, the mark goes to
        // where that came from.
        if (IsHeld(from))
            Equipment.equipped = place;
        else if (IsHeld(place))
            Equipment.equipped = from;
        Cells.sendDrag(from.x, from.y, place.x, place.y, all: !InventoryUI.IsOtherKeyHeld);
    }

    /// <summary>
    /// Sets the place and the picture together, so they cannot disagree. A negative x clears both
    /// the picture and the amount.
    /// </summary>
    private static void ShowDrag(Point2 place)
    {
        dragging = place;
        var item = Inventory.GetItem(place);
        box!.Object(Keys.DragImage).Get<Picture>().SetImage(place.x < 0 ? "" : ItemSheet.IconOf(item.id));
        box!.Object(Keys.DragAmount).Get<Label>().Text = place.x < 0 ? "" : ItemAmount.Label(item.id, item.amount);
    }

    /// <summary>
    /// The open side panel decides: crafting takes any item, the character panel takes clothing,
    /// and everything else goes to the hand.
    /// </summary>
    private static void UseAtOnce(Point2 place, ClientItem item)
    {
        if (CraftingUI.state)
        {
            // A held item is put away before it is lent to crafting, and likewise below before it
            // is worn.
            PutAwayIfHeld(place);
            CraftingUI.Offer(place, isTool: ItemEquipable.getEquipable(item.id));
        }
        else if (CharacterUI.state && ItemType.IsWorn(item.id))
        {
            PutAwayIfHeld(place);
            Cells.sendUseItem(place.x, place.y);
            Player.clothes.Change(ItemType.getType(item.id), item.id, item.state);
        }
        else
            TakeInHand(place);
    }

    private static void TakeInHand(Point2 place)
    {
        // An empty cell or an item that cannot be equipped leaves the inventory open and the hand
        // as it was.
        if (Inventory.GetItem(place) is not { amount: > 0 } item || !ItemEquipable.getEquipable(item.id))
            return;

        Equipment.equip(place.x, place.y);
        InventoryUI.close();
    }

    private static void usedUse() => TakeInHand(selection);

    private static void usedDrop()
    {
        if (Inventory.GetItem(selection).amount <= 0)
            return;

        // Put away while the selection still points at the item, and before the drop is sent.
        PutAwayIfHeld(selection);
        SpawnItems.dropItem(selection.x, selection.y, InventoryUI.IsOtherKeyHeld);
        updateSelection();
    }

    private static void usedCrafting()
    {
        // The interaction panel is closed before crafting opens.
        if (InteractUI.state)
            InteractUI.close();
        CraftingUI.open();
    }

    private static void OpenUnlessTrading(bool isOpen, Action open)
    {
        if (!isOpen && !TradeUI.state)
            open();
    }
}
