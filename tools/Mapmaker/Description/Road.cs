namespace Quorzel.Mapmaker;

/// <summary>A curve through points, along which the land is graded and painted. Earlier roads keep their height.</summary>
public sealed record Road(Vector2[] Through)
{
    public float Width { get; set; } = 7f;

    /// <summary>"road" when none is given.</summary>
    public TextNode? Ground { get; set; }

    /// <summary>The ground of a strip on either side.</summary>
    public TextNode? Verge { get; set; }

    /// <summary>Bumps shorter than about so many metres are evened out.</summary>
    public float Smooth { get; set; } = 40f;

    internal Curve Curve => field ??= Curve.Through(Through);
}
