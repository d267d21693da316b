using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>Draws what one camera sees.</summary>
internal sealed class CameraRenderer
{
    /// <summary>What is this near is drawn before the ground and the sky, and saves shading all that it hides of them.</summary>
    private const float OccluderMetres = 12f;

    private readonly Gpu gpu;
    private readonly CanvasPass canvases;
    private readonly Shot shot;
    private readonly MeshPass meshes;
    private readonly ShadowMap shadows;
    private readonly TerrainPass terrain;
    private readonly SkyPass sky;
    private readonly WaterPass water;
    private readonly TranslucentPass translucent;
    private readonly EffectPass effects;
    private readonly List<VisibleMesh> visible = [];

    public CameraRenderer(Gpu gpu, ScreenPasses passes, CanvasPass canvases)
    {
        (this.gpu, this.canvases) = (gpu, canvases);
        meshes = new MeshPass(gpu);
        shadows = new ShadowMap(gpu);
        shot = new Shot(gpu, shadows);
        terrain = new TerrainPass(gpu);
        sky = new SkyPass(gpu);
        water = new WaterPass(gpu);
        translucent = new TranslucentPass(gpu);
        effects = new EffectPass(gpu, passes);
    }

    public void BeginFrame()
    {
        terrain.Age();
        effects.Age();
    }

    public void Forget()
    {
        terrain.Forget();
        meshes.Forget();
    }

    /// <summary>Brings the sun's shadows round a viewer up to date, for all cameras that are drawn next.</summary>
    /// <inheritdoc cref="ShadowMap.Update" path="/param"/>
    public void CastShadows(Camera? viewer, bool mayLag)
    {
        gpu.Tally.Pass = DrawnPass.Shadows;
        shadows.Update(viewer, meshes, mayLag);
    }

    public void Draw(Camera camera, Surface surface)
    {
        gpu.DrawInto(surface);
        shot.Begin(camera, surface);
        gpu.Clear(camera.Clear == CameraClear.Depth ? null : shot.Background);

        visible.Clear();
        RenderIndex.Current.Collect(shot.View, visible);
        meshes.Begin(visible, shot);
        Drawing(DrawnPass.Meshes).DrawWithin(OccluderMetres);

        // A software rasteriser fills these many pixels on its own threads while this one works through the other meshes.
        Drawing(DrawnPass.Ground, terrain).DrawGround(shot);
        Drawing(DrawnPass.Sky, sky).Draw(shot);
        gpu.Gl.Flush();
        Drawing(DrawnPass.Meshes).DrawRest();
        gpu.Gl.Flush();
        Drawing(DrawnPass.Effects, effects).ApplyOcclusion(shot, surface);
        Drawing(DrawnPass.Grass, terrain).DrawDetails(shot);
        Drawing(DrawnPass.Translucent, translucent).Draw(visible, shot, water);
        Drawing(DrawnPass.Interface, canvases).DrawWorld(shot);
        Drawing(DrawnPass.Effects, effects).ApplyRest(shot, surface);
    }

    private MeshPass Drawing(DrawnPass pass) => Drawing(pass, meshes);

    /// <summary>Counts the draws that follow as the pass's.</summary>
    private T Drawing<T>(DrawnPass pass, T drawer)
    {
        gpu.Tally.Pass = pass;
        return drawer;
    }
}
