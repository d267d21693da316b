namespace Quorzel.Engine.Navigation;

/// <summary>The cells that a mesh is laid out in. Grid space counts cells from the lowest corner of the area, upwards too.</summary>
internal readonly record struct NavGrid(Bounds Area, float CellSize, int TileCells)
{
    private const int MostTiles = 1 << 18;

    public int CellsX { get; } = (int)MathF.Round(Area.Size.X / CellSize);
    public int CellsZ { get; } = (int)MathF.Round(Area.Size.Z / CellSize);
    public float CellsY => Area.Size.Y / CellSize;
    public int TilesX => (CellsX + TileCells - 1) / TileCells;
    public int TilesZ => (CellsZ + TileCells - 1) / TileCells;

    /// <summary>Whether a <see cref="Patch"/> can hold its coordinates.</summary>
    public bool IsValid =>
        Area.Min.IsFinite()
        && Area.Max.IsFinite()
        && CellSize is >= 0.01f and <= 10f
        && TileCells is >= 8 and <= 1024
        && CellsX is > 0 and <= ushort.MaxValue
        && CellsZ is > 0 and <= ushort.MaxValue
        && CellsY * Patch.HeightsPerCell is > 0f and < ushort.MaxValue
        && TilesX * TilesZ <= MostTiles;

    public Vector3 ToGrid(Vector3 world) => (world - Area.Min) / CellSize;

    public Vector3 ToWorld(Vector3 grid) => Area.Min + grid * CellSize;

    public int TileOf(in Patch patch) => patch.South / TileCells * TilesX + patch.SouthWest / TileCells;

    /// <summary>The tiles that a box in grid space reaches into, or else the nearest ones.</summary>
    public (int West, int South, int East, int North) TilesIn(Bounds box) =>
        (Tile(box.Min.X, TilesX), Tile(box.Min.Z, TilesZ), Tile(box.Max.X, TilesX), Tile(box.Max.Z, TilesZ));

    private int Tile(float position, int count) => Math.Clamp((int)(position / TileCells), 0, count - 1);
}
