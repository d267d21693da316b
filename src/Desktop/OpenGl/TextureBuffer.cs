/*
 * Keeps one OpenGL texture in step with a texture of the engine. Bind compares the version, filter
 * and wrapping with those last uploaded, and sends the pixels again when one of them differs. A
 * change to the pixels therefore shows only once Version differs too. SetSampling is shared with
 * Surface for its own textures.
 */
using Silk.NET.OpenGL;
using Texture = Quorzel.Engine.Graphics.Texture;

namespace Quorzel.Desktop.OpenGl;

/// <summary>The graphics card's copy of a texture.</summary>
internal sealed class TextureBuffer(GL gl) : IDisposable
{
    private readonly uint handle = gl.GenTexture();
    /// <summary>
    /// Null until the first Bind, which equals no tuple, so that call uploads.
    /// </summary>
    private (int Version, TextureFilter Filter, bool Repeats)? uploaded;

    /// <summary>Of the texture that is bound.</summary>
    public static void SetSampling(GL gl, TextureFilter filter, bool repeats)
    {
        // The mipmapped case needs the smaller levels to exist, or the texture is incomplete and
        // does not sample properly; Bind generates them after the upload, from the full-size
        // level.
        var (shrinking, growing) = filter switch
        {
            TextureFilter.Point => (GLEnum.Nearest, GLEnum.Nearest),
            TextureFilter.Smooth => (GLEnum.Linear, GLEnum.Linear),
            _ => (GLEnum.LinearMipmapNearest, GLEnum.Linear),
        };
        var wrap = repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)shrinking);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)growing);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
    }

    /// <summary>Binds it, and uploads what has changed.</summary>
    public void Bind(Texture texture)
    {
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (uploaded == (texture.Version, texture.Filter, texture.Repeats))
            return;

        uploaded = (texture.Version, texture.Filter, texture.Repeats);
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        gl.TexImage2D<uint>(
            GLEnum.Texture2D,
            0,
            InternalFormat.Rgba8,
            width,
            height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            texture.Pixels
        );
        SetSampling(gl, texture.Filter, texture.Repeats);
        if (texture.Filter == TextureFilter.Mipmapped)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public void Dispose() => gl.DeleteTexture(handle);
}
