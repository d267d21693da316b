using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>Draws the current stage: the cameras with targets of their own, those of the screen, then the interface.</summary>
public sealed class FrameRenderer
{
    private const float SmallestScale = 0.1f;

    /// <summary>From this quality level on, edges are smoothed, which also keeps wires whole in the distance.</summary>
    private const int SmoothQuality = 2;
    private const int SmoothSamples = 4;

    private readonly Gpu gpu;
    private readonly CameraRenderer cameraRenderer;
    private readonly ScreenPasses passes;
    private readonly CanvasPass canvases;
    private readonly List<Camera> cameras = [];
    private Surface? window;
    private Surface? scene;

    public FrameRenderer(Gpu gpu)
    {
        this.gpu = gpu;
        passes = new ScreenPasses(gpu);
        canvases = new CanvasPass(gpu);
        cameraRenderer = new CameraRenderer(gpu, passes, canvases);
    }

    public void DrawWindow(int width, int height)
    {
        if (window is null || (window.Width, window.Height) != (width, height))
            window = Surface.OfWindow(gpu, width, height);
        DrawFrame(window);
    }

    /// <summary>What a window of that size would show.</summary>
    public Texture PhotographScreen(int width, int height)
    {
        using var surface = new Surface(gpu, width, height);
        DrawFrame(surface);
        return Opaque(surface.Read());
    }

    public Texture Photograph(Camera camera, int width, int height)
    {
        using var surface = new Surface(gpu, width, height);
        cameraRenderer.CastShadows(camera, mayLag: false);
        cameraRenderer.Draw(camera, surface);
        return camera.Clear == CameraClear.Sky ? Opaque(surface.Read()) : surface.Read();
    }

    /// <summary>Lets go at once of what has been drawn, which would otherwise be kept for some hundred frames more.</summary>
    public void Forget()
    {
        cameraRenderer.Forget();
        gpu.Forget();
    }

    private static Texture Opaque(Texture picture)
    {
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel |= Color.Black.Pack();
        return picture;
    }

    private void DrawFrame(Surface screen)
    {
        gpu.BeginFrame();
        cameraRenderer.BeginFrame();
        ListCameras();
        cameraRenderer.CastShadows(Camera.Main, mayLag: screen.IsWindow);
        foreach (var camera in cameras)
        {
            if (camera.Target is { } target)
                cameraRenderer.Draw(camera, gpu.SurfaceOf(target));
        }

        cameras.RemoveAll(static camera => camera.Target is not null);
        DrawWorld(screen);
        gpu.Tally.Pass = DrawnPass.Interface;
        canvases.DrawScreen(screen);
    }

    /// <summary>By order, and among equals by age.</summary>
    private void ListCameras()
    {
        cameras.Clear();
        var live = Camera.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var place = cameras.Count;
            while (place > 0 && cameras[place - 1].Order > live[i].Order)
                place--;
            cameras.Insert(place, live[i]);
        }
    }

    private void DrawWorld(Surface screen)
    {
        var surface = WorldSurface(screen);
        gpu.DrawInto(surface);
        if (cameras is [] or [{ Clear: CameraClear.Depth }, ..])
            gpu.Clear(Color.Black);
        foreach (var camera in cameras)
            cameraRenderer.Draw(camera, surface);
        gpu.Tally.Pass = DrawnPass.Effects;
        if (surface != screen)
            passes.Copy(surface, screen, Mixing.Replace);
    }

    /// <summary>The screen itself, which saves a copy, unless the picture is scaled, is smoothed or has to be read by an effect.</summary>
    private Surface WorldSurface(Surface screen)
    {
        var scale = Math.Clamp(Display.Current.RenderScale, SmallestScale, 1f);
        var samples = Display.Current.QualityLevel >= SmoothQuality ? SmoothSamples : 1;
        if (scale == 1f && samples == 1 && !cameras.Exists(static camera => EffectPass.HasAny(camera)))
            return screen;

        var size = (Width: Math.Max(1, (int)(screen.Width * scale)), Height: Math.Max(1, (int)(screen.Height * scale)));
        if (scene is not null && (scene.Width, scene.Height) == size && scene.Samples == samples)
            return scene;

        scene?.Dispose();
        return scene = new Surface(gpu, size.Width, size.Height, samples: samples);
    }
}
