using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>Draws what one camera sees. What hides most comes first, since a hidden pixel costs almost nothing.</summary>
internal sealed class CameraRenderer
{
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

    /// <summary>Brings the sun's shadows round a viewer up to date, for all cameras that are drawn next.</summary>
    public void CastShadows(Camera? viewer) => shadows.Update(viewer, meshes);

    public void Draw(Camera camera, Surface surface)
    {
        gpu.DrawInto(surface);
        shot.Begin(camera, surface);
        gpu.Clear(camera.Clear == CameraClear.Depth ? null : shot.Background);

        visible.Clear();
        RenderIndex.Current.Collect(shot.View, visible);
        meshes.Draw(visible, shot);
        terrain.Draw(shot);
        sky.Draw(shot);
        translucent.Draw(visible, shot, water);
        canvases.DrawWorld(shot);
        effects.Apply(shot, surface);
    }
}
