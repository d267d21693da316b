namespace Quorzel;

/// <summary>How creatures measure: in boxes along the world's axes, and by a line at the height of the waist.</summary>
internal static class Reach
{
    public static bool IsWithinSquare(Vector3 a, Vector3 b, float metres) =>
        MathF.Abs(a.X - b.X) < metres && MathF.Abs(a.Z - b.Z) < metres;

    public static bool IsWithinBox(Vector3 a, Vector3 b, float metres, float height) =>
        IsWithinSquare(a, b, metres) && MathF.Abs(a.Y - b.Y) < height;

    public static bool IsInSight(Vector3 a, Vector3 b) => RayMasks.isVisible(a + Vector3.Up, b + Vector3.Up);
}
