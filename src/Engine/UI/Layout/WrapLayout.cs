namespace Quorzel.Engine.UI;

/// <summary>
/// From left to right at their own sizes, going on at the left below the tallest of a line when the next child would
/// pass the right edge. A child wider than the room has a line to itself.
/// </summary>
public sealed class WrapLayout : Layout
{
    /// <summary>Between one line and the next; <see cref="Layout.Spacing"/> is between neighbours in a line.</summary>
    public float LineSpacing { get; set; }

    internal override float Width(List<Box> children)
    {
        var (width, count) = (0f, 0);
        foreach (var child in children)
            (width, count) = child.Floats ? (width, count) : (width + child.OuterWidth(), count + 1);
        return width + Gaps(count) + Padding.Total.X;
    }

    internal override float Height(List<Box> children, float width) =>
        Lay(children, width - Padding.Total.X, Vector2.Zero, place: false) + Padding.Total.Y;

    internal override void Arrange(List<Box> children, Rect room)
    {
        room = room.Inset(Padding);
        Lay(children, room.Width, room.Corner, place: true);
    }

    /// <returns>The height that the lines take.</returns>
    private float Lay(List<Box> children, float room, Vector2 corner, bool place)
    {
        var (x, y, lineHeight, isLineEmpty) = (0f, 0f, 0f, true);
        foreach (var child in children)
        {
            if (child.Floats)
                continue;

            var width = MathF.Min(child.OuterWidth(), room);
            if (!isLineEmpty && x + Spacing + width > room)
                (x, y, lineHeight, isLineEmpty) = (0f, y + lineHeight + LineSpacing, 0f, true);

            x += isLineEmpty ? 0f : Spacing;
            var height = child.OuterHeight(width);
            if (place)
                child.Occupy(new Rect(corner.X + x, corner.Y + y, width, height));
            (x, lineHeight, isLineEmpty) = (x + width, MathF.Max(lineHeight, height), false);
        }
        return isLineEmpty ? MathF.Max(0f, y - LineSpacing) : y + lineHeight;
    }
}
