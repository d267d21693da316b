namespace Quorzel.Engine.Graphics;

/// <summary>
/// Cuts a terrain into square meshes that grow coarser with distance. Where a patch meets a coarser one, its edge uses
/// only the samples that the other has too, so no crack opens.
/// </summary>
public sealed class TerrainPatches
{
    private const int MostCells = 16;

    /// <summary>The cells' worth of distance up to which every sample is used; each doubling halves them.</summary>
    private const float FinestReachCells = 36f;

    private readonly Terrain terrain;
    private readonly HeightField heights;
    private readonly int cells;
    private readonly Bounds[] bounds;

    public TerrainPatches(Terrain terrain)
    {
        (this.terrain, heights) = (terrain, terrain.Heights!);
        cells = Math.Min(MostCells, 1 << BitOperations.TrailingZeroCount(heights.Resolution - 1));
        Count = (heights.Resolution - 1) / cells;
        bounds = new Bounds[Count * Count];
        for (var i = 0; i < bounds.Length; i++)
            bounds[i] = Measure(i % Count, i / Count);
    }

    /// <summary>Patches along one side.</summary>
    public int Count { get; }

    /// <summary>The side of a patch in metres.</summary>
    public float Size => cells * heights.Spacing;

    public Bounds BoundsOf(int x, int z)
    {
        var (local, corner) = (bounds[z * Count + x], terrain.Transform.Position);
        return new Bounds(local.Min + corner, local.Max + corner);
    }

    public Shape ShapeOf(int x, int z, Viewpoint view)
    {
        var step = StepOf(x, z);
        return new Shape(x, z, step, Edge(x - 1, z), Edge(x + 1, z), Edge(x, z - 1), Edge(x, z + 1));

        int Edge(int otherX, int otherZ) =>
            Math.Max(step, StepOf(Math.Clamp(otherX, 0, Count - 1), Math.Clamp(otherZ, 0, Count - 1)));

        int StepOf(int column, int row)
        {
            var reaches =
                view.ApparentDistance(view.DistanceTo(BoundsOf(column, row))) / heights.Spacing / FinestReachCells;
            return Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)MathF.Min(reaches, cells) + 1), cells);
        }
    }

    /// <summary>In the terrain's space.</summary>
    public Mesh Build(Shape shape, Func<Vector2, Color> colorAt)
    {
        var side = cells / shape.Step + 1;
        var vertices = new Vertex[side * side];
        var indices = new List<int>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, side);
            var (x, z) = (column * shape.Step, row * shape.Step);
            var alongX =
                z == 0 ? shape.South
                : z == cells ? shape.North
                : 1;
            var alongZ =
                x == 0 ? shape.West
                : x == cells ? shape.East
                : 1;
            vertices[i] = VertexAt(shape.X * cells + x - x % alongX, shape.Z * cells + z - z % alongZ, colorAt);
            if (column < side - 1 && row < side - 1)
                indices.AddRange(i, i + side, i + side + 1, i, i + side + 1, i + 1);
        }
        return new Mesh(vertices, [.. indices]);
    }

    private Vector3 PointAt(int x, int z) => new(x * heights.Spacing, heights[x, z], z * heights.Spacing);

    private Vertex VertexAt(int x, int z, Func<Vector2, Color> colorAt)
    {
        var point = PointAt(x, z);
        var normal = new Vector3(
            heights[x - 1, z] - heights[x + 1, z],
            2f * heights.Spacing,
            heights[x, z - 1] - heights[x, z + 1]
        );
        return new Vertex(point, normal.Normalized(), colorAt(new Vector2(point.X, point.Z)).Pack(), default);
    }

    private Bounds Measure(int patchX, int patchZ)
    {
        var all = Bounds.Empty;
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
                all = all.Including(PointAt(patchX * cells + x, patchZ * cells + z));
        }
        return all;
    }

    /// <summary>A patch, with every how many samples it uses inside and along each edge.</summary>
    public readonly record struct Shape(int X, int Z, int Step, int West, int East, int South, int North);
}
