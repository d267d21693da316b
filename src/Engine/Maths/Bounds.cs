/*
 * Holds an axis-aligned box as its lowest and highest corners, grown from Empty with Including or
 * made directly with Around. Empty has its corners swapped at the float limits, so the first point
 * included becomes both corners.
 */
namespace Quorzel.Engine.Maths;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; the start of a run of <see cref="Including(Vector3)"/>.</summary>
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Center => (Min + Max) / 2f;
    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2f, center + size / 2f);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => !IsEmpty && NearestPoint(point) == point;

    public bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 NearestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>The smallest axis-aligned box round this one after it was transformed.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        // Empty has its centre at zero, so without this it would turn into a box of no size at the
        // matrix's translation.
        if (IsEmpty)
            return this;

        var size = Size;
        // Each matrix row is where one axis goes, and absolute values add up the extents: a 4 by 1
        // by 1 box turned 90 degrees about y becomes 1 by 1 by 4.
        var reach =
            Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * size.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * size.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * size.Z;
        return Around(Vector3.Transform(Center, matrix), reach);
    }
}
