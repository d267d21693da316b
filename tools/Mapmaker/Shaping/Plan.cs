namespace Quorzel.Mapmaker;

/// <summary>Between points on the map, which are (x, z), and points in the world.</summary>
internal static class Plan
{
    public static Vector3 InWorld(this Vector2 point, float height = 0f) => new(point.X, height, point.Y);

    public static Vector2 OnMap(this Vector3 point) => new(point.X, point.Z);

    /// <summary>Clockwise about the origin, as a yaw turns.</summary>
    public static Vector2 Turned(this Vector2 point, float yaw) =>
        yaw == 0f ? point : Rotations.Euler(0f, yaw, 0f).Rotate(point.InWorld()).OnMap();

    /// <summary>Each height sample of a terrain, with its index in the field.</summary>
    public static IEnumerable<(int Index, Vector2 Point)> Samples(this GroundData ground) =>
        CellWindow
            .Inside(ground.Heights.Resolution)
            .Cells()
            .Select(
                (at, index) => (index, ground.Corner.OnMap() + new Vector2(at.Column, at.Row) * ground.Heights.Spacing)
            );
}
