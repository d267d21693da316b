namespace Quorzel;

/// <summary>
/// The grids of the inventory window, and the move of an item between them. It changes no grid itself: it asks, and
/// redraws when the master has answered.
/// </summary>
public sealed class PlayerInventoryUI
{
    /// <summary>In pixels of a screen of 1080 lines, like <see cref="ANYSIZE_CELL_SIDE_SIZE"/>.</summary>
    public const int DEFAULT_CELL_SIDE_SIZE = 75;
    public const int ANYSIZE_CELL_SIDE_SIZE = 125;

    private const float ReferenceLines = 1080f;
    private const float DoubleClickSeconds = 0.25f;

    private static ZizarovuPanel? window;
    private static Entity rotateButton = null!;
    private static float lastClick = float.MinValue;

    public PlayerInventoryUI()
    {
        _ = new SelectionBox();
        window = ZizarovuManager.Require(ThingPanels.PlayerInventory.Panel);
        itemPrefab = window.FindPrefab(ThingPanels.PlayerInventory.ItemRow)!;
        slotPrefab = window.FindPrefab(ThingPanels.PlayerInventory.SlotRow)!;
        drag = window.Widget<Box>(ThingPanels.PlayerInventory.DragItem);
        dragImage = window.Widget<Picture>(ThingPanels.PlayerInventory.DragImage);
        dragAmount = window.Widget<Label>(ThingPanels.PlayerInventory.DragAmount);
        window.Bind(
            ThingPanels.PlayerInventory.BlueprintsButton,
            TranslationManager.Do(TextKeys.Blueprints),
            BlueprintsUI.OpenInPlaceOfOthers
        );
        rotateButton = window
            .Bind(ThingPanels.PlayerInventory.RotateButton, TranslationManager.Do(TextKeys.Rotate), Rotate)
            .Entity;
        window.Widget<Label>(ThingPanels.PlayerInventory.HelpText).Text = TranslationManager.Do(TextKeys.InventoryHelp);
        EndMove();

        OnMoneyChanged(MoneySettings.PlayerMoney);
        Listening.Start(typeof(PlayerInventoryUI));
    }

    public static Template itemPrefab { get; private set; } = null!;
    public static Template slotPrefab { get; private set; } = null!;

    /// <summary>The picture that follows the pointer during a move.</summary>
    public static Box drag { get; private set; } = null!;
    public static Picture dragImage { get; private set; } = null!;
    public static Label dragAmount { get; private set; } = null!;

    /// <summary>The address of the slot that is being moved.</summary>
    public static Point2 dragging { get; private set; } = Point2.NONE;

    /// <summary>How the moving slot will be put down.</summary>
    public static bool rotated { get; private set; }

    internal static Slot? Moving => inventory?.GetItem(dragging.x, dragging.y);

    private static PlayerInventory? inventory => Player.playerInventory.OrNull();

    [Hears(typeof(InventoryNews), nameof(InventoryNews.onRedraw))]
    public static void UpdateItems()
    {
        if (!InventoryUI.state || !window.Exists() || inventory is null)
            return;

        if (Moving is null)
            EndMove();
        foreach (var (index, grid) in inventory.grids.Index())
        {
            if (index == PlayerInventory.STORAGE)
                InteractUI.crateContainer.OrNull()?.FindChild("Grid")?.Get<GridView>().Draw(grid);
            else
                DrawOwnGrid(window, index + 1, grid);
        }
    }

    /// <summary>A click on an item selects it, and a second one soon after picks it up.</summary>
    public static void UsedItem(Slot slot)
    {
        var isDouble = Clock.Real - lastClick < DoubleClickSeconds && slot.HasAddress(SelectionBox.selection);
        lastClick = Clock.Real;
        if (isDouble)
            StartMove(slot);
        else
            SelectionBox.Select(slot.gridPosition);
    }

    /// <summary>Puts the moving item down with its top-left corner on a cell.</summary>
    public static void UsedSlot(Point2 cell, int grid)
    {
        if (Moving is not { } slot)
            return;

        var isRotated = rotated;
        EndMove();
        if (slot.HasAddress(Equipment.equipped))
            Equipment.dequip();
        SelectionBox.Follow(slot.id, grid, cell, thenEquip: false);
        inventory!.SendDrag(slot.gridPosition.x, slot.gridPosition.y, grid, cell.x, cell.y, isRotated);
    }

    [Hears(typeof(MoneySettings), nameof(MoneySettings.onMoneyChanged))]
    public static void OnMoneyChanged(int value) =>
        window
            .OrNull()
            ?.Widget<Label>(ThingPanels.PlayerInventory.MoneyText).Text = $"{value} {MoneySettings.CURRENCY}";

    internal static float UnitsOf(int pixels) => MathF.Round(pixels * Canvas.ReferenceSize.Y / ReferenceLines);

    /// <summary>The master has answered: everything that shows the grids follows.</summary>
    [Hears(typeof(InventoryNews), nameof(InventoryNews.onGridsChanged))]
    internal static void OnGridsChanged()
    {
        if (!window.Exists())
            return;

        SelectionBox.CatchUp();
        if (!InventoryUI.state)
            return;

        UpdateItems();
        SelectionBox.UpdateSelection();
        BlueprintsUI.UpdateItems();
        MoneySettings.CallOnMoneyChanged(MoneySettings.PlayerMoney);
    }

    internal static void StartMove(Slot slot)
    {
        (dragging, rotated) = (slot.gridPosition, slot.rotated);
        drag.Entity.IsActive = rotateButton.IsActive = true;
        ShowDrag(slot);
    }

    internal static void EndMove()
    {
        dragging = Point2.NONE;
        drag.Entity.IsActive = rotateButton.IsActive = false;
    }

    internal static void Rotate()
    {
        if (Moving is not { } slot)
            return;

        rotated = !rotated;
        ShowDrag(slot);
    }

    private static void ShowDrag(Slot slot)
    {
        var footprint = slot.SizeWhen(rotated);
        drag.Size = new Vector2(footprint.Width, footprint.Height) * UnitsOf(DEFAULT_CELL_SIDE_SIZE);
        drag.CenterOn(Mouse.Position);
        ItemTile.ShowIcon(dragImage, slot, rotated);
        dragAmount.Text = ItemAmount.Label(slot.id, slot.amount);
    }

    private static void DrawOwnGrid(ZizarovuPanel panel, int number, InventoryGrid grid)
    {
        var (view, title) = (
            panel.Object(ThingPanels.PlayerInventory.Grid.Of(number)),
            panel.Object(ThingPanels.PlayerInventory.GridTitle.Of(number))
        );
        // The pocket holds the title and the grid, and a hidden one leaves no gap beside the others.
        view.Parent!.IsActive = view.IsActive = title.IsActive = grid.id != BagSize.NoGrid;
        if (!view.IsActive)
            return;

        title.Get<Label>().Text =
            grid.id == BagSize.Hands ? TranslationManager.Do(TextKeys.Hands) : ItemName.getName(grid.id);
        view.Get<GridView>().Draw(grid);
    }
}
