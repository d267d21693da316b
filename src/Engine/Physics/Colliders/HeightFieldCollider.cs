namespace Quorzel.Engine.Physics;

/// <summary>
/// The ground of a height field, which may be moved and scaled but not turned. Heights are read as they are needed,
/// so an edit counts at once; for the same reason its bounds reach far above and below them.
/// </summary>
public sealed class HeightFieldCollider : SurfaceCollider
{
    private const float FarthestHeightMetres = 4096f;

    /// <summary>How far the ground is solid below its surface.</summary>
    private const float DepthMetres = 2f;
    private const float SeamMetres = 0.01f;

    public HeightField? Field
    {
        get;
        set => Reshape(ref field, value);
    }

    internal override int Version => Refreshes + (Field?.Version ?? 0);

    /// <summary>The world height of the surface over a world point, unless that lies beyond the edge.</summary>
    internal float? HeightAt(Vector3 point)
    {
        ref readonly var matrix = ref Transform.Matrix;
        var (x, z) = ((point.X - matrix.M41) / matrix.M11, (point.Z - matrix.M43) / matrix.M33);
        return Field is null || MathF.Min(x, z) < 0f || MathF.Max(x, z) > Field.Size
            ? null
            : Field.HeightAt(x, z) * matrix.M22 + matrix.M42;
    }

    internal override Convex? AsConvex(in Matrix4x4 matrix) => null;

    private protected override Bounds LocalBounds() =>
        Field is null
            ? Bounds.Empty
            : new Bounds(
                Vector3.Down * FarthestHeightMetres,
                new Vector3(Field.Size, FarthestHeightMetres, Field.Size)
            );

    private protected override void CollectLocal(Bounds area, List<Piece> pieces)
    {
        for (var z = Cell(area.Min.Z); z <= Cell(area.Max.Z); z++)
        for (var x = Cell(area.Min.X); x <= Cell(area.Max.X); x++)
        {
            var (near, north, far, east) = Corners(x, z);
            var cell = new Bounds(near, near).Including(north).Including(far).Including(east);
            if (cell.Max.Y < area.Min.Y || cell.Min.Y - DepthMetres > area.Max.Y)
                continue;

            var index = 2 * (z * Field!.Resolution + x);
            pieces.Add(new Piece(this, index, Convex.Triangle(near, north, far, Transform.Matrix, DepthMetres)));
            pieces.Add(new Piece(this, index + 1, Convex.Triangle(near, far, east, Transform.Matrix, DepthMetres)));
        }
    }

    /// <summary>Walks the rows of cells that the ray passes over, and in each row the cells, nearest first.</summary>
    private protected override bool RaycastLocal(Ray ray, out Touch touch)
    {
        touch = default;
        var bounds = LocalBounds();
        if (!ray.Crosses(bounds, out var enter, out var leave))
            return false;

        var (firstZ, endZ, stepZ) = Cells(ray.At(enter).Z, ray.At(leave).Z);
        for (var z = firstZ; z != endZ; z += stepZ)
        {
            var row = new Bounds(
                bounds.Min with
                {
                    Z = z * Field!.Spacing,
                },
                bounds.Max with
                {
                    Z = (z + 1) * Field.Spacing,
                }
            );
            if (!ray.Crosses(row.Grown(SeamMetres), out enter, out leave))
                continue;

            var (firstX, endX, stepX) = Cells(ray.At(enter).X, ray.At(leave).X);
            for (var x = firstX; x != endX; x += stepX)
            {
                var (near, north, far, east) = Corners(x, z);
                if (
                    ray.EntersTriangle(near, north - near, far - near, out touch)
                    || ray.EntersTriangle(near, far - near, east - near, out touch)
                )
                    return true;
            }
        }
        return false;
    }

    private int Cell(float position) => Math.Clamp((int)(position / Field!.Spacing), 0, Field.Resolution - 2);

    private (int First, int End, int Step) Cells(float from, float to)
    {
        var step = to < from ? -1 : 1;
        return (Cell(from - step * SeamMetres), Cell(to + step * SeamMetres) + step, step);
    }

    private (Vector3 Near, Vector3 North, Vector3 Far, Vector3 East) Corners(int x, int z) =>
        (Sample(x, z), Sample(x, z + 1), Sample(x + 1, z + 1), Sample(x + 1, z));

    private Vector3 Sample(int x, int z) => new(x * Field!.Spacing, Field[x, z], z * Field.Spacing);
}
