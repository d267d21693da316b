/*
 * Paints a 256 by 256 noise texture once, when the type is initialised, and hands out that same
 * one through Shared; the water pass binds it for its shader.
 */
namespace Quorzel.Desktop.Rendering;

/// <summary>Four unrelated cloudy patterns that tile, one in each channel, for the sea.</summary>
internal static class NoiseTexture
{
    private const int Side = 256;
    private const int CoarsestCells = 8;
    private const int Octaves = 4;
    private const float Contrast = 1.3f;

    public static Texture Shared { get; } = Paint();

    private static Texture Paint()
    {
        var texture = new Texture(Side, Side);
        for (var i = 0; i < texture.Pixels.Length; i++)
        {
            var point = new Vector2(i % Side, i / Side) / Side;
            texture.Pixels[i] = new Color(
                Cloudy(point, 1),
                Cloudy(point, 2),
                Cloudy(point, 3),
                Cloudy(point, 4)
            ).Pack();
        }
        return texture;
    }

    /// <summary>
    /// Stretches the noise about its middle: 0.7 becomes 0.5 + 1.3 * 0.2 = 0.76. The seeds come out
    /// as 4, 8, 12 and 16.
    /// </summary>
    private static float Cloudy(Vector2 point, int seed) =>
        0.5f + Contrast * (TilingNoise.At(point, new Vector2(CoarsestCells), Octaves, seed * Octaves) - 0.5f);
}
