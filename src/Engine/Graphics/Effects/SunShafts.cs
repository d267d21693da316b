namespace Quorzel.Engine.Graphics;

/// <summary>Rays from the sun through the gaps in what stands before it.</summary>
public sealed class SunShafts : ScreenEffect
{
    public Color Color { get; set; } = Color.White;
    public float Strength { get; set; } = 0.4f;
}
