namespace Quorzel.Engine.Graphics;

/// <summary>Smooth random values that repeat over the unit square.</summary>
public static class TilingNoise
{
    /// <summary>As 0..1. Each further octave has twice the cells and half the weight.</summary>
    public static float At(Vector2 point, Vector2 cells, int octaves, int seed)
    {
        var (sum, total, weight) = (0f, 0f, 1f);
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += weight * ValueNoise.At(point * cells, seed + octave, (int)cells.X, (int)cells.Y);
            (total, weight, cells) = (total + weight, weight / 2f, cells * 2f);
        }
        return sum / total;
    }
}
