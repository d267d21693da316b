namespace Quorzel.Engine.Maths;

/// <summary>Random values, 0..1, that depend on nothing but a place and a seed.</summary>
public static class ValueNoise
{
    public static float Hash(int column, int row, int seed)
    {
        var hash = (uint)(column * 374761393 + row * 668265263 + seed * 1442695041);
        hash = (hash ^ hash >> 13) * 1274126177;
        return (hash ^ hash >> 16) / (float)uint.MaxValue;
    }

    /// <summary>Smooth between the hashes at whole coordinates; it repeats after so many columns and rows.</summary>
    public static float At(Vector2 point, int seed, int columns = int.MaxValue, int rows = int.MaxValue)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (across, down) = (Ease.InOut.Apply(point.X - x), Ease.InOut.Apply(point.Y - y));
        return Scalar.Lerp(Row(y % rows), Row((y + 1) % rows), down);

        float Row(int row) => Scalar.Lerp(Hash(x % columns, row, seed), Hash((x + 1) % columns, row, seed), across);
    }
}
