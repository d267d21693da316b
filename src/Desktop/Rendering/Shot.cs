/*
 * Gathers what the shaders share about one picture and uploads it as a uniform buffer. Begin
 * settles the sea, sky, background and fog, aims the view and chooses the lamps before it writes
 * the block, since the later steps read what the earlier ones have set. The shadow map has to be
 * updated before Begin, which reads its matrix and bias. The drawing passes then take the view,
 * sky and camera from here, and ask LightingAt which shader features a thing needs.
 */
using Quorzel.Desktop.OpenGl;
using Silk.NET.OpenGL;

namespace Quorzel.Desktop.Rendering;

/// <summary>The picture being drawn: its view, light and air. It fills the block "View" of view.glsl.</summary>
internal sealed class Shot(Gpu gpu, ShadowMap shadows)
{
    private const float UnderwaterSightMetres = 28f;

    /// <summary>As good as no fog, and still a number that a shader can divide by.</summary>
    private const float ClearSightMetres = 1e6f;

    /// <summary>Shaders get the time modulo this, so that it stays precise.</summary>
    private const float TimeWrapSeconds = 7200f;

    private static readonly Color StudioAmbient = new(0.66f, 0.67f, 0.71f);
    private static readonly Color StudioKey = new(0.56f, 0.52f, 0.45f);
    private static readonly Vector3 TowardsStudioKey = Vector3.Normalize(new Vector3(-0.45f, 0.6f, -0.65f));

    private readonly uint buffer = gpu.Gl.GenBuffer();
    /// <summary>
    /// Refilled by Begin in the order of the shader's block: 4 vectors for the view matrix, 4 for
    /// the shadow matrix, 1 for eye and time, 3 for light, 6 for air, 1 for shadow bias and lamp
    /// count. That makes 19 before the lamps, and a change here needs the same change in the
    /// shader.
    /// </summary>
    private readonly List<Vector4> block = [];
    private readonly Lamps lamps = new();

    public Viewpoint View { get; } = new();
    public Camera Camera { get; private set; } = null!;
    public Color Background { get; private set; }
    public Vector3 TowardsSun { get; private set; }

    /// <summary>None under water, in a studio, or for a camera that does not clear to it.</summary>
    public SkyDome? Sky { get; private set; }

    public void Begin(Camera camera, Surface surface)
    {
        Camera = camera;
        // The eye has to be strictly below the newest water; at exactly its level it counts as
        // above.
        var sea =
            WaterSurface.Newest is { } water
            && !camera.HasStudioLight
            && camera.Transform.Position.Y < water.Transform.Position.Y
                ? water
                : null;
        Sky = camera is { Clear: CameraClear.Sky, HasStudioLight: false } && sea is null ? SkyDome.Newest : null;
        Background = sea?.BaseColor ?? camera.Background;

        var air = Atmosphere.Current;
        // Under water the fog starts 14 m behind the eye and ends 28 m ahead, so the eye itself is
        // already a third of the way into it.
        var (fogColor, fogStart, fogEnd) =
            camera.HasStudioLight ? (Background, 0f, ClearSightMetres)
            : sea is not null ? (Background, -UnderwaterSightMetres / 2f, UnderwaterSightMetres)
            : (air.FogColor, air.FogStart, MathF.Min(air.FogEnd, ClearSightMetres));
        View.Aim(camera, surface.Aspect, fogEnd);
        lamps.Choose(View, isStudio: camera.HasStudioLight);

        block.Clear();
        Add(View.EyeToClip * DepthToOpenGl(surface.Flip));
        Add(shadows.FromEye(View.Eye));
        block.Add(new Vector4(View.Eye, Clock.Now % TimeWrapSeconds));
        AddLight(air);
        AddAir(fogColor, fogStart, fogEnd, hasMist: sea is null && !camera.HasStudioLight);
        block.Add(new Vector4(shadows.Bias, lamps.Count, 0f));
        lamps.AddTo(block, View.Eye, air.AmbientLight);

        gpu.Gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderProgram.ViewBinding, buffer);
        gpu.Gl.BufferData<Vector4>(BufferTargetARB.UniformBuffer, block.AsSpan(), BufferUsageARB.StreamDraw);
        // Drawing a shadow map leaves this slot bound to 0, so the finished map is put back before
        // anything is lit.
        shadows.Bind();
    }

    /// <summary>Turns the engine's depth of 0..1 into OpenGL's -1..1, and the picture over if it has to be.</summary>
    public static Matrix4x4 DepthToOpenGl(float flip) =>
        Matrix4x4.CreateScale(1f, flip, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -1f);

    /// <summary>What the shader of a lit thing within that sphere needs.</summary>
    public ShaderFeatures LightingAt(int layer, Vector3 center, float radius) =>
        (!Camera.HasStudioLight && shadows.Covers(layer, center, radius) ? shadows.Features : 0)
        | (lamps.Reach(center, radius) ? ShaderFeatures.Lamps : 0);

    private void Add(Matrix4x4 matrix) => block.AddRange(matrix.X, matrix.Y, matrix.Z, matrix.W);

    /// <summary>
    /// The studio's key light is turned with the view, so it stays put relative to the camera.
    /// Without a sun the light is black and its direction is up, which keeps the vector from being
    /// zero.
    /// </summary>
    private void AddLight(Atmosphere air)
    {
        var sun = Light.Sun;
        var (ambient, color, direction) = Camera.HasStudioLight
            ? (StudioAmbient, StudioKey, View.Rotation.Rotate(TowardsStudioKey))
            : (
                air.AmbientLight * air.AmbientGain,
                sun?.Color.Shaded(sun.Intensity) ?? Color.Black,
                -sun?.Transform.Forward ?? Vector3.Up
            );
        TowardsSun = direction;
        block.AddRange(new Vector4(direction, 0f), color.ToVector(), ambient.ToVector());
    }

    private void AddAir(Color fogColor, float fogStart, float fogEnd, bool hasMist)
    {
        var mist = hasMist ? HeightFog.Newest : null;

        // However red the horizon, the zenith stays blue.
        var cooled = fogColor with
        {
            B = MathF.Max(fogColor.B, 0.8f * fogColor.R),
        };
        var zenith = Sky is null ? fogColor : cooled * Sky.ZenithTint;
        block.Add(fogColor.ToVector());
        block.Add(zenith.ToVector());
        block.Add((mist?.DirectionalColor ?? Color.Black).ToVector());
        block.Add((mist is null ? Color.Clear : mist.Color with { A = mist.Opacity }).ToVector());
        block.Add(new Vector4(fogStart, MathF.Max(fogEnd, fogStart + 1f), 0f, 0f));
        block.Add(
            mist is null
                ? new Vector4(0f, 1f, 0f, 1f)
                : new Vector4(
                    mist.StartDistance,
                    MathF.Max(mist.EndDistance, mist.StartDistance + 1f),
                    mist.Transform.Position.Y - View.Eye.Y,
                    mist.Depth
                )
        );
    }
}
