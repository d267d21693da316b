/*
 * Sets what Box needs from a layout: a wanted width, a height for a given width, then the placing.
 * Both measures include Padding.
 */
namespace Quorzel.Engine.UI;

/// <summary>Places the active children of its entity, apart from those that float.</summary>
public abstract class Layout : Component
{
    public Edges Padding { get; set; }
    public float Spacing { get; set; }

    internal abstract float Width(List<Box> children);

    internal abstract float Height(List<Box> children, float width);

    /// <summary>
    /// Must call Occupy on each child that does not float, since Box itself then places only the
    /// floating ones.
    /// </summary>
    internal abstract void Arrange(List<Box> children, Rect room);

    private protected static int CountPlaced(List<Box> children)
    {
        var count = 0;
        foreach (var child in children)
            count += child.Floats ? 0 : 1;
        return count;
    }

    /// <summary>
    /// The floor of zero keeps an empty layout from getting a negative gap.
    /// </summary>
    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);
}
