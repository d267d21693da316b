/*
 * Works out weights, partial stacks and the outcome of a drag for cells passed in as values.
 * Nothing here changes an inventory: callers get new cells back and must store them themselves.
 */
namespace Quorzel;

/// <summary>The arithmetic of the cell inventory.</summary>
internal static class CellRules
{
    /// <summary>Column by column.</summary>
    public static IEnumerable<(int X, int Y)> Places(int columns, int rows) =>
        from x in Enumerable.Range(0, columns)
        from y in Enumerable.Range(0, rows)
        select (x, y);

    /// <summary>
    /// Only a stackable item is weighed by its amount; any other counts as one unit, whatever its
    /// amount says.
    /// </summary>
    public static int WeightOf(ClientItem cell) =>
        cell.id == ItemIds.None
            ? 0
            : ItemWeight.getWeight(cell.id) * (ItemStackable.getStackable(cell.id) ? cell.amount : 1);

    public static ClientItem[,] EmptyCells(int columns, int rows)
    {
        var cells = new ClientItem[columns, rows];
        foreach (var (x, y) in Places(columns, rows))
            cells[x, y] = ClientItem.Empty;
        return cells;
    }

    private static ClientItem Part(ClientItem stack, int amount) =>
        amount > 0 ? stack with { amount = amount } : ClientItem.Empty;

    /// <summary>As much of a cell as weighs no more than so many grams.</summary>
    public static ClientItem PartWithin(ClientItem cell, int grams)
    {
        if (WeightOf(cell) <= grams)
            return cell;
        // With 1000 grams to spare, a stack of five at 300 grams each yields 1000 / 300 = 3; an
        // item that does not stack yields an empty cell.
        return Part(cell, ItemStackable.getStackable(cell.id) ? grams / ItemWeight.getWeight(cell.id) : 0);
    }

    /// <summary>The two cells after the one is dragged on to the other.</summary>
    public static (ClientItem Source, ClientItem Target) Dragged(ClientItem source, ClientItem target, bool all)
    {
        var (isStack, room) = (
            ItemStackable.getStackable(source.id),
            ItemStackable.MaxStack(source.id) - target.amount
        );
        int moved;
        // Dragging 10 on to 12 with a limit of 16 moves 4 and leaves 6. A target above its limit
        // has negative room, so the cells swap instead.
        if (isStack && target.id == source.id && room >= 0)
            moved = Math.Min(source.amount, room);
        else if (isStack && !all && target.id == ItemIds.None && source.amount > 1)
            moved = source.amount / 2;
        else
            return (target, source);
        // Both results are copied from the source, so a merged stack keeps the source's state.
        return (Part(source, source.amount - moved), Part(source, target.amount + moved));
    }
}
