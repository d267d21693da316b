namespace Quorzel.Engine.UI;

/// <summary>From left to right.</summary>
public sealed class RowLayout : LineLayout
{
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
        foreach (var child in children)
        {
            if (child.Floats)
                continue;

            var width = Allotted(child, perShare, room.Height);
            var height = Align == Align.Stretch && child.Size.Y <= 0f ? room.Height : child.OuterHeight(width);
            child.Occupy(new Rect(room.X + x, room.Y + (room.Height - height) * Align.Share(), width, height));
            x += width + Spacing;
        }
    }

    private protected override float Length(Box child, float breadth) => child.OuterWidth();
}
