namespace Quorzel.Desktop.Rendering;

/// <summary>Heaps of faceted puffs with shallow bellies, about two units long.</summary>
internal static class CloudShapes
{
    private const int Puffs = 5;
    private const int Sides = 6;

    /// <summary>A puff's rings from the bottom up: their radius and height, as shares of its own.</summary>
    private static readonly (float Radius, float Height)[] Rings =
    [
        (0f, -0.25f),
        (0.7f, -0.1f),
        (1f, 0.3f),
        (0.58f, 0.85f),
        (0f, 1f),
    ];

    /// <summary>Clouds are drawn without depth, each face over the last, so the small puffs at the ends come first.</summary>
    public static Mesh Build(RandomSource dice)
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < Puffs; i++)
        {
            var inwardness = i / (Puffs - 1f);
            var along = (i % 2 == 0 ? 1f : -1f) * (1f - inwardness) * dice.Range(0.7f, 0.95f);
            var radius = Scalar.Lerp(0.24f, 0.48f, inwardness) * dice.Range(0.85f, 1.2f);
            AddPuff(builder, new Vector3(along, 0f, dice.Range(-0.18f, 0.18f)), radius, dice);
        }
        return builder.Build();
    }

    private static void AddPuff(MeshBuilder builder, Vector3 center, float radius, RandomSource dice)
    {
        var (turn, height) = (dice.Value, radius * dice.Range(0.8f, 1.15f));
        var rings = Rings
            .Select(ring => Enumerable.Range(0, Sides).Select(side => Corner(ring, side)).ToArray())
            .ToArray();
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (var side = 0; side < Sides; side++)
            {
                var next = (side + 1) % Sides;
                Vector3[] corners = [lower[side], lower[next], upper[next], upper[side]];
                builder.AddFace([.. corners.Distinct()], Color.White); // at the poles two are one
            }
        }

        Vector3 Corner((float Radius, float Height) ring, int side) =>
            center
            + Grids.Around(turn + (float)side / Sides) * ring.Radius * radius * dice.Range(0.88f, 1.12f)
            + Vector3.Up * ring.Height * height;
    }
}
