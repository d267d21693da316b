namespace Quorzel.Engine.Navigation;

/// <summary>
/// The square of columns in which one tile is baked: the tile, and a rim wide enough to see every wall that the tile's
/// ground has to keep away from. Columns count row by row from the south-west.
/// </summary>
internal readonly record struct TileFrame(NavGrid Grid, int Rim, int TileX, int TileZ)
{
    public int Side => Grid.TileCells + 2 * Rim;

    /// <summary>The grid position of column 0.</summary>
    public int West => TileX * Grid.TileCells - Rim;
    public int South => TileZ * Grid.TileCells - Rim;

    /// <summary>Where the tile itself ends, in columns; the last tiles end with the grid.</summary>
    public int EndX => Math.Min(Side - Rim, Grid.CellsX - West);
    public int EndZ => Math.Min(Side - Rim, Grid.CellsZ - South);
}
