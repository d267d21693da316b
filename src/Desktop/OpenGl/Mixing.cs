namespace Quorzel.Desktop.OpenGl;

/// <summary>How a fragment meets the pixel under it. Only <see cref="Replace"/> writes depth.</summary>
internal enum Mixing
{
    Replace,

    /// <summary>By its straight alpha.</summary>
    Over,
    Add,

    /// <summary>Adds the less the brighter the pixel is, so that nothing burns out.</summary>
    Lighten,
    Multiply,
}
