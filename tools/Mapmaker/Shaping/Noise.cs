namespace Quorzel.Mapmaker;

/// <summary>Smooth noise from whole-number arithmetic, so that it is the same on every machine.</summary>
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
            var bits = Scramble(cornerX * 374761393 + cornerY * 668265263 + seed * 1442695041);
            var direction = new Vector2(bits & 0xFFFF, bits >> 16) / 0x8000 - Vector2.One;
            return Vector2.Dot(direction, point - new Vector2(cornerX, cornerY));
        }
    }

    private static uint Scramble(int value)
    {
        var bits = (uint)value;
        bits = (bits ^ bits >> 13) * 1274126177u;
        bits = (bits ^ bits >> 16) * 2246822519u;
        return bits ^ bits >> 15;
    }
}
