namespace Quorzel.Engine.Graphics;

/// <summary>Rings of light that spread from one point of the picture.</summary>
public sealed class LightFlow : ScreenEffect
{
    public Color Color { get; set; } = new(1f, 0.85f, 0.55f);

    /// <summary>In shares of the picture's width and height, from its top left corner.</summary>
    public Vector2 Center { get; set; }

    /// <summary>As a share of the picture's height.</summary>
    public float Radius { get; set; }

    /// <summary>The larger, the closer together the rings lie and the fainter they are.</summary>
    public float WaveDistance { get; set; }

    public override bool IsIdle => Radius <= 0f;
}
