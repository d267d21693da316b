namespace Quorzel.Engine.Graphics;

/// <summary>Lets bright things glow.</summary>
public sealed class Bloom : ScreenEffect
{
    /// <summary>The brightness, 0..1, at which the glow begins.</summary>
    public float Threshold { get; set; } = 0.8f;

    public float Strength { get; set; } = 0.9f;
}
