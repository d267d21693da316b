namespace Quorzel.Engine.Graphics;

/// <summary>Point lights that are added to the finished picture, of which there may be far more than of real ones.</summary>
public sealed class ScreenLights : ScreenEffect
{
    public const int Capacity = 200;

    public ScreenLight[] Slots { get; } = new ScreenLight[Capacity];

    public override bool IsIdle => !Array.Exists(Slots, static light => light.Intensity > 0f);
}
