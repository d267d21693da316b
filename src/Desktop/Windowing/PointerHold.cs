namespace Quorzel.Desktop.Windowing;

/// <summary>
/// Where a caught pointer is put back. The view turns by how far the pointer moves, and a pointer that has reached the
/// screen's edge moves no further, so the view would stop turning there; a caught pointer is therefore kept in the middle
/// of the window.
/// </summary>
public static class PointerHold
{
    /// <summary>A pointer this near the middle is left where it is, so that a slow hand is not warped every frame.</summary>
    private const float SlackPixels = 2f;

    /// <summary>The window's middle on the screen, in whole pixels, when the pointer has left it; otherwise null.</summary>
    /// <param name="pointer">On the whole screen, as are the window's corner and size.</param>
    public static Vector2? Recentre(Vector2 pointer, Vector2 windowCorner, Vector2 windowSize)
    {
        var half = windowSize / 2f;
        var middle = windowCorner + new Vector2(MathF.Floor(half.X), MathF.Floor(half.Y));
        var drift = Vector2.Abs(pointer - middle);
        return drift.X > SlackPixels || drift.Y > SlackPixels ? middle : null;
    }
}
