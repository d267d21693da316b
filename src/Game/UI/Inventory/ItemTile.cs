namespace Quorzel;

/// <summary>One item as it lies in a <see cref="GridView"/>.</summary>
public sealed class ItemTile : Component
{
    private const float MovingAlpha = 0.25f;

    public required Picture plate;
    public required Picture icon;
    public required Picture stateIcon;
    public required Label title;
    public required Label amount;
    public Color plainColor;
    public Color pointedColor;
    public Color heldColor;
    public Color plainRim;
    public Color selectedRim;

    /// <summary>A name would hide the whole icon, so it shows only while the item is pointed at.</summary>
    private bool isTiny;

    public Slot Slot { get; private set; } = new();

    /// <summary>Fills a box with the item's icon, turned if the item is.</summary>
    internal static void ShowIcon(Picture picture, Slot slot, bool rotated)
    {
        const float InsetUnits = 6f;
        var side = PlayerInventoryUI.UnitsOf(PlayerInventoryUI.DEFAULT_CELL_SIDE_SIZE);
        picture.Texture = ItemIcons.InFootprint(slot.id);
        picture.Box.Size = new Vector2(slot.width, slot.height) * side - new Vector2(InsetUnits);
        picture.Box.Rotation = rotated ? -90f : 0f;
    }

    /// <param name="isSquare">It takes one cell whatever its footprint, as in the hands.</param>
    public void Show(Slot slot, bool isSquare)
    {
        Slot = slot;
        ShowTitle(isSquare);
        amount.Text = ItemAmount.Label(slot.id, slot.amount);
        stateIcon.SetImage(ItemState.GetStateIcon(slot.state));
        if (isSquare)
            (icon.Texture, icon.Box.Size, icon.Box.Rotation) = (ItemIcons.Square(slot.id), Get<Box>().Size * 0.8f, 0f);
        else
            ShowIcon(icon, slot, slot.rotated);
        Mark(isPointed: false);
    }

    public void Mark(bool isPointed)
    {
        plate.Color =
            Slot.HasAddress(Equipment.equipped) ? heldColor
            : isPointed ? pointedColor
            : plainColor;
        title.Entity.IsActive = isPointed || !isTiny;
        plate.Border = Slot.HasAddress(SelectionBox.selection) ? selectedRim : plainRim;
        Get<CanvasGroup>().Alpha = Slot.HasAddress(PlayerInventoryUI.dragging) ? MovingAlpha : 1f;
    }

    /// <summary>In the hands, the name ends with the key that takes the item out.</summary>
    private void ShowTitle(bool isSquare)
    {
        var name = ItemName.getName(Slot.id);
        isTiny = !isSquare && Slot.size is { Width: 1, Height: 1 };

        // One cell is narrower than many words, which would be broken: there each word takes a line, and shrinks to fit.
        title.Wraps = isSquare || Slot.size.Width > 1;
        title.Text =
            isSquare ? $"{name} [{Slot.itemPosition.x + 1}]"
            : title.Wraps ? name
            : name.Replace(' ', '\n');
    }
}
