namespace Quorzel.Engine.Graphics;

/// <summary>Mist that lies on the low ground above its entity's height, and glows towards the sun.</summary>
public sealed class HeightFog : Listed<HeightFog>
{
    public Color Color { get; set; } = Color.White;
    public Color DirectionalColor { get; set; } = Color.Black;

    /// <summary>It thickens between two distances from the camera, in metres.</summary>
    public float StartDistance { get; set; }

    /// <inheritdoc cref="StartDistance"/>
    public float EndDistance { get; set; } = 100f;

    /// <summary>Metres from the bottom of the mist to where the air is clear.</summary>
    public float Depth { get; set; } = 40f;

    /// <summary>How much it hides where it is thickest, 0..1.</summary>
    public float Opacity { get; set; } = 0.25f;
}
