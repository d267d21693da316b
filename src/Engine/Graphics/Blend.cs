namespace Quorzel.Engine.Graphics;

/// <summary>How a surface meets what lies behind it.</summary>
public enum Blend
{
    Opaque,

    /// <summary>Opaque where the alpha is above one half, and absent elsewhere.</summary>
    Cutout,
    Transparent,

    /// <summary>Adds its light, as fire and sparks do.</summary>
    Additive,
}
