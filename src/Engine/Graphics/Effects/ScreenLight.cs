namespace Quorzel.Engine.Graphics;

/// <summary>One light of <see cref="ScreenLights"/>; without intensity it is unused.</summary>
public readonly record struct ScreenLight(Vector3 Position, Color Color, float Intensity, float Range);
