namespace Quorzel.Mapmaker;

/// <summary>A point on the map with a heading; also the origin of a group.</summary>
internal readonly record struct Spot(Vector2 Point, float Yaw = 0f, float Height = 0f)
{
    /// <summary>The metres from one end to the other of a piece that spans its share of a row; otherwise 0.</summary>
    internal float Span { get; init; }

    /// <summary>Where a spot lies that is given from this one.</summary>
    public Spot Beyond(Spot inner) =>
        new(Point + inner.Point.Turned(Yaw), Yaw + inner.Yaw, Height) { Span = inner.Span };
}
