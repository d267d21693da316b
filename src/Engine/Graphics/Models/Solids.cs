namespace Quorzel.Engine.Graphics;

/// <summary>The faces of the basic shapes, upright round the origin. Each is a skin over a stack of rings.</summary>
internal static class Solids
{
    /// <param name="taper">The top's width and depth, as shares of the bottom's.</param>
    /// <param name="shift">How far the top is moved along x and z.</param>
    public static List<Vector3[]> Box(Vector3 size, float bevel, Vector2 taper, Vector2 shift)
    {
        bevel = MathF.Min(bevel, 0.49f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        var footprint = new Vector2(size.X, size.Z);
        var outline = Outlines.Rectangle(footprint, bevel);
        var rim = Outlines.Rectangle(footprint - new Vector2(2f * bevel), bevel * 1e-3f);
        return Skin(outline, [.. Slab(outline, rim, size.Y, bevel).Select(ring => ring.Select(Lean).ToArray())]);

        Vector3 Lean(Vector3 point)
        {
            var height = size.Y > 0f ? point.Y / size.Y + 0.5f : 1f;
            var flat = new Vector2(point.X, point.Z) * Vector2.Lerp(Vector2.One, taper, height) + shift * height;
            return new Vector3(flat.X, point.Y, flat.Y);
        }
    }

    /// <summary>An outline of (x, z) points, given a thickness along y.</summary>
    public static List<Vector3[]> Extruded(Vector2[] outline, float depth, float bevel)
    {
        outline = Outlines.Anticlockwise(outline);
        bevel = MathF.Min(bevel, depth / 2f);
        return Skin(outline, Slab(outline, Outlines.Inset(outline, bevel), depth, bevel));
    }

    /// <summary>A profile of (radius, y) points, turned about y and closed at both ends, or with the lower one open.</summary>
    public static List<Vector3[]> Turned(Vector2[] profile, int sides, bool isOpenBelow = false)
    {
        var circle = Outlines.Circle(sides);
        var isLoop = profile[0] == profile[^1];
        Vector2[] closed = isLoop ? profile : [profile[0] with { X = 0f }, .. profile, profile[^1] with { X = 0f }];
        if (Outlines.Anticlockwise(closed) != closed)
            profile = [.. Enumerable.Reverse(profile)];
        var isFirstBelow = profile[0].Y <= profile[^1].Y;
        return Skin(
            isLoop ? null : circle,
            [.. profile.Select(point => Ring([.. circle.Select(unit => unit * point.X)], point.Y))],
            (isOpenBelow && isFirstBelow, isOpenBelow && !isFirstBelow)
        );
    }

    /// <summary>A skin over eight-cornered sections, from the lowest up, each given as height, width, depth and shift along z.</summary>
    /// <param name="round">How much of a section's corners is cut off, as a share of its shorter side.</param>
    public static List<Vector3[]> Loft(Vector4[] sections, float round)
    {
        return Skin(Outlines.Rectangle(Vector2.One, round), [.. sections.Select(Section)]);

        Vector3[] Section(Vector4 section)
        {
            var outline = Outlines.Rectangle(
                new Vector2(section.Y, section.Z),
                round * MathF.Min(section.Y, section.Z)
            );
            return Ring([.. outline.Select(point => point + new Vector2(0f, section.W))], section.X);
        }
    }

    /// <summary>The unit sphere.</summary>
    public static List<Vector3[]> Sphere(int sides)
    {
        var bands = Math.Max(2, (sides + 1) / 2);
        var profile = Enumerable.Range(0, bands + 1).Select(band => MathF.SinCos(band * MathF.PI / bands));
        return Turned([.. profile.Select(angle => new Vector2(MathF.Round(angle.Sin, 5), -angle.Cos))], sides);
    }

    public static List<Vector3[]> Torus(float radius, float thickness, int sides)
    {
        const int TubeSides = 4;
        Vector2[] tube = [.. Outlines.Circle(TubeSides).Select(unit => new Vector2(radius, 0f) + unit * thickness)];
        return Turned([.. tube, tube[0]], sides);
    }

    /// <summary>A tube along a path, whose radius runs from the first value to the second.</summary>
    public static List<Vector3[]> Rod(Vector3[] path, Vector2 radii, int sides)
    {
        var circle = Outlines.Circle(sides);
        var rings = new List<Vector3[]>();
        var (frame, heading) = (Quaternion.Identity, Vector3.UnitY);
        for (var i = 0; i < path.Length; i++)
        {
            var before = (path[i] - path[Math.Max(i - 1, 0)]).Normalized();
            var after = (path[Math.Min(i + 1, path.Length - 1)] - path[i]).Normalized();
            frame = Rotations.Between(heading, before + after) * frame;
            heading = before + after;
            var radius = Scalar.Lerp(radii.X, radii.Y, i / (path.Length - 1f));
            rings.Add([.. Ring(circle, 0f).Select(unit => path[i] + frame.Rotate(unit * radius))]);
        }
        return Skin(circle, rings);
    }

    private static Vector3[] Ring(Vector2[] outline, float y) =>
        [.. outline.Select(point => new Vector3(point.X, y, point.Y))];

    private static List<Vector3[]> Slab(Vector2[] outline, Vector2[] rim, float height, float bevel)
    {
        var top = height / 2f;
        return bevel > 0f
            ? [Ring(rim, -top), Ring(outline, bevel - top), Ring(outline, top - bevel), Ring(rim, top)]
            : [Ring(outline, -top), Ring(outline, top)];
    }

    /// <param name="lid">The outline that closes both ends; none leaves them open.</param>
    /// <param name="open">Which end rings are left without their lid.</param>
    private static List<Vector3[]> Skin(Vector2[]? lid, List<Vector3[]> rings, (bool First, bool Last) open = default)
    {
        var faces = new List<Vector3[]>();
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < lower.Length; i++)
            {
                var next = (i + 1) % lower.Length;
                faces.Add([lower[i], upper[i], upper[next], lower[next]]);
            }
        }

        foreach (var piece in lid is null ? [] : Outlines.ConvexPieces(lid))
        {
            if (!open.First)
                faces.Add([.. piece.Select(point => rings[0][point])]);
            if (!open.Last)
                faces.Add([.. Enumerable.Reverse(piece).Select(point => rings[^1][point])]);
        }
        return [.. faces.Select(Welded).Where(face => face.Length >= 3)];
    }

    /// <summary>Drops corners that coincide, as at the tip of a cone, so that no triangle is wasted.</summary>
    private static Vector3[] Welded(Vector3[] face)
    {
        var longestEdge = face.Select((corner, i) => Vector3.Distance(corner, face[(i + 1) % face.Length])).Max();
        return
        [
            .. face.Where(
                (corner, i) =>
                    Vector3.Distance(corner, face[(i + 1) % face.Length]) > MathF.Min(longestEdge * 1e-3f, 3e-4f)
            ),
        ];
    }
}
