/*
 * Draws the live water tiles with one shader, whose colours, chart and noise are set once before
 * the loop; only the place changes from tile to tile. The chart is a texture of water depth over
 * the terrain, kept until the heights, their version or the sea's level above the terrain changes.
 */
using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>Draws the sea, paler and foaming where the terrain comes near its surface.</summary>
internal sealed class WaterPass(Gpu gpu)
{
    /// <summary>The depths in metres that the chart tells apart, as in water.frag.</summary>
    private const float Shallowest = -2f;
    private const float Deepest = 8f;
    private const int LargestChartSide = 513;

    private static readonly Mesh Square = Grids.Build(24, 24, (x, z) => new Vector3(x - 0.5f, 0f, z - 0.5f));

    /// <summary>Rings that lie ever further apart.</summary>
    private static readonly Mesh Disc = Grids.Build(
        48,
        40,
        (around, outwards) => Grids.Around(around) * MathF.Pow(outwards, 4f) / 2f
    );

    /// <summary>
    /// Indexed by the number of the water's quality, so it needs an entry for each of that enum's
    /// values, in their order.
    /// </summary>
    private static readonly ShaderFeatures[] FeaturesByQuality =
    [
        ShaderFeatures.None,
        ShaderFeatures.Fine,
        ShaderFeatures.Fine | ShaderFeatures.Finest,
    ];

    /// <summary>
    /// What the present chart was painted from. Its default equals what is wanted for no terrain
    /// and a level of 0, which is why BindChart also tests for a null chart.
    /// </summary>
    private (HeightField? Heights, int Version, float Level) charted;
    private Texture? chart;

    public void Draw(Shot shot)
    {
        if (WaterSurface.Newest is not { } water || !shot.View.Layers.Contains(water.Entity.Layer))
            return;

        var (eye, level) = (shot.View.Eye, water.Transform.Position.Y);
        var shader = gpu.Use("water", FeaturesByQuality[(int)water.Quality]);
        shader.Set("uDeep", water.BaseColor);
        shader.Set("uShallow", water.RefractionColor);
        shader.Set("uMirror", shot.Camera.IsOrthographic ? Color.Clear : water.ReflectionColor);
        shader.Set("uFoam", water.Foam);
        shader.Set("uLightDirection", water.LightDirection);
        BindChart(shader, Terrain.At(Vector3.Zero), level);
        gpu.Bind(TextureSlot.Picture, NoiseTexture.Shared);
        gpu.Set(new DrawState(Mixing.Over, IsTwoSided: true));

        var tiles = WaterTile.Live;
        for (var i = 0; i < tiles.Count; i++)
        {
            var center = (tiles[i].FollowsViewer ? eye : tiles[i].Transform.Position) with { Y = level };
            if (!shot.View.Sees(Bounds.Around(center, new Vector3(tiles[i].Size, 1f, tiles[i].Size))))
                continue;

            // The place is given relative to the eye, like the shadow matrix and the instances of
            // other passes.
            shader.Set("uPlace", new Vector4(center - eye, tiles[i].Size));
            gpu.BufferOf(tiles[i].FollowsViewer ? Disc : Square).Draw();
        }
    }

    private static Texture Chart(HeightField? heights, float level)
    {
        // Almost two texels to each height sample: a resolution of 129 gives 257, and 513 is cut
        // from 1025 to 513. Without heights the side is 1; the division by side - 1 below then
        // gives no usable point, but none is read.
        var side = Math.Min(2 * (heights?.Resolution ?? 1) - 1, LargestChartSide);
        var chart = new Texture(side, side) { Filter = TextureFilter.Smooth, Repeats = false };
        for (var i = 0; i < chart.Pixels.Length; i++)
        {
            var point = new Vector2(i % side, i / side) / (side - 1);
            // Positive where water covers the ground and negative where land rises above it: a
            // level of 10 over ground at 7 gives 3.
            var depth = heights is null
                ? Deepest
                : level - heights.HeightAt(point.X * heights.Size, point.Y * heights.Size);
            chart.Pixels[i] = new Color(Scalar.Progress(Shallowest, Deepest, depth), 0f, 0f).Pack();
        }
        return chart;
    }

    private void BindChart(ShaderProgram shader, Terrain? terrain, float level)
    {
        var (heights, corner) = (terrain?.Heights, terrain?.Transform.Position ?? Vector3.Zero);
        var wanted = (heights, heights?.Version ?? 0, level - corner.Y);
        if (chart is null || charted != wanted)
            (chart, charted) = (Chart(heights, level - corner.Y), wanted);

        // The outer texels' centres lie on the terrain's edges, so 512 m across 513 texels makes 1
        // m each. The chart therefore starts half a texel outside the corner and spans 513 m.
        var texelMetres = (heights?.Size ?? 1f) / Math.Max(chart.Width - 1, 1);
        shader.Set(
            "uChart",
            new Vector3(corner.X - texelMetres / 2f, corner.Z - texelMetres / 2f, texelMetres * chart.Width)
        );
        gpu.Bind(TextureSlot.Second, chart);
    }
}
