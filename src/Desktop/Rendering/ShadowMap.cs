using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>How far the sun's light gets: drawn each frame for a sun that casts shadows, or else now and then for a projector.</summary>
internal sealed class ShadowMap(Gpu gpu)
{
    private const float SunHalfDepthMetres = 150f;

    /// <summary>The share of its half side by which the sun's map lies ahead of the viewer.</summary>
    private const float LeadShare = 0.5f;

    private const float ProjectorBiasMetres = 0.1f;

    /// <summary>A projector's next map is drawn over several frames, since all at once it would make one of them stutter.</summary>
    private const int TrianglesPerFrame = 12_000;

    /// <summary>By quality level.</summary>
    private static readonly (float HalfSide, int Resolution)[] SunMaps = [(40f, 1024), (55f, 2048), (75f, 4096)];

    /// <summary>By quality level: how many times its own side and resolution a projector's map has.</summary>
    private static readonly (float Side, float Resolution)[] ProjectorGains = [(1f, 1f), (1.3f, 1.5f), (1.7f, 2f)];

    private ShadowPicture shown = new(gpu);
    private ShadowPicture next = new(gpu);
    private (ShadowProjector Projector, int Version, int Quality)? projected;
    private LayerMask receivers;

    /// <inheritdoc cref="ShadowPicture.Bias"/>
    public Vector2 Bias => shown.Bias;

    /// <summary>The sun's own shadows have soft edges; a projector's have to be cheap.</summary>
    public ShaderFeatures Features =>
        projected is null ? ShaderFeatures.Shadowed | ShaderFeatures.Soft : ShaderFeatures.Shadowed;

    private static int Quality => Math.Clamp(Display.Current.QualityLevel, 0, SunMaps.Length - 1);

    /// <param name="mayLag">More frames will follow, so a projector's last map may serve for this one.</param>
    public void Update(Camera? viewer, MeshPass meshes, bool mayLag)
    {
        receivers = LayerMask.None;
        if (viewer is not { HasStudioLight: false } || Light.Sun is not { Intensity: > 0f } sun)
            return;

        if (sun.CastsShadows)
            CastFromSun(sun, viewer, meshes);
        else if (ShadowProjector.Newest is { Version: > 0 } projector)
            CastFromProjector(projector, meshes, mayLag);
    }

    public bool Covers(int layer, Vector3 center, float radius) =>
        receivers.Contains(layer) && shown.View.Sees(center, radius);

    /// <summary>From the world, less an eye's position, to the map's texture coordinates and depth.</summary>
    public Matrix4x4 FromEye(Vector3 eye) =>
        Matrix4x4.CreateTranslation(eye - shown.View.Eye)
        * shown.View.EyeToClip
        * Matrix4x4.CreateScale(0.5f, -0.5f, 1f)
        * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0f);

    public void Bind() => gpu.Bind(TextureSlot.ShadowMap, shown.DepthTexture);

    private void CastFromSun(Light sun, Camera viewer, MeshPass meshes)
    {
        var (halfSide, resolution) = SunMaps[Quality];
        var center = viewer.Transform.Position + viewer.Transform.Forward.Flat() * halfSide * LeadShare;
        (projected, receivers) = (null, LayerMask.All);
        shown.Begin(
            center,
            sun.Transform.Forward,
            new Vector2(halfSide, SunHalfDepthMetres),
            resolution,
            viewer.Layers,
            sun.ShadowBias
        );
        shown.Draw(meshes, int.MaxValue);
    }

    private void CastFromProjector(ShadowProjector projector, MeshPass meshes, bool mayLag)
    {
        receivers = projector.Receivers;
        mayLag &= projected?.Projector == projector;
        if (projected != (projector, projector.Version, Quality) && !(mayLag && next.IsUnderWay))
            BeginNext(projector);
        if (!next.IsUnderWay)
            return;

        next.Draw(meshes, mayLag ? TrianglesPerFrame : int.MaxValue);
        if (!next.IsUnderWay)
            (shown, next) = (next, shown);
    }

    private void BeginNext(ShadowProjector projector)
    {
        projected = (projector, projector.Version, Quality);
        var gain = ProjectorGains[Quality];
        var (pose, halfDepth) = (projector.Transform, projector.Depth / 2f);
        next.Begin(
            pose.Position + pose.Forward * halfDepth,
            pose.Forward,
            new Vector2(projector.Size * gain.Side, halfDepth),
            (int)(projector.Resolution * gain.Resolution),
            projector.Casters,
            ProjectorBiasMetres
        );
    }
}
