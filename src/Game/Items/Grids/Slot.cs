using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Quorzel;

/// <summary>One item in an <see cref="InventoryGrid"/>.</summary>
public sealed class Slot : IJsonOnDeserialized
{
    public int id;
    public int amount;

    [AllowNull]
    public string state = "";
    public bool rotated;

    /// <summary>The slot's address: x is the index of its grid, y its index in that grid's list.</summary>
    public Point2 gridPosition = new(0, 0);

    /// <summary>The cell of its top-left corner.</summary>
    public Point2 itemPosition = new(0, 0);

    public Slot() { }

    public Slot(ItemHelper item) => this.item = item;

    public Slot(ItemHelper item, Point2 gridPosition, Point2 itemPosition)
        : this(item) => (this.gridPosition, this.itemPosition) = (gridPosition, itemPosition);

    [JsonIgnore]
    public ItemHelper item
    {
        get => new(id, amount, state);
        set => (id, amount, state) = (value.id, value.amount, value.state);
    }

    public int width => ItemStackable.GetItemSize(id).Width;

    public int height => ItemStackable.GetItemSize(id).Height;

    /// <summary>The footprint as it lies.</summary>
    public Cells size => SizeWhen(rotated);

    public Cells SizeWhen(bool isRotated) => isRotated ? new Cells(height, width) : new Cells(width, height);

    public void Rotate(bool state) => rotated = state;

    public void Rotate() => rotated = !rotated;

    public bool LiesAt(Point2 cell) => itemPosition.x == cell.x && itemPosition.y == cell.y;

    public bool HasAddress(Point2 address) => gridPosition.x == address.x && gridPosition.y == address.y;

    void IJsonOnDeserialized.OnDeserialized() => state ??= "";
}
