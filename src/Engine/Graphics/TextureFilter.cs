namespace Quorzel.Engine.Graphics;

public enum TextureFilter
{
    /// <summary>Blends neighbouring pixels, and stays calm when seen from afar.</summary>
    Mipmapped,

    /// <summary>Blends neighbouring pixels; for what changes often or is shown at its own size.</summary>
    Smooth,

    /// <summary>Shows each pixel as a square.</summary>
    Point,
}
