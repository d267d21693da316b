namespace Quorzel.Engine.Graphics;

/// <summary>Darkens corners and creases.</summary>
public sealed class AmbientOcclusion : ScreenEffect
{
    /// <summary>Metres within which one surface shades another.</summary>
    public float Radius { get; set; } = 0.8f;

    public float Strength { get; set; } = 0.55f;
}
