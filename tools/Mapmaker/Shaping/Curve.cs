namespace Quorzel.Mapmaker;

/// <summary>A line of straight pieces on the map.</summary>
internal sealed class Curve
{
    private const float PieceMetres = 4f;

    private readonly float[] distances;
    private readonly (Vector2 Min, Vector2 Max) box;

    public Curve(Vector2[] points)
    {
        Points = points.Length >= 2 ? points : throw new ContentException("A line needs at least two points.");
        box = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public Vector2[] Points { get; }
    public float Length => distances[^1];

    /// <summary>A smooth curve through the points, in short pieces.</summary>
    public static Curve Through(Vector2[] knots)
    {
        var points = new List<Vector2>(knots.Take(1));
        for (var i = 1; i < knots.Length; i++)
        {
            var (from, to) = (knots[i - 1], knots[i]);
            var reach = Vector2.Distance(from, to) / 3f;
            var (pull, push) = (from + Heading(i - 1) * reach, to - Heading(i) * reach);
            var pieces = (int)MathF.Ceiling(3f * reach / PieceMetres);
            points.AddRange(Enumerable.Range(1, pieces).Select(n => Bezier(from, pull, push, to, n / (float)pieces)));
        }
        return new Curve([.. points]);

        Vector2 Heading(int i) =>
            Vector2.Normalize(knots[Math.Min(i + 1, knots.Length - 1)] - knots[Math.Max(i - 1, 0)]);
    }

    /// <summary>The point so many metres along.</summary>
    public Vector2 At(float metres)
    {
        var next = Math.Clamp(Array.FindLastIndex(distances, start => start <= metres) + 1, 1, Points.Length - 1);
        return Vector2.Lerp(
            Points[next - 1],
            Points[next],
            Scalar.Progress(distances[next - 1], distances[next], metres)
        );
    }

    /// <summary>A quick test that may also say yes for a point that is farther off.</summary>
    public bool MayBeWithin(float metres, Vector2 point) =>
        Vector2.Distance(Vector2.Clamp(point, box.Min, box.Max), point) <= metres;

    /// <summary>How far the line is from a point, and where: as an index into the points, with a fraction.</summary>
    public (float Distance, float Index) Nearest(Vector2 point)
    {
        var (least, index) = (float.MaxValue, 0f);
        for (var i = 1; i < Points.Length; i++)
        {
            var (start, piece) = (Points[i - 1], Points[i] - Points[i - 1]);
            var share = Scalar.Progress(0f, piece.LengthSquared(), Vector2.Dot(point - start, piece));
            var squared = Vector2.DistanceSquared(start + piece * share, point);
            if (squared < least)
                (least, index) = (squared, i - 1 + share);
        }
        return (MathF.Sqrt(least), index);
    }

    /// <summary>For a line that ends where it began.</summary>
    public bool Encloses(Vector2 point)
    {
        var isInside = false;
        for (var i = 1; i < Points.Length; i++)
        {
            var (a, b) = (Points[i - 1], Points[i]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                isInside = !isInside;
        }
        return isInside;
    }

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var s = 1f - t;
        return s * s * s * a + 3f * s * s * t * b + 3f * s * t * t * c + t * t * t * d;
    }
}
