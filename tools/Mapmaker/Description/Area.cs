namespace Quorzel.Mapmaker;

/// <summary>Where a step applies: in one shape, or everywhere, narrowed by conditions on the ground there.</summary>
public class Area
{
    /// <summary>[x, z, radius]</summary>
    public Vector3? Circle { get; set; }

    /// <summary>[x, z, width, depth] round its middle, turned by <see cref="Yaw"/>.</summary>
    public Vector4? Rect { get; set; }
    public float Yaw { get; set; }
    public Vector2[]? Polygon { get; set; }

    /// <summary>A band of <see cref="Width"/> on a curve through these points.</summary>
    public Vector2[]? Along { get; set; }
    public float Width { get; set; }

    /// <summary>Everything but the shape.</summary>
    public bool Outside { get; set; }

    /// <summary>The metres beyond the shape over which the step dies away.</summary>
    public float Fade { get; set; } = 4f;

    /// <summary>How many metres the edge wanders to either side.</summary>
    public float Wobble { get; set; }

    /// <summary>[their size in metres, about what share of the ground they cover]</summary>
    public Vector2? Patches { get; set; }

    /// <summary>Heights in metres.</summary>
    public float? Above { get; set; }
    public float? Below { get; set; }

    /// <summary>Slopes in degrees.</summary>
    public float? Steeper { get; set; }
    public float? Flatter { get; set; }

    /// <summary>Only where one of these grounds has been painted.</summary>
    public TextNode[]? On { get; set; }

    /// <summary>Picks other noise. Areas with the same seed wobble alike, so that paint can follow a hill.</summary>
    public int Seed { get; set; }
}
