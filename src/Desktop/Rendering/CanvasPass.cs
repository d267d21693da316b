/*
 * Turns the quads of the canvas system into draws, one for each batch of a list. Begin uploads a
 * whole list and sets up the shader; Draw then picks out a batch's range of indices. DrawScreen
 * clips with the scissor rectangle, DrawWorld with clip distances in the shader. The stream buffer
 * is shared, so a list's batches must be drawn before anything else fills it.
 */
using Quorzel.Desktop.OpenGl;
using Silk.NET.OpenGL;

namespace Quorzel.Desktop.Rendering;

/// <summary>Draws the interface: over the finished picture, or where it stands in the world.</summary>
internal sealed class CanvasPass(Gpu gpu)
{
    private const int IndicesPerQuad = 6;

    /// <summary>The share of the sun's light that a sign is taken to get.</summary>
    private const float SignSunShare = 0.5f;

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public void DrawScreen(Surface screen)
    {
        var list = CanvasSystem.Current.DrawScreen();
        // Passing the height as the bottom makes y grow downwards: pixel (0, 0) goes to (-1, 1),
        // the upper left corner.
        var pixelsToClip = Matrix4x4.CreateOrthographicOffCenter(0f, screen.Width, screen.Height, 0f, -1f, 1f);
        gpu.DrawInto(screen);
        gpu.Set(DrawState.Overlay(Mixing.Over));

        // Mesa cuts along the shader's edges even while clipping is switched off.
        Begin(list, pixelsToClip, Color.White).Set("uClip", new Vector4(0f, 0f, screen.Width, screen.Height));
        gpu.Gl.Enable(EnableCap.ScissorTest);
        foreach (var batch in list.Batches)
        {
            // The scissor takes whole pixels and rejects negative sizes, so the clip is cut to the
            // screen and rounded, and empty ones are skipped.
            var clip = batch.Clip.Overlap(new Rect(0f, 0f, screen.Width, screen.Height)).Rounded();
            if (clip.IsEmpty)
                continue;

            // The scissor counts from the framebuffer's first row, which is the window's bottom
            // but a texture's top. In a window 600 high, a clip from 100 to 150 starts at row 450;
            // in a texture it starts at row 100.
            var firstRow = screen.IsWindow ? screen.Height - clip.Bottom : clip.Y;
            gpu.Gl.Scissor((int)clip.X, (int)firstRow, (uint)clip.Width, (uint)clip.Height);
            Draw(batch);
        }
        // Left on, the last batch's rectangle would also cut later draws and clears.
        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    public void DrawWorld(Shot shot)
    {
        var (view, canvases) = (shot.View, CanvasSystem.Current.WorldCanvases);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!IsSeen(canvas, view))
                continue;

            var list = CanvasSystem.Current.Draw(canvas);
            // Goes from pixels to the world, then moves the eye to the origin, because EyeToClip
            // expects positions relative to it.
            var pixelsToEye = canvas.PixelsToWorld(view.Rotation) * Matrix4x4.CreateTranslation(-view.Eye);
            gpu.Set(new DrawState(Mixing.Over, DepthOffset: DrawState.LyingFlat));
            var shader = Begin(
                list,
                pixelsToEye * view.EyeToClip,
                canvas.FacesCamera || canvas.Glows ? Color.White : SignLight()
            );
            SwitchClipping(true);
            foreach (var batch in list.Batches)
            {
                shader.Set("uClip", new Vector4(batch.Clip.X, batch.Clip.Y, batch.Clip.Right, batch.Clip.Bottom));
                Draw(batch);
            }
            // A shader that writes no clip distances has undefined ones, so the edges must not
            // stay on for other draws.
            SwitchClipping(false);
        }
    }

    private static bool IsSeen(WorldCanvas canvas, Viewpoint view)
    {
        var center = canvas.Transform.Position;
        // Generous on purpose of a simple test: 300 by 400 units at 100 a metre and scale (1, 1,
        // 1) give 5 × 1.73, about 8.7 metres, more than the whole diagonal.
        var radius = canvas.Size.Length() / canvas.UnitsPerMetre * canvas.Transform.Scale.Length();
        return view.Layers.Contains(canvas.Entity.Layer)
            && Vector3.Distance(view.Eye, center) < canvas.Range
            && view.Sees(center, radius);
    }

    private static Color SignLight()
    {
        // Without a sun only the ambient light counts. Ambient 0.4 and a white sun of intensity 1
        // give 0.4 + 0.5 = 0.9; each channel stops at 1.
        var sun = Light.Sun is { } light ? light.Color.ToVector() * light.Intensity * SignSunShare : Vector4.Zero;
        var sum = Vector4.Min(Atmosphere.Current.AmbientLight.ToVector() + sun, Vector4.One);
        return new Color(sum.X, sum.Y, sum.Z);
    }

    /// <summary>In the world a clip is no rectangle of the screen, so the shader cuts along its four edges.</summary>
    private void SwitchClipping(bool isOn)
    {
        for (var edge = EnableCap.ClipDistance0; edge <= EnableCap.ClipDistance3; edge++)
        {
            if (isOn)
                gpu.Gl.Enable(edge);
            else
                gpu.Gl.Disable(edge);
        }
    }

    /// <summary>
    /// Leaves the shader in use, so callers can set uClip on the result. Corners must come in
    /// fours, one group for each quad.
    /// </summary>
    private ShaderProgram Begin(DrawList list, Matrix4x4 pixelsToClip, Color light)
    {
        vertices.Clear();
        foreach (var corner in list.Corners)
            vertices.Add(new Vertex(new Vector3(corner.Position, 0f), Vector3.Zero, corner.Color, corner.Uv));
        indices.Clear();
        indices.AddQuads(0, vertices.Count);
        gpu.Stream.Fill(vertices.AsSpan(), indices.AsSpan());

        var shader = gpu.Use("canvas");
        shader.Set("uPixelsToClip", pixelsToClip * Shot.DepthToOpenGl(gpu.Target.Flip));
        shader.Set("uLight", light);
        return shader;
    }

    private void Draw(DrawList.Batch batch)
    {
        gpu.Bind(TextureSlot.Picture, batch.Texture);
        // Batches count in quads, the buffer in indices: two quads from quad 3 on are 12 indices
        // from index 18.
        gpu.Stream.Draw(batch.FirstQuad * IndicesPerQuad, batch.QuadCount * IndicesPerQuad);
    }
}
