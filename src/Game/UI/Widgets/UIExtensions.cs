namespace Quorzel;

public static class UIExtensions
{
    /// <summary>Where the source lies, measured from the target's top left corner; empty when there is no source.</summary>
    public static Rect TransformBoundsTo(this Box? source, Box target) =>
        source?.Rect.Moved(-target.Rect.Corner) ?? default;

    /// <summary>The share of its whole travel that moves the content so far; zero where the content cannot move.</summary>
    /// <param name="axis">0 for sideways, 1 for upright.</param>
    public static float NormalizeScrollDistance(this ScrollView scrollRect, int axis, float distance) =>
        scrollRect.Reach[axis] > 0f ? distance / scrollRect.Reach[axis] : 0f;

    /// <summary>Brings an item to the middle of the view, or as near as the content's edges allow.</summary>
    public static void ScrollToCeneter(this ScrollView scrollRect, Box target)
    {
        CanvasSystem.Current.LayOut();
        var away = target.TransformBoundsTo(scrollRect.Box).Center - scrollRect.Box.Rect.Size / 2f;
        scrollRect.Offset = Vector2.Clamp(scrollRect.Offset + away, Vector2.Zero, scrollRect.Reach);
    }
}
