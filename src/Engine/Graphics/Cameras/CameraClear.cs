namespace Quorzel.Engine.Graphics;

/// <summary>What a camera starts its picture from.</summary>
public enum CameraClear
{
    /// <summary>Its background colour as the horizon, under the scene's sky if there is one.</summary>
    Sky,

    /// <summary>Its background colour, which may be transparent.</summary>
    Color,

    /// <summary>The picture of the cameras before it, of which nothing hides what this one sees.</summary>
    Depth,
}
