/*
 * Describes spheres, capsules, boxes, triangles and hulls alike by an origin, three edges and a
 * padding, with Kind deciding how the edges are read. The factories work a matrix into the edges,
 * so Farthest takes world directions afterwards. The collision library reaches it through
 * SupportMap and GetCenter. Their answers leave out Origin, so a caller has to pass the offset
 * between two shapes itself.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quorzel.Engine.Physics;

/// <summary>
/// A convex piece of a collider: a core spanned by three edges from an origin, padded by a radius. The edges carry
/// any scale and shear. Support points are relative to the origin, which keeps them exact far out on the map.
/// </summary>
internal readonly record struct Convex(
    ConvexKind Kind,
    Vector3 Origin,
    Vector3 X,
    Vector3 Y,
    Vector3 Z,
    float Radius = 0f,
    Vector3[]? Points = null
) : ISupportMappable
{
    /// <summary>
    /// ConvexPairs measures between cores and subtracts the radii afterwards; a sphere shrinks to a
    /// point here, and a capsule to a line.
    /// </summary>
    public Convex Core => this with { Radius = 0f };

    /// <summary>The front of a triangle.</summary>
    public Vector3 FaceNormal => Vector3.Normalize(Vector3.Cross(X, Y));

    /// <summary>A triangle of a height field, which is solid below.</summary>
    public bool IsGround => Kind == ConvexKind.Triangle && Z != Vector3.Zero;

    public Bounds Bounds
    {
        get
        {
            // Box edges are half extents, so each axis reaches the sum of their absolute parts: X
            // (1, 1, 0) with Y (-1, 1, 0) reaches 2 along x and y, a size of 4.
            var core = Kind switch
            {
                ConvexKind.Box => Bounds.Around(default, 2f * (Vector3.Abs(X) + Vector3.Abs(Y) + Vector3.Abs(Z))),
                ConvexKind.Triangle => new Bounds(
                    Vector3.Min(default, Vector3.Min(X, Y)) + Vector3.Min(default, Z),
                    Vector3.Max(default, Vector3.Max(X, Y)) + Vector3.Max(default, Z)
                ),
                _ => HullBounds(),
            };
            return new Bounds(Origin + core.Min, Origin + core.Max).Grown(Radius);
        }
    }

    /// <summary>
    /// With both ends equal the core edges are zero, and the radius alone gives it size.
    /// </summary>
    public static Convex Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public static Convex Capsule(Vector3 from, Vector3 to, float radius) =>
        new(ConvexKind.Box, (from + to) / 2f, default, (to - from) / 2f, default, radius);

    /// <summary>
    /// Sizes are halved because the edges start at the centre: size 2 under a scale of 3 gives an
    /// edge of length 3.
    /// </summary>
    public static Convex Box(Vector3 center, Vector3 size, in Matrix4x4 matrix) =>
        new(
            ConvexKind.Box,
            Vector3.Transform(center, matrix),
            matrix.X.AsVector3() * size.X / 2f,
            matrix.Y.AsVector3() * size.Y / 2f,
            matrix.Z.AsVector3() * size.Z / 2f
        );

    /// <summary>
    /// The points stay in mesh space and the array is shared; the axes carry the matrix, so placing
    /// a hull copies no points.
    /// </summary>
    public static Convex Hull(Vector3[] points, in Matrix4x4 matrix) =>
        new(
            ConvexKind.Hull,
            matrix.Translation,
            matrix.X.AsVector3(),
            matrix.Y.AsVector3(),
            matrix.Z.AsVector3(),
            0f,
            points
        );

    /// <summary>
    /// The edges are directions, so the matrix's translation must not reach them. Depth runs
    /// straight down in world space and is not scaled by the matrix.
    /// </summary>
    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c, in Matrix4x4 matrix, float depth = 0f) =>
        new(
            ConvexKind.Triangle,
            Vector3.Transform(a, matrix),
            Vector3.TransformNormal(b - a, matrix),
            Vector3.TransformNormal(c - a, matrix),
            Vector3.Down * depth
        );

    public Convex Shifted(Vector3 offset) => this with { Origin = Origin + offset };

    /// <summary>The point that lies farthest in a direction, relative to the origin.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        // These dot products move the search into edge space, where the reach of a local point is
        // simply its dot product with this vector.
        var along = new Vector3(Vector3.Dot(direction, X), Vector3.Dot(direction, Y), Vector3.Dot(direction, Z));
        var core = Kind switch
        {
            ConvexKind.Box => Span(Vector3.CopySign(Vector3.One, along)),
            ConvexKind.Triangle => FarthestCorner(along),
            _ => Span(FarthestPoint(along)),
        };
        return Radius > 0f ? core + direction.Normalized() * Radius : core;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point) =>
        point = Kind switch
        {
            ConvexKind.Box => default,
            ConvexKind.Triangle => (X + Y) / 3f + Z / 2f,
            _ => Span(MeanPoint()),
        };

    private Vector3 Span(Vector3 local) => X * local.X + Y * local.Y + Z * local.Z;

    private Vector3 FarthestCorner(Vector3 along)
    {
        // The three corners reach 0, along.X and along.Y, and the largest wins: (-1, 2, 0.5) takes
        // Y, then adds Z because its part is positive.
        var corner =
            along.X <= 0f && along.Y <= 0f ? default
            : along.X > along.Y ? X
            : Y;
        return along.Z > 0f ? corner + Z : corner;
    }

    private Vector3 FarthestPoint(Vector3 direction)
    {
        var (best, bestReach) = (Vector3.Zero, float.MinValue);
        foreach (var point in Points!)
        {
            var reach = Vector3.Dot(point, direction);
            if (reach > bestReach)
                (best, bestReach) = (point, reach);
        }
        return best;
    }

    /// <summary>
    /// The mean of the points lies within their hull, as a centre must. It needs at least one point
    /// to divide by.
    /// </summary>
    private Vector3 MeanPoint()
    {
        var sum = Vector3.Zero;
        foreach (var point in Points!)
            sum += point;
        return sum / Points.Length;
    }

    /// <summary>
    /// Walks the points again on each call, which is why Piece stores its bounds once.
    /// </summary>
    private Bounds HullBounds()
    {
        var bounds = Bounds.Empty;
        foreach (var point in Points!)
            bounds = bounds.Including(Span(point));
        return bounds;
    }
}
