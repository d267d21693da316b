/*
 * Stacks children downwards, settling each child's width before its height, because the height may
 * depend on the width. Height and Arrange both measure through Length, which LineLayout calls back
 * for the total and for the sharing of spare room.
 */
namespace Quorzel.Engine.UI;

/// <summary>From top to bottom.</summary>
public sealed class ColumnLayout : LineLayout
{
    internal override float Width(List<Box> children)
    {
        var width = 0f;
        foreach (var child in children)
            width = child.Floats ? width : MathF.Max(width, child.OuterWidth());
        return width + Padding.Total.X;
    }

    internal override float Height(List<Box> children, float width) =>
        TotalLength(children, width - Padding.Total.X) + Padding.Total.Y;

    internal override void Arrange(List<Box> children, Rect room)
    {
        room = room.Inset(Padding);
        var (y, perShare) = Divide(children, room.Height, room.Width);
        foreach (var child in children)
        {
            if (child.Floats)
                continue;

            var (width, height) = (WidthOf(child, room.Width), Allotted(child, perShare, room.Width));
            child.Occupy(new Rect(room.X + (room.Width - width) * Align.Share(), room.Y + y, width, height));
            y += height + Spacing;
        }
    }

    private protected override float Length(Box child, float breadth) => child.OuterHeight(WidthOf(child, breadth));

    /// <summary>
    /// A width set on the child wins even where it exceeds the room. Otherwise Stretch takes the
    /// room, and the other alignments take the wanted width up to it: in a room of 100, a wanted
    /// 140 becomes 100.
    /// </summary>
    private float WidthOf(Box child, float room) =>
        child.Size.X > 0f ? child.OuterWidth()
        : Align == Align.Stretch ? room
        : MathF.Min(room, child.OuterWidth());
}
