namespace Quorzel.Desktop.OpenGl;

/// <summary>Each is a capitalised macro in the shader. A draw pays only for those that it needs.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1 << 0,
    Cutout = 1 << 1,
    Unlit = 1 << 2,
    Additive = 1 << 3,
    Reflective = 1 << 4,

    /// <summary>Within the sun's shadow map.</summary>
    Shadowed = 1 << 5,

    /// <summary>Within reach of a point or spot light.</summary>
    Lamps = 1 << 6,

    /// <summary>A soft round spot in place of a texture.</summary>
    Dot = 1 << 7,
    Grass = 1 << 8,

    /// <summary>The finer work of its shader: the ground's grain, the stars, the waves.</summary>
    Fine = 1 << 9,
    Finest = 1 << 10,

    /// <summary>Shadows are blurred.</summary>
    Soft = 1 << 11,
}
