namespace Quorzel.Engine.Navigation;

/// <summary>The edge that two patches share, in grid space. Left and right are as seen on the way from one to the other.</summary>
internal readonly record struct Portal(int From, int To, ushort LeftX, ushort LeftZ, ushort RightX, ushort RightZ)
{
    public Vector2 Left => new(LeftX, LeftZ);
    public Vector2 Right => new(RightX, RightZ);
    public Portal Reversed => new(To, From, RightX, RightZ, LeftX, LeftZ);

    /// <summary>The point that makes the way from one point to another shortest.</summary>
    public Vector2 Crossing(Vector2 from, Vector2 to)
    {
        var edge = Right - Left;
        (from, to) = (from - Left, to - Left);
        var (before, after) = (MathF.Abs(Vector2.Cross(edge, from)), MathF.Abs(Vector2.Cross(edge, to)));
        var along = Scalar.Lerp(
            Vector2.Dot(edge, from),
            Vector2.Dot(edge, to),
            Scalar.Progress(0f, before + after, before)
        );
        return Left + edge * Scalar.Progress(0f, edge.LengthSquared(), along);
    }
}
