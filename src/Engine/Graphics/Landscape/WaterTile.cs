namespace Quorzel.Engine.Graphics;

/// <summary>A square of the <see cref="WaterSurface"/> round its entity.</summary>
public sealed class WaterTile : Listed<WaterTile>
{
    /// <summary>The side in metres.</summary>
    public float Size { get; set; } = 100f;

    /// <summary>Stays under the camera, where it is fine enough to rise and fall in waves.</summary>
    public bool FollowsViewer { get; set; }
}
