/*
 * Re-centres a grid on the local player every three seconds, unless the player stands still, and
 * rebuilds its mesh from downward rays. UpdateMesh moves the entity first, because Generate,
 * through Drape, casts from the entity's position and stores heights relative to it. Points and
 * triangle indices share one row-by-row numbering of the corners.
 */
namespace Quorzel;

/// <summary>Keeps a grid draped over whatever lies under the local player, for a material that follows the ground.</summary>
public sealed class ProceduralTerrainAligner : Component
{
    private const float RebuildSeconds = 3f;
    private const float SquareMetres = 2f;
    private const float RayMetres = 5000f;

    /// <summary>Squares from west to east.</summary>
    public int xSize { get; set; } = 25;

    /// <summary>Squares from south to north.</summary>
    public int ySize { get; set; } = 25;

    /// <summary>Metres above what the rays hit.</summary>
    public float offset { get; set; } = 0.1f;
    public LayerMask mask { get; set; }

    public void UpdateMesh()
    {
        if (GraphicsSettings.blur || Player.model?.Transform is not { } player || !Movement.isMoving)
            return;

        // With 25 squares of 2 m a side is 50 m, so the first corner lies 25 m back on both axes
        // and the grid centres just ahead of the player.
        Transform.Position = player.Position + player.Forward - new Vector3(xSize, 0f, ySize) * SquareMetres / 2f;
        Get<MeshRenderer>().Mesh = Generate();
    }

    public Mesh Generate()
    {
        // A row has one more corner than squares: 25 by 25 squares need 26 by 26 points.
        var stride = xSize + 1;
        var points = new CellWindow(0, 0, stride, ySize + 1)
            .Cells()
            .Select(cell => Drape(cell.Column, cell.Row))
            .ToArray();
        // With a stride of 26, square 1 of row 0 gives the triangles 1, 27, 2 and 2, 27, 28. This
        // winding makes the normals below point up.
        var indices = new CellWindow(0, 0, xSize, ySize)
            .Cells()
            .Select(square => square.Row * stride + square.Column)
            .SelectMany(a => new[] { a, a + stride, a + 1, a + 1, a + stride, a + stride + 1 })
            .ToArray();

        var normals = new Vector3[points.Length];
        foreach (var triangle in indices.Chunk(3))
        {
            // Left at its full length, so that larger triangles weigh more in a corner's sum.
            var normal = Vector3.Cross(
                points[triangle[1]] - points[triangle[0]],
                points[triangle[2]] - points[triangle[0]]
            );
            Array.ForEach(triangle, corner => normals[corner] += normal);
        }

        var extent = new Vector2(xSize, ySize) * SquareMetres;
        var vertices = points.Select(
            (point, i) =>
                new Vertex(point, normals[i].Normalized(), Color.White.Pack(), new Vector2(point.X, point.Z) / extent)
        );
        return new Mesh([.. vertices], indices);
    }

    protected override void OnStart() => Every(RebuildSeconds, UpdateMesh);

    private Vector3 Drape(int column, int row)
    {
        var start = new Vector3(column * SquareMetres, 1f, row * SquareMetres);
        var height = Cast.Ray(Transform.Position + start, -Transform.Up, RayMetres, mask, out var hit)
            ? hit.Point.Y
            : 0f;
        // A missed ray counts as world height 0. With the entity at 30 and a hit at 28, Y is 28 +
        // 0.1 - 30 = -1.9.
        return start with { Y = height + offset - Transform.Position.Y };
    }
}
