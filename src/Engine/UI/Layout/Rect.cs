/*
 * Carries position and size through layout, clipping and drawing. Inset, Grown, Overlap and
 * Rounded go through Between, so they cannot yield a negative size, while At and Around take the
 * size as given.
 */
namespace Quorzel.Engine.UI;

/// <summary>An upright rectangle of the interface, where y grows downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>
    /// Large but finite, reaching from -1e6 to 1e6 on both axes, so edges and overlaps can be
    /// computed with it as with any other rectangle.
    /// </summary>
    public static readonly Rect Everything = new(-1e6f, -1e6f, 2e6f, 2e6f);

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Corner => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Corner + Size / 2f;
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static Rect At(Vector2 corner, Vector2 size) => new(corner.X, corner.Y, size.X, size.Y);

    public static Rect Around(Vector2 center, Vector2 size) => At(center - size / 2f, size);

    /// <summary>
    /// Crossed edges collapse to zero size at the left or top one: left 10 and right 4 give X 10
    /// and Width 0. Overlap relies on this to return an empty rectangle when the two do not meet.
    /// </summary>
    public static Rect Between(float left, float top, float right, float bottom) =>
        new(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));

    /// <summary>
    /// The right and bottom edges are outside, so a point on the border of two adjoining rectangles
    /// belongs to one only.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public Rect Inset(Edges by) => Between(X + by.Left, Y + by.Top, Right - by.Right, Bottom - by.Bottom);

    public Rect Grown(float by) => Between(X - by, Y - by, Right + by, Bottom + by);

    public Rect Moved(Vector2 by) => At(Corner + by, Size);

    public Rect Scaled(float factor) => At(Corner * factor, Size * factor);

    public Rect Overlap(Rect other) =>
        Between(
            MathF.Max(X, other.X),
            MathF.Max(Y, other.Y),
            MathF.Min(Right, other.Right),
            MathF.Min(Bottom, other.Bottom)
        );

    /// <summary>With each edge on the nearest whole number.</summary>
    public Rect Rounded() => Between(MathF.Round(X), MathF.Round(Y), MathF.Round(Right), MathF.Round(Bottom));
}
