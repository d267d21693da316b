namespace Quorzel.Engine.Graphics;

/// <summary>Darkens the picture with depth.</summary>
public sealed class DepthShade : ScreenEffect
{
    /// <summary>The power to which depth, as a share of the camera's reach, is raised: the lower, the nearer the dark.</summary>
    public float Level { get; set; } = 0.5f;
}
