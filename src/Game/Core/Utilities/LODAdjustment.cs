namespace Quorzel.Utilities;

/// <summary>One band of a <see cref="LightLOD"/>.</summary>
public sealed class LODAdjustment
{
    /// <summary>Metres from the camera: beyond x, and up to y.</summary>
    public Vector2 DistanceRange;

    /// <summary>The light is off in this band.</summary>
    public bool Disable;
    public Color DebugColor = Color.White;

    public bool Holds(float distance) => DistanceRange.X < distance && distance <= DistanceRange.Y;
}
