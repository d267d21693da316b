namespace Quorzel.Desktop.OpenGl;

/// <summary>A shader's sampler is named after its slot: <c>uPicture</c>, <c>uShadowMap</c> and so on.</summary>
internal enum TextureSlot
{
    Picture,
    ShadowMap,
    Second,
    Third,
    Fourth,

    /// <summary>Where textures are bound to be set up, without disturbing the others.</summary>
    Scratch,
}
