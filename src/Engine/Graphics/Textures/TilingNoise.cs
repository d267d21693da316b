namespace Quorzel.Engine.Graphics;

/// <summary>Smooth random values that repeat over the unit square.</summary>
internal static class TilingNoise
{
    /// <summary>As 0..1. Each further octave has twice the cells and half the weight.</summary>
    public static float At(Vector2 point, Vector2 cells, int octaves, int seed)
    {
        var (sum, total, weight) = (0f, 0f, 1f);
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += weight * Octave(point * cells, (int)cells.X, (int)cells.Y, seed + octave);
            (total, weight, cells) = (total + weight, weight / 2f, cells * 2f);
        }
        return sum / total;
    }

    private static float Octave(Vector2 point, int columns, int rows, int seed)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        var (across, down) = (Ease.InOut.Apply(point.X - x), Ease.InOut.Apply(point.Y - y));
        return Scalar.Lerp(Row(y), Row(y + 1), down);

        float Row(int row) => Scalar.Lerp(Knot(x, row), Knot(x + 1, row), across);

        float Knot(int column, int row)
        {
            var hash = (uint)(column % columns * 374761393 + row % rows * 668265263 + seed * 1442695041);
            hash = (hash ^ hash >> 13) * 1274126177;
            return (hash ^ hash >> 16) / (float)uint.MaxValue;
        }
    }
}
