namespace Quorzel.Engine.Graphics;

/// <summary>Flat, closed outlines that do not cross themselves.</summary>
internal static class Outlines
{
    /// <summary>A regular polygon with flat sides towards the axes.</summary>
    public static Vector2[] Circle(int sides) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(side => MathF.SinCos((side + 0.5f) * MathF.Tau / sides))
                .Select(angle => new Vector2(angle.Sin, -angle.Cos)),
        ];

    /// <summary>A rectangle round the origin, with its corners cut off by <paramref name="bevel"/>.</summary>
    public static Vector2[] Rectangle(Vector2 size, float bevel)
    {
        var (x, y) = (size.X / 2f, size.Y / 2f);
        if (bevel <= 0f)
            return [new(x, -y), new(x, y), new(-x, y), new(-x, -y)];

        Vector2[] half = [new(x - bevel, -y), new(x, bevel - y), new(x, y - bevel), new(x - bevel, y)];
        return [.. half, .. half.Select(point => -point)];
    }

    public static Vector2[] Anticlockwise(Vector2[] outline)
    {
        var area = outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum();
        return area >= 0f ? outline : [.. Enumerable.Reverse(outline)];
    }

    /// <summary>Moves each edge of an anticlockwise outline inwards.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        // Keeps a sharp corner from shooting through the opposite edge.
        const float ShortestMitre = 0.4f;
        return
        [
            .. outline.Select(
                (point, i) =>
                {
                    var before = Inwards(outline[(i + outline.Length - 1) % outline.Length], point);
                    var after = Inwards(point, outline[(i + 1) % outline.Length]);
                    return point
                        + (before + after) * distance / MathF.Max(1f + Vector2.Dot(before, after), ShortestMitre);
                }
            ),
        ];
    }

    /// <summary>Cuts an anticlockwise outline into convex pieces, as lists of its point numbers.</summary>
    public static IEnumerable<int[]> ConvexPieces(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        while (left.Count > 3 && Corners().Any(corner => Turn(corner) < 0f))
        {
            var ear = Corners().FirstOrDefault(IsEar) ?? Corners().First();
            yield return ear;
            left.Remove(ear[1]);
        }
        yield return [.. left];

        IEnumerable<int[]> Corners() =>
            left.Select(
                (point, i) => new[] { left[(i + left.Count - 1) % left.Count], point, left[(i + 1) % left.Count] }
            );

        float Turn(int[] corner) => Side(corner[0], corner[1], corner[2]);

        float Side(int from, int to, int point) => Cross(outline[to] - outline[from], outline[point] - outline[from]);

        bool IsEar(int[] c) =>
            Turn(c) >= 0f
            && !left.Except(c)
                .Any(p => Side(c[0], c[1], p) >= 0f && Side(c[1], c[2], p) >= 0f && Side(c[2], c[0], p) >= 0f);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Inwards(Vector2 from, Vector2 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
}
