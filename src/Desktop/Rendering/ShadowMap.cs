using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>How far the sun's light gets: drawn each frame for a sun that casts shadows, or else now and then for a projector.</summary>
internal sealed class ShadowMap(Gpu gpu)
{
    private const float SunHalfDepthMetres = 150f;

    /// <summary>The share of its half side by which the sun's map lies ahead of the viewer.</summary>
    private const float LeadShare = 0.5f;

    private const float ProjectorBiasMetres = 0.1f;

    /// <summary>Texels by which a point is lifted off its surface, lest the surface shade itself.</summary>
    private const float LiftTexels = 1.3f;

    /// <summary>By quality level.</summary>
    private static readonly (float HalfSide, int Resolution)[] SunMaps = [(40f, 1024), (55f, 2048), (90f, 4096)];

    /// <summary>By quality level: how many times its own side and resolution a projector's map has.</summary>
    private static readonly (float Side, float Resolution)[] ProjectorGains = [(1f, 1f), (1.3f, 1.5f), (1.7f, 2f)];

    private readonly Viewpoint view = new();
    private readonly List<VisibleMesh> casters = [];
    private (ShadowProjector Projector, int Version, int Quality)? projected;
    private LayerMask receivers;
    private Surface? surface;

    /// <summary>The metres by which a point is moved along its normal, and towards the sun.</summary>
    public Vector2 Bias { get; private set; }

    private static int Quality => Math.Clamp(Display.Current.QualityLevel, 0, SunMaps.Length - 1);

    public void Update(Camera? viewer, MeshPass meshes)
    {
        receivers = LayerMask.None;
        if (viewer is not { HasStudioLight: false } || Light.Sun is not { Intensity: > 0f } sun)
            return;

        if (sun.CastsShadows)
            CastFromSun(sun, viewer, meshes);
        else if (ShadowProjector.Newest is { Version: > 0 } projector)
            CastFromProjector(projector, meshes);
    }

    public bool Covers(int layer, Vector3 center, float radius) =>
        receivers.Contains(layer) && view.Sees(center, radius);

    /// <summary>From the world, less an eye's position, to the map's texture coordinates and depth.</summary>
    public Matrix4x4 FromEye(Vector3 eye) =>
        Matrix4x4.CreateTranslation(eye - view.Eye)
        * view.EyeToClip
        * Matrix4x4.CreateScale(0.5f, -0.5f, 1f)
        * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0f);

    public void Bind() => gpu.Bind(TextureSlot.ShadowMap, surface?.DepthTexture ?? 0);

    private void CastFromSun(Light sun, Camera viewer, MeshPass meshes)
    {
        var (halfSide, resolution) = SunMaps[Quality];
        var center = viewer.Transform.Position + viewer.Transform.Forward.Flat() * halfSide * LeadShare;
        (projected, receivers) = (null, LayerMask.All);
        Aim(
            center,
            sun.Transform.Rotation,
            new Vector2(halfSide, SunHalfDepthMetres),
            resolution,
            viewer.Layers,
            sun.ShadowBias
        );
        Draw(meshes);
    }

    private void CastFromProjector(ShadowProjector projector, MeshPass meshes)
    {
        receivers = projector.Receivers;
        if (projected == (projector, projector.Version, Quality))
            return;

        projected = (projector, projector.Version, Quality);
        var gain = ProjectorGains[Quality];
        var (pose, halfDepth) = (projector.Transform, projector.Depth / 2f);
        var center = pose.Position + pose.Forward * halfDepth;
        Aim(
            center,
            pose.Rotation,
            new Vector2(projector.Size * gain.Side, halfDepth),
            (int)(projector.Resolution * gain.Resolution),
            projector.Casters,
            ProjectorBiasMetres
        );
        Draw(meshes);
    }

    /// <summary>The box moves in whole texels, so that the edges of shadows do not crawl as the viewer walks.</summary>
    private void Aim(
        Vector3 center,
        Quaternion rotation,
        Vector2 halfSize,
        int resolution,
        LayerMask layers,
        float bias
    )
    {
        if (surface?.Width != resolution)
        {
            surface?.Dispose();
            surface = new Surface(gpu, resolution, resolution, hasColor: false);
        }

        var texelMetres = 2f * halfSize.X / resolution;
        var snapped = Vector3.Round(rotation.Inverted().Rotate(center) / texelMetres) * texelMetres;
        view.AimAtBox(rotation.Rotate(snapped), rotation, halfSize.X, halfSize.Y, layers);
        Bias = new Vector2(texelMetres * LiftTexels, bias);
    }

    private void Draw(MeshPass meshes)
    {
        casters.Clear();
        RenderIndex.Current.Collect(view, casters);
        gpu.Bind(TextureSlot.ShadowMap, 0);
        gpu.DrawInto(surface!);
        gpu.Clear(color: null);
        meshes.DrawShadows(casters, view);
    }
}
