namespace Quorzel.Engine.Navigation;

/// <summary>A solid stretch of one column, in cells of height.</summary>
/// <param name="Foothold">The highest surface in it that is flat enough to stand on.</param>
internal readonly record struct Slab(float Bottom, float Top, float Foothold)
{
    public const float NoFoothold = float.MinValue;

    public static readonly Slab Empty = new(float.MaxValue, float.MinValue, NoFoothold);

    public bool IsEmpty => Bottom > Top;

    public Slab Joined(Slab other) =>
        new(
            float.MinNative(Bottom, other.Bottom),
            float.MaxNative(Top, other.Top),
            float.MaxNative(Foothold, other.Foothold)
        );
}
