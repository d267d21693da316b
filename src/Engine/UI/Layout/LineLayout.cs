namespace Quorzel.Engine.UI;

/// <summary>Children one after another. Those that <see cref="Box.Grow"/> share the room that the others leave.</summary>
public abstract class LineLayout : Layout
{
    /// <summary>Across the line. A child with a size of its own is not stretched, but centred.</summary>
    public Align Align { get; set; } = Align.Stretch;

    /// <summary>Along the line, when no child grows.</summary>
    public Align Justify { get; set; }

    /// <summary>The length that a child wants along a line of that breadth.</summary>
    private protected abstract float Length(Box child, float breadth);

    private protected float TotalLength(List<Box> children, float breadth)
    {
        var length = Gaps(CountPlaced(children));
        foreach (var child in children)
            length += child.Floats ? 0f : Length(child, breadth);
        return length;
    }

    /// <summary>Where the first child starts, and the length that one share of growth comes to.</summary>
    private protected (float Start, float PerShare) Divide(List<Box> children, float length, float breadth)
    {
        var (spare, shares) = (length - Gaps(CountPlaced(children)), 0f);
        foreach (var child in children)
        {
            if (child.Floats)
                continue;
            shares += child.Grow;
            spare -= child.Grow > 0f ? 0f : Length(child, breadth);
        }
        return shares > 0f ? (0f, MathF.Max(0f, spare) / shares) : (spare * Justify.Share(), 0f);
    }

    private protected float Allotted(Box child, float perShare, float breadth) =>
        child.Grow > 0f ? child.Grow * perShare : Length(child, breadth);
}
