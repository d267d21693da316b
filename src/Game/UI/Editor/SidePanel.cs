namespace Quorzel;

/// <summary>
/// A side panel of the editor, which eases out to its edge or away past it but for its show button, whose arrow points back
/// the way that the panel would go.
/// </summary>
/// <param name="hiddenX">How far aside it lies while hidden, asked each time, since a panel may be laid out late.</param>
internal sealed class SidePanel(Box pivot, Box arrow, Func<float> hiddenX)
{
    /// <summary>Of the way that is left, each second; the rest of a second goes as a share of that.</summary>
    private const float SlidePerSecond = 10f;
    private const float ShownArrowDegrees = 90f;

    /// <summary>Puts it where it belongs at once.</summary>
    public void Place(bool shown)
    {
        pivot.Offset = Target(shown);
        Point(shown);
    }

    /// <summary>One frame's share of the way; interface time is real time.</summary>
    public void Slide(bool shown)
    {
        var share = MathF.Min(1f, SlidePerSecond * Clock.RealDelta);
        pivot.Offset += (Target(shown) - pivot.Offset) * share;
        Point(shown);
    }

    private void Point(bool shown) => arrow.Rotation = shown ? ShownArrowDegrees : -ShownArrowDegrees;

    private Vector2 Target(bool shown) => new(shown ? 0f : hiddenX(), 0f);
}
