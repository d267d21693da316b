namespace Quorzel.Mapmaker;

/// <summary>Gradient noise, whose hills are rounder than those of <see cref="ValueNoise"/>.</summary>
internal static class Noise
{
    /// <summary>Mostly within -1..1, with features of about <paramref name="size"/> and finer ones on them.</summary>
    public static float At(Vector2 point, float size, int seed, int octaves = 3)
    {
        var (sum, strength) = (0f, 1.1f);
        point /= size;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += strength * Gradient(point, seed * 31 + octave);
            // Turned as well as doubled, which hides the lattice.
            point = new Vector2(1.6f * point.X - 1.2f * point.Y + 17.3f, 1.2f * point.X + 1.6f * point.Y);
            strength *= 0.45f;
        }
        return sum;
    }

    private static float Gradient(Vector2 point, int seed)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (u, v) = (Scalar.SmoothProgress(x, x + 1, point.X), Scalar.SmoothProgress(y, y + 1, point.Y));
        var south = Scalar.Lerp(Slope(x, y), Slope(x + 1, y), u);
        var north = Scalar.Lerp(Slope(x, y + 1), Slope(x + 1, y + 1), u);
        return 2f * Scalar.Lerp(south, north, v);

        float Slope(int cornerX, int cornerY)
        {
            var dice = new Vector2(
                ValueNoise.Hash(cornerX, cornerY, 2 * seed),
                ValueNoise.Hash(cornerX, cornerY, 2 * seed + 1)
            );
            var direction = 2f * dice - Vector2.One;
            return Vector2.Dot(direction, point - new Vector2(cornerX, cornerY));
        }
    }
}
