using Silk.NET.OpenGL;
using Texture = Quorzel.Engine.Graphics.Texture;

namespace Quorzel.Desktop.OpenGl;

/// <summary>The graphics context, with its copies of the engine's meshes and textures and the state that draws depend on.</summary>
public sealed class Gpu
{
    private const float DepthStepsPerOffset = 3f;

    private readonly Dictionary<(string, ShaderFeatures), ShaderProgram> programs = [];
    private readonly IdleCache<Mesh, MeshBuffer> meshes;
    private readonly IdleCache<Texture, TextureBuffer> textures;
    private readonly IdleCache<RenderTexture, Surface> surfaces;
    private ShaderProgram? program;
    private DrawState? state;

    internal Gpu(GL gl)
    {
        Gl = gl;
        meshes = new(mesh => new MeshBuffer(this).Fill(mesh.Vertices, mesh.Indices));
        textures = new(_ => new TextureBuffer(gl));
        surfaces = new(target => new Surface(this, target.Width, target.Height));
        Stream = new MeshBuffer(this, changesOften: true);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>What has been handed over since the frame began.</summary>
    public DrawTally Tally { get; } = new();

    /// <inheritdoc cref="Tally"/>
    public int DrawCalls => Tally.Draws;

    /// <inheritdoc cref="Tally"/>
    public int Triangles => Tally.Triangles;

    internal GL Gl { get; }

    /// <summary>For vertices that are made for one draw.</summary>
    internal MeshBuffer Stream { get; }

    /// <summary>Where draws go.</summary>
    internal Surface Target { get; private set; } = null!;

    /// <summary>Frees what has not been drawn for a while.</summary>
    internal void BeginFrame()
    {
        Tally.Clear();
        meshes.Age();
        textures.Age();
        surfaces.Age();
    }

    /// <summary>Frees the copies of all meshes and textures. Those that are drawn again are made anew.</summary>
    internal void Forget()
    {
        meshes.Dispose();
        textures.Dispose();
    }

    internal MeshBuffer BufferOf(Mesh mesh) => meshes[mesh];

    internal Surface SurfaceOf(RenderTexture texture) => surfaces[texture];

    internal void DrawInto(Surface surface)
    {
        (Target, state) = (surface, null);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Framebuffer);
        Gl.Viewport(0, 0, (uint)surface.Width, (uint)surface.Height);
    }

    /// <summary>Clears the target's depth, and its colour if one is given.</summary>
    internal void Clear(Color? color)
    {
        Set(default);
        if (color is { } fill)
            Gl.ClearColor(fill.R, fill.G, fill.B, fill.A);
        Gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    /// <summary>The program of NAME.vert and NAME.frag in the Shaders folder, compiled on first use.</summary>
    internal ShaderProgram Use(string name, ShaderFeatures features = ShaderFeatures.None)
    {
        if (!programs.TryGetValue((name, features), out var wanted))
            programs[(name, features)] = wanted = new ShaderProgram(Gl, name, features);
        if (program != wanted)
            Gl.UseProgram(wanted.Handle);
        return program = wanted;
    }

    internal void Bind(TextureSlot slot, Texture texture)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        if (texture is RenderTexture drawn)
            Bind(slot, surfaces[drawn].ColorTexture);
        else
            textures[texture].Bind(texture);
    }

    internal void Bind(TextureSlot slot, uint handle)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        Gl.BindTexture(TextureTarget.Texture2D, handle);
    }

    internal void Set(DrawState wanted)
    {
        if (state == wanted)
            return;

        state = wanted;
        Switch(EnableCap.DepthTest, !wanted.IgnoresDepth);
        Switch(EnableCap.CullFace, !wanted.IsTwoSided);
        Switch(EnableCap.PolygonOffsetFill, wanted.DepthOffset != 0f);
        Gl.PolygonOffset(wanted.DepthOffset, wanted.DepthOffset * DepthStepsPerOffset);
        Switch(EnableCap.Blend, wanted.Mixing != Mixing.Replace);
        Gl.DepthMask(wanted.Mixing == Mixing.Replace);
        Gl.FrontFace(wanted.IsMirrored == Target.IsWindow ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        var (source, destination, sourceAlpha, destinationAlpha) = wanted.Mixing switch
        {
            Mixing.Add => (GLEnum.SrcAlpha, GLEnum.One, GLEnum.Zero, GLEnum.One),
            Mixing.Lighten => (GLEnum.OneMinusDstColor, GLEnum.One, GLEnum.Zero, GLEnum.One),
            Mixing.Multiply => (GLEnum.Zero, GLEnum.SrcColor, GLEnum.Zero, GLEnum.One),
            _ => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha),
        };
        Gl.BlendFuncSeparate(source, destination, sourceAlpha, destinationAlpha);
    }

    private void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }
}
