namespace Quorzel.Desktop.OpenGl;

/// <summary>The part of a frame that a draw belongs to, as <see cref="DrawTally"/> counts it.</summary>
public enum DrawnPass
{
    Meshes,
    Ground,
    Grass,
    Sky,
    Translucent,
    Shadows,
    Interface,
    Effects,
}
