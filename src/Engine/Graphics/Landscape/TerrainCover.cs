namespace Quorzel.Engine.Graphics;

/// <summary>
/// Up to four of a terrain's layers, one for each channel of a picture. A square of ground seldom shows more, so a shader
/// that reads only these does half the work.
/// </summary>
/// <param name="Layers">One bit for each, in the order of the channels.</param>
/// <param name="Weights">With north at the bottom and the outermost texels on the square's edges.</param>
/// <param name="Colors">The mean colour of each channel's layer.</param>
public sealed record TerrainCover(int Layers, Texture Weights, Vector4[] Colors)
{
    public const int Channels = 4;

    private const int Side = 65;

    /// <summary>A layer that stays this far behind the strongest is left out: its grain would hardly ever let it win.</summary>
    private const float HopelessLag = 0.15f;

    /// <summary>One or two, which hold all layers that show in a square of the terrain.</summary>
    public static TerrainCover[] Of(Terrain terrain, TerrainPaint paint, Vector2 corner, float size)
    {
        var weights = new float[Side * Side * Terrain.MostLayers];
        var shows = new bool[Terrain.MostLayers];
        for (var i = 0; i < Side * Side; i++)
        {
            var here = weights.AsSpan(i * Terrain.MostLayers, Terrain.MostLayers);
            terrain.WeightsAt(corner + new Vector2(i % Side, i / Side) * size / (Side - 1), here);
            var least = 0f;
            foreach (var weight in here)
                least = MathF.Max(least, weight - HopelessLag);
            for (var layer = 0; layer < here.Length; layer++)
                shows[layer] |= here[layer] > least;
        }

        var shown = Enumerable.Range(0, Terrain.MostLayers).Where(layer => shows[layer]);
        return [.. shown.Chunk(Channels).Select(layers => Of(layers, weights, paint))];
    }

    private static TerrainCover Of(int[] layers, float[] weights, TerrainPaint paint)
    {
        var picture = new Texture(Side, Side) { Filter = TextureFilter.Smooth, Repeats = false };
        var colors = new Vector4[Channels];
        foreach (var (channel, layer) in layers.Index())
        {
            colors[channel] = paint.MeanOf(layer);
            for (var i = 0; i < Side * Side; i++)
                picture.Pixels[i] |=
                    (uint)MathF.Round(weights[i * Terrain.MostLayers + layer] * byte.MaxValue) << 8 * channel;
        }
        return new TerrainCover(layers.Sum(layer => 1 << layer), picture, colors);
    }
}
