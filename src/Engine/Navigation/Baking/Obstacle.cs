using Jitter2.Collision.Shapes;

namespace Quorzel.Engine.Navigation;

/// <summary>A collider as triangles in grid space, three corners each.</summary>
/// <param name="IsSolid">It is convex, and fills all between its lowest and highest triangle over any cell.</param>
internal sealed record Obstacle(Vector3[] Corners, bool IsSolid)
{
    private const int RoundSubdivisions = 2;
    private const int HullSubdivisions = 4;

    /// <summary>Two triangles a face; the bits of an index choose the sides in x, y and z.</summary>
    private static readonly int[] BoxCorners =
    [
        0,
        1,
        3,
        0,
        3,
        2,
        4,
        5,
        7,
        4,
        7,
        6,
        0,
        1,
        5,
        0,
        5,
        4,
        2,
        3,
        7,
        2,
        7,
        6,
        0,
        2,
        6,
        0,
        6,
        4,
        1,
        3,
        7,
        1,
        7,
        5,
    ];

    public Bounds Bounds { get; } = Corners.Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner));

    public static Obstacle Of(List<Piece> pieces, NavGrid grid) =>
        new(
            [.. pieces.SelectMany(piece => Triangles(piece.Shape)).Select(grid.ToGrid)],
            IsSolid: pieces is [{ Collider: ConvexCollider }]
        );

    private static IEnumerable<Vector3> Triangles(Convex shape) =>
        shape switch
        {
            { Kind: ConvexKind.Triangle } => [shape.Origin, shape.Origin + shape.X, shape.Origin + shape.Y],
            { Kind: ConvexKind.Box, Radius: 0f } => BoxCorners.Select(index =>
                shape.Origin + Side(index, 1) * shape.X + Side(index, 2) * shape.Y + Side(index, 4) * shape.Z
            ),
            _ => ShapeHelper
                .Tessellate(shape, shape.Kind == ConvexKind.Hull ? HullSubdivisions : RoundSubdivisions)
                .SelectMany(triangle => new Vector3[] { triangle.V0, triangle.V1, triangle.V2 })
                .Select(corner => shape.Origin + corner),
        };

    private static float Side(int index, int bit) => (index & bit) == 0 ? -1f : 1f;
}
