namespace Quorzel.Engine.Graphics;

/// <summary>The colours of a terrain's ground, from its layers as they were when this was made.</summary>
public sealed class TerrainPaint
{
    private const int GrainSide = 256;

    /// <summary>Layers are coloured from copies of this many pixels a side; what is finer shows as grain.</summary>
    private const int SwatchSide = 16;

    private const float MottleMetres = 3f;
    private const float BlotchMetres = 23f;

    /// <summary>Damp ground and dry: the tints between which the blotches vary.</summary>
    private static readonly Vector4 Damp = new(0.84f, 0.9f, 0.88f, 1f);
    private static readonly Vector4 Dry = new(1.14f, 1.08f, 1.02f, 1f);
    private static readonly Vector4 Darkest = new(0.01f);
    private static readonly Vector4 Unpainted = new(0.45f, 0.45f, 0.3f, 1f);

    private readonly Terrain terrain;
    private readonly (Vector4[] Colors, Vector2 TileSize)[] swatches;
    private readonly Vector4[] means;
    private readonly byte[]?[] grains = new byte[Terrain.MostLayers][];

    public TerrainPaint(Terrain terrain)
    {
        this.terrain = terrain;
        swatches =
        [
            .. Enumerable
                .Range(0, Terrain.MostLayers)
                .Select(LayerAt)
                .Select(layer => (Swatch(layer.Texture), layer.TileSize)),
        ];
        means = Array.ConvertAll(swatches, swatch => swatch.Colors.Aggregate(Vector4.Add) / swatch.Colors.Length);
    }

    public Vector4 MeanOf(int layer) => means[layer];

    /// <summary>A picture with the brightness of one layer in each channel, where one half is that layer's mean.</summary>
    /// <param name="layers">As <see cref="TerrainCover.Layers"/>.</param>
    public Texture GrainOf(int layers)
    {
        var picture = new Texture(GrainSide, GrainSide);
        var chosen = Enumerable.Range(0, Terrain.MostLayers).Where(layer => (layers & 1 << layer) != 0);
        foreach (var (channel, layer) in chosen.Index())
        {
            var grain = grains[layer] ??= Grain(layer);
            for (var i = 0; i < grain.Length; i++)
                picture.Pixels[i] |= (uint)grain[i] << 8 * channel;
        }
        return picture;
    }

    /// <summary>A square of the terrain, with north at the bottom and the outermost texels on its edges.</summary>
    public Texture Paint(Vector2 corner, float size, int texels)
    {
        var picture = new Texture(texels + 1, texels + 1) { Filter = TextureFilter.Smooth, Repeats = false };
        System.Threading.Tasks.Parallel.For(
            0,
            picture.Height,
            row =>
            {
                for (var column = 0; column < picture.Width; column++)
                    picture[column, row] = ColorAt(corner + new Vector2(column, row) * size / texels);
            }
        );
        return picture;
    }

    /// <param name="point">Metres east and north of the terrain's corner.</param>
    public Color ColorAt(Vector2 point) => Opaque(Blend(point).Color);

    /// <summary>Half of what the mean colour of the layer at a point has to be multiplied by.</summary>
    public Color HalfTintAt(Vector2 point)
    {
        var (color, mean) = Blend(point);
        return Opaque(color / Vector4.Max(2f * mean, Darkest));
    }

    private static Color Opaque(Vector4 color) => new(color.X, color.Y, color.Z);

    private static Vector4 Sample(Vector4[] swatch, Vector2 tiles)
    {
        var (x, y) = (Scalar.Wrap(tiles.X, 1f) * SwatchSide, Scalar.Wrap(tiles.Y, 1f) * SwatchSide);
        var near = Vector4.Lerp(At(0, 0), At(1, 0), x % 1f);
        return Vector4.Lerp(near, Vector4.Lerp(At(0, 1), At(1, 1), x % 1f), y % 1f);

        Vector4 At(int right, int down) =>
            swatch[((int)y + down) % SwatchSide * SwatchSide + ((int)x + right) % SwatchSide];
    }

    private static Vector4[] Swatch(Texture? texture)
    {
        var sums = new Vector4[SwatchSide * SwatchSide];
        for (var i = 0; i < GrainSide * GrainSide; i++)
            sums[i / GrainSide * SwatchSide / GrainSide * SwatchSide + i % GrainSide * SwatchSide / GrainSide] += Texel(
                texture,
                i
            );
        return Array.ConvertAll(sums, sum => sum / sum.W);
    }

    /// <summary>Of the texture stretched to the grain's size.</summary>
    private static Vector4 Texel(Texture? texture, int index) =>
        texture is null
            ? Unpainted
            : texture[index % GrainSide * texture.Width / GrainSide, index / GrainSide * texture.Height / GrainSide]
                .ToVector() with
            {
                W = 1f,
            };

    private static float Brightness(Vector4 color) => color.X + color.Y + color.Z + 0.001f;

    /// <summary>The ground's colour, and what it would be if each layer were of its mean colour all over.</summary>
    private (Vector4 Color, Vector4 Mean) Blend(Vector2 point)
    {
        Span<float> weights = stackalloc float[Terrain.MostLayers];
        terrain.WeightsAt(point, weights);

        // The fourth power gives the stronger layer the upper hand, so that a border is an edge and no smear.
        var (sum, mean) = (Vector4.Zero, Vector4.Zero);
        for (var layer = 0; layer < weights.Length; layer++)
        {
            var square = weights[layer] * weights[layer];
            if (square <= 0f)
                continue;

            sum += Sample(swatches[layer].Colors, point / swatches[layer].TileSize) * square * square;
            mean += means[layer] * square * square;
        }

        var dryness =
            0.75f * ValueNoise.At(point / BlotchMetres, seed: 3) + 0.25f * ValueNoise.At(point / MottleMetres, seed: 1);
        return (sum / sum.W * Vector4.Lerp(Damp, Dry, dryness), mean / mean.W);
    }

    private TerrainLayer LayerAt(int index) => terrain.Layers.ElementAtOrDefault(index) ?? new TerrainLayer();

    private byte[] Grain(int layer)
    {
        var (texture, mean) = (LayerAt(layer).Texture, Brightness(means[layer]));
        var grain = new byte[GrainSide * GrainSide];
        for (var i = 0; i < grain.Length; i++)
            grain[i] = (byte)(Scalar.Clamp01(Brightness(Texel(texture, i)) / mean / 2f) * byte.MaxValue);
        return grain;
    }
}
