using System.Text.Json.Serialization;

namespace Quorzel;

/// <summary>A rectangle of cells and the items in it. It knows what fits, but not who may change it.</summary>
public sealed class InventoryGrid
{
    /// <summary>A removed slot leaves a null behind, so that the addresses of the others never change.</summary>
    public List<Slot?> items = [];

    /// <summary>The size key: see <see cref="BagSize"/>.</summary>
    public int id = BagSize.NoGrid;
    public int gridIndex = -1;

    /// <summary>Every item takes one cell, as in the hands.</summary>
    public bool allowAnySize;

    public InventoryGrid() { }

    public InventoryGrid(int gridIndex) => this.gridIndex = gridIndex;

    public int width => gridSize.Width;

    public int height => gridSize.Height;

    public int size => width * height;

    public Cells gridSize => BagSize.GetBagSize(id);

    /// <summary>The slots that are there, in the order in which they were added.</summary>
    [JsonIgnore]
    public IEnumerable<Slot> Slots => items.OfType<Slot>();

    /// <exception cref="System.Text.Json.JsonException">The text is no grid.</exception>
    public static InventoryGrid Create(string text) => GridJson.Read<InventoryGrid>(text);

    public override string ToString() => GridJson.Write(this);

    public Slot? GetItem(int index) => index >= 0 && index < items.Count ? items[index] : null;

    /// <param name="manually">The player moves it by hand, which alone lets one magazine be put on another.</param>
    public bool CanPlaceItem(Slot item, Point2 position, bool manually)
    {
        if (StackFor(item, position, manually) is not null)
            return true;

        var footprint = FootprintOf(item);
        var isInside =
            position.x >= 0
            && position.y >= 0
            && position.x <= width - footprint.Width
            && position.y <= height - footprint.Height;
        return isInside && !Slots.Any(other => other != item && Overlaps(other, position, footprint));
    }

    /// <summary>Whether a slot of this or another grid could be moved here by hand.</summary>
    public bool CanMoveHere(Slot item, Point2 position, bool rotated)
    {
        var wasRotated = item.rotated;
        item.Rotate(rotated);
        var fits = CanPlaceItem(item, position, manually: true);
        item.Rotate(wasRotated);
        return fits;
    }

    /// <summary>Another item that a slot, so turned, would lie on at that cell; null where it would lie on none.</summary>
    public Slot? ItemInTheWay(Slot item, Point2 position, bool rotated)
    {
        var footprint = allowAnySize ? new Cells(1, 1) : item.SizeWhen(rotated);
        return Slots.FirstOrDefault(other => other != item && Overlaps(other, position, footprint));
    }

    public Slot? ItemCovering(Point2 cell) => Slots.FirstOrDefault(slot => Overlaps(slot, cell, new Cells(1, 1)));

    public bool HasSpace(Slot item) => HasSpace(item, out _);

    /// <summary>Finds the first cell, row by row, where the item fits as it is turned.</summary>
    public bool HasSpace(Slot item, out Point2 pos)
    {
        pos =
            PurseFor(item)?.itemPosition
            ?? AllCells().FirstOrDefault(cell => CanPlaceItem(item, cell, false))
            ?? Point2.NONE;
        return pos.x >= 0;
    }

    /// <summary>The stack that money joins before it takes a free cell, since the wallet reads one stack only.</summary>
    public Slot? PurseFor(Slot item) =>
        item.id == ItemIds.Money ? Slots.FirstOrDefault(other => CanJoin(item, other, manually: false)) : null;

    public bool TryAddItem(ItemHelper item) => HasSpace(new Slot(item), out var pos) && TryAddItem(item, pos);

    /// <summary>Like <see cref="TryAddItem(ItemHelper)"/>, but where the item fits only if turned, it is turned.</summary>
    public bool TryAddItemEitherWay(ItemHelper item)
    {
        if (TryAddItem(item))
            return true;

        var turned = new Slot(item) { rotated = true };
        return HasSpace(turned, out var pos) && TryAddItem(item, pos, rotated: true, manually: false);
    }

    public bool TryAddItem(ItemHelper item, Point2 pos) => TryAddItem(item, pos, rotated: false, manually: false);

    /// <summary>
    /// True if the grid took the item. A magazine put on another by hand is not taken: it only gives up the cartridges
    /// that fit, and <paramref name="item"/> keeps the rest.
    /// </summary>
    public bool TryAddItem(ItemHelper item, Point2 pos, bool rotated, bool manually)
    {
        var slot = new Slot(item, new Point2(gridIndex, items.Count), new Point2(pos.x, pos.y)) { rotated = rotated };
        if (!CanPlaceItem(slot, pos, manually))
            return false;

        var stack = StackFor(slot, pos, manually);
        if (stack is null)
            items.Add(slot);
        else if (!ItemType.IsMagazine(item.id))
            stack.amount += item.amount;
        else
        {
            MoveCartridges(item, stack);
            return false;
        }
        return true;
    }

    /// <summary>Moves a slot of this grid by hand to a cell of this or another one. What does not fit stays.</summary>
    public void Move(int index, InventoryGrid target, Point2 pos, bool rotated)
    {
        if (GetItem(index) is not { } slot)
            return;

        var item = slot.item;
        items[index] = null;
        if (target.TryAddItem(item, pos, rotated, manually: true))
            return;

        slot.item = item;
        items[index] = slot;
    }

    public bool TryRemoveItem(int index)
    {
        if (index < 0 || index >= items.Count)
            return false;

        items[index] = null;
        return true;
    }

    /// <summary>Takes a new size key and discards every slot.</summary>
    public void Resize(int id)
    {
        this.id = id;
        items = [];
    }

    public void Clear() => Resize(BagSize.NoGrid);

    /// <summary>Gives the grid, and the addresses of its slots, another place among its owner's grids.</summary>
    public InventoryGrid At(int index)
    {
        gridIndex = index;
        for (var i = 0; i < items.Count; i++)
            items[i]?.gridPosition = new Point2(index, i);
        return this;
    }

    public Cells FootprintOf(Slot item) => allowAnySize ? new Cells(1, 1) : item.size;

    private static bool CanJoin(Slot item, Slot other, bool manually)
    {
        if (other == item || other.id != item.id)
            return false;
        return ItemType.IsMagazine(item.id)
            ? manually
            : ItemStackable.getStackable(item.id)
                && (long)other.amount + item.amount <= ItemStackable.MaxStack(item.id);
    }

    private static void MoveCartridges(ItemHelper from, Slot to)
    {
        var moved = Math.Max(0, Math.Min(from.amount - 1, ItemAmount.getAmount(to.id) - to.amount));
        from.amount -= moved;
        to.amount += moved;
    }

    private Slot? StackFor(Slot item, Point2 cell, bool manually) =>
        Slots.FirstOrDefault(other => other.LiesAt(cell) && CanJoin(item, other, manually));

    private bool Overlaps(Slot other, Point2 cell, Cells footprint)
    {
        var (corner, taken) = (other.itemPosition, FootprintOf(other));
        return cell.x < corner.x + taken.Width
            && corner.x < cell.x + footprint.Width
            && cell.y < corner.y + taken.Height
            && corner.y < cell.y + footprint.Height;
    }

    private IEnumerable<Point2> AllCells() =>
        from y in Enumerable.Range(0, height)
        from x in Enumerable.Range(0, width)
        select new Point2(x, y);
}
