/*
 * Turns terrain and obstacles into stacks of solid slabs, one stack for each column of a tile.
 * Begin comes first: it empties the columns and sets the frame that both Add methods count cells
 * from. Terrain slabs go straight to Insert, while triangles are clipped to cells and gathered in
 * pending before they go there. Insert keeps a stack sorted from low to high, with gaps between
 * its slabs. A reader starts at LowestIn and follows Above until None.
 */
namespace Quorzel.Engine.Navigation;

/// <summary>What is solid in each column of a tile. The order in which things are added makes no difference.</summary>
internal sealed class SolidColumns(int side, NavSettings settings)
{
    public const int None = -1;

    /// <summary>A triangle cut by the four sides of a cell has no more corners than this.</summary>
    private const int MostCorners = 12;

    /// <summary>A triangle that ends exactly on a grid line also counts for the cell beyond it.</summary>
    private const float EdgeCells = 1e-3f;

    /// <summary>
    /// The cosine of the steepest angle, to compare with the upward part of a unit normal: the
    /// flatter the ground, the larger that part.
    /// </summary>
    private readonly float flattestWall = MathF.Cos(float.DegreesToRadians(settings.SteepestDegrees));
    private readonly int[] lowest = new int[side * side];
    /// <summary>
    /// InsertPending leaves each entry empty again, so Begin has no need to reset these.
    /// </summary>
    private readonly Slab[] pending = [.. Enumerable.Repeat(Slab.Empty, side * side)];
    private readonly List<int> pendingColumns = [];
    private readonly float[] heights = new float[(side + 1) * (side + 1)];
    private (Slab Slab, int Above)[] stack = new (Slab, int)[2 * side * side];
    private int count;
    private TileFrame frame;

    /// <summary>A slab, and the index of the next one above it.</summary>
    public (Slab Slab, int Above) this[int index] => stack[index];

    public int LowestIn(int column) => lowest[column];

    public void Begin(TileFrame tile)
    {
        (frame, count) = (tile, 0);
        Array.Fill(lowest, None);
    }

    public void Add(HeightFieldCollider terrain)
    {
        var grid = frame.Grid;
        for (var z = 0; z <= side; z++)
        for (var x = 0; x <= side; x++)
        {
            var height = terrain.HeightAt(grid.ToWorld(new Vector3(frame.West + x, 0f, frame.South + z)));
            // A missing height becomes NaN, which carries through the sums below and drops the
            // cells that read this corner.
            heights[z * (side + 1) + x] = ((height ?? float.NaN) - grid.Area.Min.Y) / grid.CellSize;
        }

        // The squared tangent of the steepest angle, from its cosine: 60 degrees gives 1 / 0.25 -
        // 1, about 3.
        var steepestSquared = 1f / (flattestWall * flattestWall) - 1f;
        for (var z = 0; z < side; z++)
        for (var x = 0; x < side; x++)
        {
            var at = z * (side + 1) + x;
            var (here, east, north) = (heights[at], heights[at + 1], heights[at + side + 1]);
            // The top lies halfway between the east and north corners, over the middle of the
            // cell. Heights of 10, 11 and 10 give a slab from 9.5 to 10.5 and a squared slope of
            // 1.
            var (top, slopeSquared) = ((east + north) / 2f, new Vector2(east - here, north - here).LengthSquared());
            if (!float.IsNaN(slopeSquared))
                Insert(z * side + x, new Slab(top - 1f, top, slopeSquared <= steepestSquared ? top : Slab.NoFoothold));
        }
    }

    /// <summary>
    /// A solid obstacle goes in once, with its triangles over a column joined, so its inside is
    /// filled. Any other goes in triangle by triangle, so the room between a floor and a roof stays
    /// open.
    /// </summary>
    public void Add(Obstacle obstacle)
    {
        for (var i = 0; i < obstacle.Corners.Length; i += 3)
        {
            AddTriangle(obstacle.Corners.AsSpan(i, 3));
            if (!obstacle.IsSolid)
                InsertPending();
        }
        InsertPending();
    }

    /// <summary>The part of a convex polygon that lies within one row or column of cells.</summary>
    private static ReadOnlySpan<Vector3> Strip(ReadOnlySpan<Vector3> polygon, int axis, int cell, Span<Vector3> buffer)
    {
        var beyondStart = Clip(polygon, axis, cell, 1f, buffer[..MostCorners]);
        return Clip(beyondStart, axis, cell + 1, -1f, buffer[MostCorners..]);
    }

    /// <summary>
    /// Keeps the side of the limit where the distance, times keptSide, is not negative. A corner
    /// right on the limit is kept as it is and makes no crossing.
    /// </summary>
    private static ReadOnlySpan<Vector3> Clip(
        ReadOnlySpan<Vector3> polygon,
        int axis,
        float limit,
        float keptSide,
        Span<Vector3> kept
    )
    {
        var length = 0;
        for (int i = 0, last = polygon.Length - 1; i < polygon.Length; last = i++)
        {
            var (before, now) = ((polygon[last][axis] - limit) * keptSide, (polygon[i][axis] - limit) * keptSide);
            // From -1 to 3, the crossing lies at -1 / (-1 - 3), a quarter of the way.
            if (before * now < 0f)
                kept[length++] = Vector3.Lerp(polygon[last], polygon[i], before / (before - now));
            if (now >= 0f)
                kept[length++] = polygon[i];
        }
        return kept[..length];
    }

    private static Bounds BoundsOf(ReadOnlySpan<Vector3> polygon)
    {
        var bounds = Bounds.Empty;
        foreach (var corner in polygon)
            bounds = bounds.Including(corner);
        return bounds;
    }

    private void AddTriangle(ReadOnlySpan<Vector3> triangle)
    {
        const int X = 0;
        const int Z = 2;
        var (west, south) = (frame.West, frame.South);
        var bounds = BoundsOf(triangle);
        if (bounds.Max.X < west || bounds.Min.X > west + side)
            return;

        var normal = Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]).Normalized();
        // The sign is dropped, so the winding of the triangle makes no difference.
        var isFlat = MathF.Abs(normal.Y) >= flattestWall;
        Span<Vector3> rowBuffer = stackalloc Vector3[2 * MostCorners];
        Span<Vector3> cellBuffer = stackalloc Vector3[2 * MostCorners];
        for (
            var z = (int)MathF.Max(MathF.Floor(bounds.Min.Z), south);
            z < MathF.Min(bounds.Max.Z + EdgeCells, south + side);
            z++
        )
        {
            var row = Strip(triangle, Z, z, rowBuffer);
            var reach = BoundsOf(row);
            for (
                var x = (int)MathF.Max(MathF.Floor(reach.Min.X), west);
                x < MathF.Min(reach.Max.X + EdgeCells, west + side);
                x++
            )
            {
                if (BoundsOf(Strip(row, X, x, cellBuffer)) is { IsEmpty: false } part)
                    AddPending(
                        (z - south) * side + x - west,
                        new Slab(part.Min.Y, part.Max.Y, isFlat ? part.Max.Y : Slab.NoFoothold)
                    );
            }
        }
    }

    private void AddPending(int column, Slab slab)
    {
        if (pending[column].IsEmpty)
            pendingColumns.Add(column);
        pending[column] = pending[column].Joined(slab);
    }

    private void InsertPending()
    {
        foreach (var column in pendingColumns)
        {
            Insert(column, pending[column]);
            pending[column] = Slab.Empty;
        }
        pendingColumns.Clear();
    }

    /// <summary>Keeps the column sorted, and swallows the slabs that the new one touches.</summary>
    private void Insert(int column, Slab slab)
    {
        // This has to come before link is taken: a reference into the old array would not reach
        // the new one.
        if (count == stack.Length)
            Array.Resize(ref stack, 2 * count);

        ref var link = ref lowest[column];
        while (link != None && stack[link].Slab.Top < slab.Bottom)
            link = ref stack[link].Above;

        var above = link;
        // The slab grows as it swallows. With 0 to 2 and 5 to 6 in the column, a new 2 to 5 leaves
        // a single slab from 0 to 6.
        for (; above != None && stack[above].Slab.Bottom <= slab.Top; above = stack[above].Above)
            slab = slab.Joined(stack[above].Slab);
        stack[count] = (slab, above);
        link = count++;
    }
}
