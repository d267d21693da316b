/*
 * Owns a framebuffer with its textures, or stands for the window, which is framebuffer 0 and has
 * no textures here. With one sample, draws land directly in the textures. With more, they land in
 * multisampled renderbuffers behind a second framebuffer, and Resolve copies them into the
 * textures. Building, resolving and reading all change the framebuffer binding; the first two put
 * back that of the current target.
 */
using Silk.NET.OpenGL;
using Texture = Quorzel.Engine.Graphics.Texture;

namespace Quorzel.Desktop.OpenGl;

/// <summary>
/// Something to draw into. A texture's first row is its top and the window's is its bottom, so every vertex shader
/// multiplies its y by <see cref="Flip"/>: the one place where the picture is turned over.
/// </summary>
internal sealed unsafe class Surface : IDisposable
{
    private const ClearBufferMask ColorAndDepth = ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit;

    private readonly Gpu gpu;
    private readonly uint textureFramebuffer;
    private readonly uint[] sampleBuffers = [];

    /// <summary>Textures for colour and depth; the target of draws stays as it was.</summary>
    public Surface(Gpu gpu, int width, int height, bool hasColor = true, bool hasDepth = true, int samples = 1)
        : this(gpu, (width, height))
    {
        var gl = gpu.Gl;
        // Both names stay equal unless there is more than one sample; then Framebuffer moves on to
        // the multisampled one and textureFramebuffer keeps the textures.
        Framebuffer = textureFramebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (hasDepth)
            DepthTexture = Attach(
                GLEnum.DepthAttachment,
                InternalFormat.DepthComponent32f,
                GLEnum.DepthComponent,
                TextureFilter.Point
            );
        if (hasColor)
            ColorTexture = Attach(GLEnum.ColorAttachment0, InternalFormat.Rgba8, GLEnum.Rgba, TextureFilter.Smooth);
        else
            MakeShadowMap();
        // Storage allocated without data has undefined contents, so the textures are cleared while
        // their framebuffer is still bound.
        gl.Clear(ColorAndDepth);
        // Samples has to be assigned before AttachSamples runs, which reads it for the storage of
        // both buffers.
        if ((Samples = samples) > 1)
        {
            Framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
            sampleBuffers =
            [
                AttachSamples(GLEnum.DepthAttachment, InternalFormat.DepthComponent32f),
                AttachSamples(GLEnum.ColorAttachment0, InternalFormat.Rgba8),
            ];
        }
        // Without a target yet, this falls back to 0, the window.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, gpu.Target?.Framebuffer ?? 0);
    }

    /// <summary>
    /// Leaves Framebuffer at 0 and Samples at 1, which is what makes a surface the window. The
    /// public constructor runs this first, so that Attach knows the size.
    /// </summary>
    private Surface(Gpu gpu, (int Width, int Height) size) => (this.gpu, (Width, Height)) = (gpu, size);

    public int Width { get; }
    public int Height { get; }

    /// <summary>For each pixel. With more than one, the textures show what was drawn only after <see cref="Resolve"/>.</summary>
    public int Samples { get; } = 1;

    public uint Framebuffer { get; }
    public uint ColorTexture { get; }
    public uint DepthTexture { get; }
    public bool IsWindow => Framebuffer == 0;
    public float Flip => IsWindow ? 1f : -1f;
    public float Aspect => (float)Width / Height;

    public static Surface OfWindow(Gpu gpu, int width, int height) => new(gpu, (width, height));

    public void Resolve()
    {
        // Draws already went straight into the textures, or into the window, so there is nothing
        // to copy.
        if (Samples == 1)
            return;

        var gl = gpu.Gl;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, textureFramebuffer);
        // OpenGL allows a copy that includes depth only with Nearest, and one from several samples
        // to one only between areas of equal size. The depth formats must match as well, which is
        // why both sides use DepthComponent32f.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorAndDepth, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, gpu.Target.Framebuffer);
    }

    /// <summary>
    /// Row 0 of the framebuffer comes first. In a texture surface that is the top of the picture,
    /// in the window its bottom.
    /// </summary>
    public Texture Read()
    {
        var picture = new Texture(Width, Height);
        gpu.DrawInto(this);
        gpu.Gl.ReadPixels<uint>(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, picture.Pixels);
        return picture;
    }

    public void Dispose()
    {
        // With one sample both names are the same, and the window's are 0. OpenGL skips zeros and
        // names already deleted, so neither case needs a test.
        gpu.Gl.DeleteFramebuffers([Framebuffer, textureFramebuffer]);
        gpu.Gl.DeleteRenderbuffers(sampleBuffers);
        gpu.Gl.DeleteTextures([ColorTexture, DepthTexture]);
    }

    /// <summary>
    /// Leaves the new texture bound to the scratch slot. MakeShadowMap relies on this, as it sets
    /// up the bound texture, which must be the depth texture.
    /// </summary>
    private uint Attach(GLEnum attachment, InternalFormat stored, GLEnum format, TextureFilter filter)
    {
        var gl = gpu.Gl;
        var texture = gl.GenTexture();
        gpu.Bind(TextureSlot.Scratch, texture);
        // The null pointer reserves storage only, so the byte type describes no data, though the
        // format must still suit the stored one.
        gl.TexImage2D(GLEnum.Texture2D, 0, stored, (uint)Width, (uint)Height, 0, format, GLEnum.UnsignedByte, null);
        TextureBuffer.SetSampling(gl, filter, repeats: false);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, texture, 0);
        return texture;
    }

    private uint AttachSamples(GLEnum attachment, InternalFormat stored)
    {
        var gl = gpu.Gl;
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)Samples, stored, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        return buffer;
    }

    /// <summary>Depth alone is a shadow map, whose samples are blended comparisons.</summary>
    private void MakeShadowMap()
    {
        var gl = gpu.Gl;
        // With no colour attached, a draw or read buffer that names one would make the framebuffer
        // incomplete.
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
        TextureBuffer.SetSampling(gl, TextureFilter.Smooth, repeats: false);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
    }
}
