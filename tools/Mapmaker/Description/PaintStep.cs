namespace Quorzel.Mapmaker;

/// <summary>One coat of a ground, near and far.</summary>
public sealed class PaintStep(TextNode ground) : Area
{
    public TextNode Ground { get; } = ground;

    /// <summary>How much of what is there it covers, 0..1.</summary>
    public float Strength { get; set; } = 1f;

    /// <summary>Painted after the material bake, which softens edges by some metres.</summary>
    public bool Sharp { get; set; }
}
