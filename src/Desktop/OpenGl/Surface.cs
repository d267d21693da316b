using Silk.NET.OpenGL;
using Texture = Quorzel.Engine.Graphics.Texture;

namespace Quorzel.Desktop.OpenGl;

/// <summary>
/// Something to draw into. A texture's first row is its top and the window's is its bottom, so every vertex shader
/// multiplies its y by <see cref="Flip"/>: the one place where the picture is turned over.
/// </summary>
internal sealed unsafe class Surface : IDisposable
{
    private readonly Gpu gpu;

    /// <summary>Textures for colour and depth; the target of draws stays as it was.</summary>
    public Surface(Gpu gpu, int width, int height, bool hasColor = true, bool hasDepth = true)
        : this(gpu, (width, height))
    {
        var gl = gpu.Gl;
        Framebuffer = gl.GenFramebuffer();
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
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, gpu.Target?.Framebuffer ?? 0);
    }

    private Surface(Gpu gpu, (int Width, int Height) size) => (this.gpu, (Width, Height)) = (gpu, size);

    public int Width { get; }
    public int Height { get; }
    public uint Framebuffer { get; }
    public uint ColorTexture { get; }
    public uint DepthTexture { get; }
    public bool IsWindow => Framebuffer == 0;
    public float Flip => IsWindow ? 1f : -1f;
    public float Aspect => (float)Width / Height;

    public static Surface OfWindow(Gpu gpu, int width, int height) => new(gpu, (width, height));

    public Texture Read()
    {
        var picture = new Texture(Width, Height);
        gpu.DrawInto(this);
        gpu.Gl.ReadPixels<uint>(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, picture.Pixels);
        return picture;
    }

    public void Dispose()
    {
        gpu.Gl.DeleteFramebuffer(Framebuffer);
        gpu.Gl.DeleteTextures([ColorTexture, DepthTexture]);
    }

    private uint Attach(GLEnum attachment, InternalFormat stored, GLEnum format, TextureFilter filter)
    {
        var gl = gpu.Gl;
        var texture = gl.GenTexture();
        gpu.Bind(TextureSlot.Scratch, texture);
        gl.TexImage2D(GLEnum.Texture2D, 0, stored, (uint)Width, (uint)Height, 0, format, GLEnum.UnsignedByte, null);
        TextureBuffer.SetSampling(gl, filter, repeats: false);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, texture, 0);
        return texture;
    }

    /// <summary>Depth alone is a shadow map, whose samples are blended comparisons.</summary>
    private void MakeShadowMap()
    {
        var gl = gpu.Gl;
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
        TextureBuffer.SetSampling(gl, TextureFilter.Smooth, repeats: false);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
    }
}
