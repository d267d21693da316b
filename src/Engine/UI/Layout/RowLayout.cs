/*
 * Lines children up sideways, settling widths first and taking each height from the resulting
 * width. Divide gives growing children the spare room, and when the row is too long, Squeeze
 * yields a factor that shrinks those with neither growth nor a set width.
 */
namespace Quorzel.Engine.UI;

/// <summary>From left to right. In a row that is too narrow, the children without a width of their own give way.</summary>
public sealed class RowLayout : LineLayout
{
    /// <summary>
    /// The breadth of 0 has no effect, as Length here ignores it.
    /// </summary>
    internal override float Width(List<Box> children) => TotalLength(children, 0f) + Padding.Total.X;

    internal override float Height(List<Box> children, float width)
    {
        var (_, perShare) = Divide(children, width - Padding.Total.X, 0f);
        var height = 0f;
        foreach (var child in children)
            height = child.Floats ? height : MathF.Max(height, child.OuterHeight(Allotted(child, perShare, 0f)));
        return height + Padding.Total.Y;
    }

    internal override void Arrange(List<Box> children, Rect room)
    {
        room = room.Inset(Padding);
        var (x, perShare) = Divide(children, room.Width, room.Height);
        var squeeze = Squeeze(children, room.Width);
        // In an overfull row, centring or end alignment gives a negative start; this keeps the
        // first child at the left edge of the room.
        x = MathF.Max(0f, x);
        foreach (var child in children)
        {
            if (child.Floats)
                continue;

            var width = Allotted(child, perShare, room.Height) * (GivesWay(child) ? squeeze : 1f);
            var height = Align == Align.Stretch && child.Size.Y <= 0f ? room.Height : child.OuterHeight(width);
            child.Occupy(new Rect(room.X + x, room.Y + (room.Height - height) * Align.Share(), width, height));
            x += width + Spacing;
        }
    }

    private protected override float Length(Box child, float breadth) => child.OuterWidth();

    /// <summary>
    /// Growing children are left out because they only get spare room, which is already zero in an
    /// overfull row.
    /// </summary>
    private static bool GivesWay(Box child) => child is { Floats: false, Grow: <= 0f, Size.X: <= 0f };

    private float Squeeze(List<Box> children, float width)
    {
        var (excess, soft) = (Gaps(CountPlaced(children)) - width, 0f);
        foreach (var child in children)
        {
            excess += child.Floats || child.Grow > 0f ? 0f : child.OuterWidth();
            soft += GivesWay(child) ? child.OuterWidth() : 0f;
        }
        // With a room of 100, a fixed child of 60 and a yielding one of 80, the excess is 40 and
        // the factor 1 - 40 / 80 = 0.5, so the second gets 40 and the row fits. If the excess is
        // larger than all that can yield, the factor stops at 0.
        return excess > 0f && soft > 0f ? Scalar.Clamp01(1f - excess / soft) : 1f;
    }
}
