namespace Quorzel;

/// <summary>Draws one grid into its children "Slots" and "Items", and turns the pointer's work on it into selections and moves.</summary>
public sealed class GridView : Component
{
    /// <summary>How far the pointer goes with the button down before the item comes along.</summary>
    private const float PullPixels = 6f;

    public required Entity slots;
    public required Entity items;

    /// <summary>Shows where the moving item would land.</summary>
    public required Picture landing;
    public Color fitsColor;
    public Color blockedColor;

    private readonly List<ItemTile> tiles = [];
    private InventoryGrid grid = new();
    private (Point2 Address, Vector2 Pixel)? press;

    /// <summary>The one that the pointer is on.</summary>
    internal static GridView? Hovered { get; private set; }

    private float CellSide =>
        PlayerInventoryUI.UnitsOf(
            grid.allowAnySize ? PlayerInventoryUI.ANYSIZE_CELL_SIDE_SIZE : PlayerInventoryUI.DEFAULT_CELL_SIDE_SIZE
        );

    public void Draw(InventoryGrid shown)
    {
        grid = shown;
        Get<Box>().Size = new Vector2(grid.width, grid.height) * CellSide;
        var layout = slots.Get<GridLayout>();
        (layout.Cell, layout.Columns) = (new Vector2(CellSide), grid.width);
        slots.Recycle(PlayerInventoryUI.slotPrefab, grid.size);

        var lying = grid.Slots.ToList();
        tiles.Clear();
        tiles.AddRange(
            items.Recycle(PlayerInventoryUI.itemPrefab, lying.Count).Select(entity => entity.Get<ItemTile>())
        );
        foreach (var (tile, slot) in tiles.Zip(lying))
        {
            Place(tile.Get<Box>(), slot.itemPosition, grid.FootprintOf(slot));
            tile.Show(slot, grid.allowAnySize);
        }
    }

    /// <summary>The middle of a cell, in pixels of the screen.</summary>
    internal Vector2 PixelOf(float column, float row)
    {
        var area = Get<Box>().ScreenRect;
        return area.Corner + area.Size * new Vector2((column + 0.5f) / grid.width, (row + 0.5f) / grid.height);
    }

    protected override void OnCreate()
    {
        var area = Get<PointerArea>();
        area.Entered += () => Hovered = this;
        area.Exited += () => Hovered = Hovered == this ? null : Hovered;
        area.Pressed += OnPressed;
        area.Dragged += OnDragged;
        area.Released += OnReleased;
    }

    protected override void OnFrame()
    {
        if (!InventoryUI.state)
            return;

        var moving = PlayerInventoryUI.Moving;
        var pointed = Hovered == this && moving is null ? ItemAtPointer() : null;
        foreach (var tile in tiles)
            tile.Mark(isPointed: tile.Slot == pointed);

        landing.Entity.IsActive = Hovered == this && moving is not null;
        if (landing.Entity.IsActive)
            ShowLanding(moving!);
    }

    private void OnPressed(PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;

        press = null;
        if (PlayerInventoryUI.Moving is not null)
            PutDown();
        else if (ItemAtPointer() is { } slot)
        {
            press = (slot.gridPosition, pointer.Pixel);
            PlayerInventoryUI.UsedItem(slot);
        }
        else
            SelectionBox.Select(Point2.NONE);
    }

    private void OnDragged(PointerEvent pointer)
    {
        if (IsPulled(pointer) && PlayerInventoryUI.Moving is null && grid.GetItem(press!.Value.Address.y) is { } slot)
            PlayerInventoryUI.StartMove(slot);
    }

    /// <summary>A move that a double click began goes on until the next click.</summary>
    private void OnReleased(PointerEvent pointer)
    {
        if (IsPulled(pointer) && Hovered.Exists())
            Hovered.PutDown();
        else if (IsPulled(pointer))
        {
            // Let go beside every grid, as if to throw it out of the window, it goes back; the player is told how to move or drop it.
            PlayerInventoryUI.EndMove();
            Hud.openError(Texts.ERROR_NOT_ON_A_GRID, Icons.Error);
        }
        press = null;
    }

    private bool IsPulled(PointerEvent pointer)
    {
        // Once it is pulled it stays so, also if the pointer comes back to where it started.
        if (press is { } start && Vector2.Distance(start.Pixel, pointer.Pixel) > PullPixels)
            press = start with { Pixel = new Vector2(float.MaxValue) };
        return press?.Pixel.X == float.MaxValue;
    }

    /// <summary>What does not fit where it is let go goes back, and the player is told why.</summary>
    private void PutDown()
    {
        if (PlayerInventoryUI.Moving is not { } moving)
        {
            PlayerInventoryUI.EndMove();
            return;
        }

        var cell = LandingOf(moving);
        if (grid.CanMoveHere(moving, cell, PlayerInventoryUI.rotated))
        {
            PlayerInventoryUI.UsedSlot(cell, grid.gridIndex);
            return;
        }

        PlayerInventoryUI.EndMove();
        Hud.openError(WhyNot(moving), Icons.Error);
    }

    private string WhyNot(Slot moving)
    {
        var footprint = FootprintOf(moving);
        if (Fits(footprint.Width, footprint.Height))
            return grid.ItemInTheWay(moving, LandingOf(moving), PlayerInventoryUI.rotated) is { } other
                ? string.Format(Texts.ERROR_IN_THE_WAY_OF, ItemName.getName(other.id))
                : Texts.ERROR_IN_THE_WAY;
        return Fits(footprint.Height, footprint.Width) ? Texts.ERROR_TURN_IT : Texts.ERROR_TOO_LARGE;
    }

    private bool Fits(int width, int height) => width <= grid.width && height <= grid.height;

    private void ShowLanding(Slot moving)
    {
        var cell = LandingOf(moving);
        var footprint = FootprintOf(moving);
        Place(
            landing.Box,
            cell,
            new Cells(Math.Min(footprint.Width, grid.width - cell.x), Math.Min(footprint.Height, grid.height - cell.y))
        );
        var color = grid.CanMoveHere(moving, cell, PlayerInventoryUI.rotated) ? fitsColor : blockedColor;
        (landing.Color, landing.Border) = (color, color with { A = 1f });
    }

    /// <summary>The cell of its like under the pointer, or else the cell that centres it on the pointer within the grid.</summary>
    private Point2 LandingOf(Slot moving)
    {
        if (ItemAtPointer() is { } other && other != moving && other.id == moving.id)
            return other.itemPosition;

        var footprint = FootprintOf(moving);
        var corner = PointerInCells() - new Vector2(footprint.Width, footprint.Height) / 2f;
        return new Point2(
            Within(corner.X, grid.width - footprint.Width),
            Within(corner.Y, grid.height - footprint.Height)
        );

        static int Within(float cell, int last) => Math.Clamp((int)MathF.Floor(cell + 0.5f), 0, Math.Max(0, last));
    }

    private Cells FootprintOf(Slot moving) =>
        grid.allowAnySize ? new Cells(1, 1) : moving.SizeWhen(PlayerInventoryUI.rotated);

    private Slot? ItemAtPointer()
    {
        var pointer = PointerInCells();
        return grid.ItemCovering(new Point2((int)MathF.Floor(pointer.X), (int)MathF.Floor(pointer.Y)));
    }

    private Vector2 PointerInCells() => (Get<Box>().ToCanvas(Mouse.Position) - Get<Box>().Rect.Corner) / CellSide;

    private void Place(Box box, Point2 cell, Cells footprint) =>
        (box.Offset, box.Size) = (
            new Vector2(cell.x, cell.y) * CellSide,
            new Vector2(footprint.Width, footprint.Height) * CellSide
        );
}
