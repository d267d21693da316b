using static Quorzel.CellRules;

namespace Quorzel;

/// <summary>
/// The cells of the older <see cref="Inventory"/> and what they weigh: where an item goes, what a use leaves, and what a
/// new size keeps. It tells nobody; the inventory sends the owner what changes.
/// </summary>
internal sealed class CellTable
{
    /// <summary>By column and row; null until it is sized.</summary>
    public ClientItem[,]? Cells { get; private set; }
    public int Width => Cells?.GetLength(0) ?? 0;
    public int Height => Cells?.GetLength(1) ?? 0;

    /// <summary>Grams, like <see cref="Capacity"/>.</summary>
    public int Weight { get; private set; }
    public int Capacity { get; private set; }

    /// <summary>An empty item outside the table.</summary>
    public ClientItem this[int x, int y] => Has(x, y) ? Cells![x, y] : ClientItem.Empty;

    public bool Has(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <param name="maxStack">Whether a full stack counts too.</param>
    public Point2 Search(int id, bool maxStack)
    {
        for (var i = 0; i < Width * Height; i++)
        {
            var cell = this[i % Width, i / Width];
            if (
                cell.id == id
                && (maxStack || !ItemStackable.getStackable(id) || cell.amount < ItemStackable.MaxStack(id))
            )
                return new Point2(i % Width, i / Width);
        }
        return Point2.NONE;
    }

    /// <summary><see cref="Inventory.Fits"/>, or why it does not.</summary>
    public int Room(int id)
    {
        if (!ItemSheet.Has(id))
            return Inventory.NoCell;
        if (Weight + ItemWeight.getWeight(id) > Capacity)
            return Inventory.TooHeavy;
        return CellFor(id).x < 0 ? Inventory.NoCell : Inventory.Fits;
    }

    /// <summary>A stack that is not full takes the item, or else the first empty cell; none where neither is.</summary>
    public Point2 CellFor(int id) =>
        ItemStackable.getStackable(id) && Search(id, false) is { x: >= 0 } stack ? stack : Search(ItemIds.None, false);

    public void Put(int x, int y, ClientItem cell) => Cells![x, y] = cell;

    public void Weigh(int grams) => Weight += grams;

    /// <summary>Takes units from a stack, or the whole of any other item, out of a cell that holds one.</summary>
    /// <returns>The grams that the table gains, which the caller weighs.</returns>
    public int Use(int x, int y, int amount)
    {
        var cell = this[x, y];
        var left = ItemStackable.getStackable(cell.id) ? cell.amount - amount : 0;
        Cells![x, y] = left > 0 ? cell with { amount = left } : ClientItem.Empty;
        return WeightOf(Cells[x, y]) - WeightOf(cell);
    }

    /// <summary>
    /// What a new size keeps, column by column: what has a cell and fits the capacity, with its weight, and what does not.
    /// The table stays as it is until it <see cref="Take"/>s them.
    /// </summary>
    public (ClientItem[,] Cells, int Weight, List<ClientItem> Left) Fit(int width, int height, int capacity)
    {
        var (cells, kept, left) = (EmptyCells(width, height), 0, new List<ClientItem>());
        foreach (var (x, y) in Places(Width, Height))
        {
            var cell = Cells![x, y];
            var staying = x < width && y < height ? PartWithin(cell, capacity - kept) : ClientItem.Empty;
            if (staying.id != ItemIds.None)
                cells[x, y] = staying;
            kept += WeightOf(staying);
            left.Add(cell with { amount = cell.amount - staying.amount });
        }
        return (cells, kept, left);
    }

    public void Take(ClientItem[,] cells, int capacity, int weight) =>
        (Cells, Capacity, Weight) = (cells, capacity, weight);

    /// <summary>On the owner, as the master's size arrives: empty cells, and the weight as it was.</summary>
    public void Clear(int width, int height, int capacity) => (Cells, Capacity) = (EmptyCells(width, height), capacity);

    public void SetWeight(int grams) => Weight = grams;
}
