namespace Quorzel;

/// <summary>A rectangle of cells; the east and north limits are not part of it.</summary>
public readonly record struct CellWindow(int West, int South, int East, int North)
{
    /// <summary>What lies on the grid of a square that starts at a cell.</summary>
    public static CellWindow Clipped(int west, int south, int side, int gridSize) =>
        new(Math.Max(west, 0), Math.Max(south, 0), Math.Min(west + side, gridSize), Math.Min(south + side, gridSize));

    /// <summary>A whole grid, but for so many cells along each edge.</summary>
    public static CellWindow Inside(int gridSize, int margin = 0) =>
        new(margin, margin, gridSize - margin, gridSize - margin);

    public bool Contains(int column, int row) => column >= West && column < East && row >= South && row < North;

    /// <summary>Row by row from the south.</summary>
    public IEnumerable<(int Column, int Row)> Cells()
    {
        for (var row = South; row < North; row++)
        {
            for (var column = West; column < East; column++)
                yield return (column, row);
        }
    }
}
