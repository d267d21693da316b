/*
 * Builds the small growth of one square as meshes. Grow groups the details by texture and gives
 * each group its own instance, whose vertex and index lists Scatter fills: it walks the cells of a
 * detail's count grid, decides how many clumps each holds, and calls Plant for each tuft. Chance
 * comes from hashes of cell, kind and position, with no running state, so squares can be grown in
 * any order.
 */
namespace Quorzel.Engine.Graphics;

/// <summary>Scatters a terrain's details over one square of it, the same way every time.</summary>
public sealed class TerrainMeadow
{
    public const float SquareMetres = 24f;

    /// <summary>A vertex's alpha is its height over its root, as a share of this.</summary>
    private const float TallestMetres = 4f;
    private const int LargestClump = 3;
    private const float ClumpMetres = 1.3f;
    private const float RootShade = 0.8f;

    /// <summary>How far a mesh's faces are lit like the ground under them, so that a meadow does not sparkle.</summary>
    private const float GroundLikeness = 0.7f;

    private static readonly Material Solid = new() { TwoSided = true };
    private static readonly Mesh Cards = BuildCards();

    private readonly HeightField heights;

    /// <summary>Few details look lost alone, so at a low density each stands with some companions.</summary>
    private readonly int clumpSize;
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>
    /// Density 1 gives single tufts, 0.25 pairs and 0.1 threes. Takes the terrain's density without
    /// Grow's share, which would otherwise regroup the tufts and move them.
    /// </summary>
    private TerrainMeadow(HeightField heights, float density) =>
        (this.heights, clumpSize) = (heights, Math.Clamp((int)MathF.Sqrt(1f / density), 1, LargestClump));

    /// <summary>One mesh for each texture and one for all the rest, in the terrain's space.</summary>
    /// <param name="share">Of what the terrain's density asks for; a lower one leaves some out and moves none.</param>
    public static (Mesh Mesh, Material Material)[] Grow(Terrain terrain, int squareX, int squareZ, float share)
    {
        var grown = new List<(Mesh, Material)>();
        var corner = new Vector2(squareX, squareZ) * SquareMetres;
        // A detail with a mesh falls under the null key even if it has a texture. Indexing comes
        // before grouping, so kind stays the place in Details, which seeds the hashes.
        foreach (
            var alike in terrain.Details.Index().GroupBy(each => each.Item.Mesh is null ? each.Item.Texture : null)
        )
        {
            var meadow = new TerrainMeadow(terrain.Heights!, terrain.DetailDensity);
            foreach (var (kind, detail) in alike)
                meadow.Scatter(detail, kind, corner, terrain.DetailDensity * share);
            var material = alike.Key is null
                ? Solid
                : new Material
                {
                    Texture = alike.Key,
                    Blend = Blend.Cutout,
                    TwoSided = true,
                };
            if (meadow.indices.Count > 0)
                grown.Add((new Mesh([.. meadow.vertices], [.. meadow.indices]), material));
        }
        return [.. grown];
    }

    /// <summary>Two upright squares that cross.</summary>
    private static Mesh BuildCards()
    {
        var builder = new MeshBuilder();
        foreach (var half in (Vector3[])[Vector3.Right / 2f, Vector3.Forward / 2f])
            builder.AddFace(
                [Vector3.Up - half, Vector3.Up + half, half, -half],
                Color.White,
                [new(0f, 0.02f), new(1f, 0.02f), new(1f, 0.98f), new(0f, 0.98f)]
            );
        return builder.Build();
    }

    private void Scatter(TerrainDetail detail, int kind, Vector2 corner, float density)
    {
        var side = detail.Counts.GetLength(0);
        if (side == 0)
            return;

        var cellMetres = heights.Size / side;
        // Each square ends at the cell where the next begins, so none is planted twice: with 5 m
        // cells the first takes 0 to 3 and the second 4 to 8.
        for (var row = CellAt(corner.Y); row < CellAt(corner.Y + SquareMetres); row++)
        {
            for (var column = CellAt(corner.X); column < CellAt(corner.X + SquareMetres); column++)
            {
                // The hash settles the fraction: 5 * 0.25 = 1.25 gives 2 where the hash is at
                // least 0.75, else 1. It ignores the density, so a lower share only drops the last
                // clumps.
                var count = (int)(detail.Counts[row, column] * density + ValueNoise.Hash(column, row, kind));
                for (var tuft = 0; tuft < count * clumpSize; tuft++)
                {
                    // Counts are bytes, so a stride of 255 keeps the kinds apart. Doubling leaves
                    // two seeds for each clump, and ~ makes them negative, away from the seed used
                    // for the count: clump 0 takes -1 and -2.
                    var clump = 2 * (kind * byte.MaxValue + tuft / clumpSize);
                    var within = new Vector2(
                        ValueNoise.Hash(column, row, ~clump),
                        ValueNoise.Hash(column, row, ~clump - 1)
                    );
                    Plant(detail, (new Vector2(column, row) + within) * cellMetres, tuft % clumpSize);
                }
            }
        }

        int CellAt(float metres) => Math.Min((int)(metres / cellMetres), side);
    }

    private void Plant(TerrainDetail detail, Vector2 clump, int member)
    {
        var (x, z) = (clump.X + (Dice(0) - 0.5f) * ClumpMetres, clump.Y + (Dice(1) - 0.5f) * ClumpMetres);
        var (root, groundNormal) = (new Vector3(x, heights.HeightAt(x, z), z), heights.NormalAt(x, z));
        var size = Vector2.Lerp(detail.MinSize, detail.MaxSize, Dice(2));
        var turn = Rotations.Around(Vector3.Up, Dice(3) * 360f);
        var tint = detail.DryColor.LerpTo(detail.HealthyColor, Dice(4)).Shaded(0.9f + 0.2f * Dice(5));
        var (mesh, likeness) = detail.Mesh is null ? (Cards, 1f) : (detail.Mesh, GroundLikeness);

        // Must come before the vertices are added, while their count is still this tuft's offset.
        foreach (var index in mesh.Indices)
            indices.Add(vertices.Count + index);
        foreach (var vertex in mesh.Vertices)
        {
            var offset = turn.Rotate(vertex.Position * new Vector3(size.X, size.Y, size.X));
            var shade = Scalar.Lerp(RootShade, 1f, vertex.Position.Y / mesh.Bounds.Max.Y);
            // Alpha is taken before the slope shifts offset.Y, so it measures height over the
            // root: 2 m gives 0.5.
            var color = (Color.Unpack(vertex.Color) * tint).Shaded(shade) with { A = offset.Y / TallestMetres };
            // Follows the ground's plane: with the normal (0.6, 0.8, 0), a vertex 1 m along x
            // sinks by 0.75 m.
            offset.Y -= Vector3.Dot(offset.Flat(), groundNormal) / groundNormal.Y;
            vertices.Add(
                new Vertex(
                    root + offset,
                    turn.Rotate(vertex.Normal).LerpTo(groundNormal, likeness),
                    color.Pack(),
                    vertex.Uv
                )
            );
        }

        // Member stays below LargestClump, so no two throws share a seed: throw 1 uses 3 to 5,
        // throw 2 uses 6 to 8.
        float Dice(int throwNumber) =>
            ValueNoise.Hash((int)(clump.X * 100f), (int)(clump.Y * 100f), throwNumber * LargestClump + member);
    }
}
