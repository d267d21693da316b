namespace Quorzel.Engine.Graphics;

/// <summary>The colours of a terrain's ground, from its layers as they were when this was made.</summary>
public sealed class TerrainPaint
{
    private const int GrainSide = 256;

    /// <summary>Layers are coloured from copies of this many pixels a side; what is finer shows as grain.</summary>
    private const int SwatchSide = 16;

    /// <summary>The borders between layers wander by this much, which hides the grid of their weights.</summary>
    private const float WanderMetres = 3.5f;
    private const float WanderWavelengthMetres = 3f;
    private const float BlotchMetres = 23f;

    /// <summary>Damp ground and dry: the tints between which the blotches vary.</summary>
    private static readonly Vector4 Damp = new(0.84f, 0.9f, 0.88f, 1f);
    private static readonly Vector4 Dry = new(1.14f, 1.08f, 1.02f, 1f);
    private static readonly Vector4 Unpainted = new(0.45f, 0.45f, 0.3f, 1f);

    private readonly Terrain terrain;
    private readonly (Vector4[] Colors, Vector2 TileSize)[] swatches;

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
    }

    /// <summary>Two pictures with the brightness of one layer in each channel, where one half is that layer's mean.</summary>
    public Texture[] Grains => field ??= [Grain(firstLayer: 0), Grain(firstLayer: 4)];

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
                    picture.Pixels[row * picture.Width + column] = ColorAt(
                            corner + new Vector2(column, row) * size / texels
                        )
                        .Pack();
            }
        );
        return picture;
    }

    /// <param name="point">Metres east and north of the terrain's corner.</param>
    public Color ColorAt(Vector2 point)
    {
        var ripple = point / WanderWavelengthMetres;
        var wander = new Vector2(ValueNoise.At(ripple, seed: 1), ValueNoise.At(ripple, seed: 2)) - new Vector2(0.5f);
        Span<float> weights = stackalloc float[Terrain.MostLayers];
        terrain.WeightsAt(point + wander * WanderMetres, weights);

        // The fourth power gives the stronger layer the upper hand, so that a border is an edge and no smear.
        var sum = Vector4.Zero;
        for (var layer = 0; layer < weights.Length; layer++)
        {
            var square = weights[layer] * weights[layer];
            if (square > 0f)
                sum += Sample(swatches[layer].Colors, point / swatches[layer].TileSize) * square * square;
        }

        var dryness = 0.75f * ValueNoise.At(point / BlotchMetres, seed: 3) + 0.25f * (wander.X + 0.5f);
        var color = sum / sum.W * Vector4.Lerp(Damp, Dry, dryness);
        return new Color(color.X, color.Y, color.Z);
    }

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

    private TerrainLayer LayerAt(int index) => terrain.Layers.ElementAtOrDefault(index) ?? new TerrainLayer();

    private Texture Grain(int firstLayer)
    {
        var grain = new Texture(GrainSide, GrainSide);
        for (var channel = 0; channel < 4; channel++)
        {
            var texture = LayerAt(firstLayer + channel).Texture;
            var mean = swatches[firstLayer + channel].Colors.Average(Brightness);
            for (var i = 0; i < grain.Pixels.Length; i++)
                grain.Pixels[i] |=
                    (uint)(Scalar.Clamp01(Brightness(Texel(texture, i)) / mean / 2f) * byte.MaxValue) << 8 * channel;
        }
        return grain;
    }
}
