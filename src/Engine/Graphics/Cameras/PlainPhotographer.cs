/*
 * Draws one picture into memory, with a new instance for each call of Shoot. The constructor aims
 * the view and builds the matrices between eye space and pixels; then ground and meshes go through
 * Draw into one shared canvas of colours and depths. Develop comes last and turns that canvas into
 * a texture, with water over what lies below sea level. The ground's paint and the water both find
 * their place by turning a pixel's depth back into a world point.
 */
namespace Quorzel.Engine.Graphics;

/// <summary>
/// Takes a camera's picture with no window: ground, sea and meshes in flat colours and an even light, which is good
/// enough for a map. A triangle that reaches behind the camera is left out.
/// </summary>
internal sealed class PlainPhotographer
{
    private const float DeepMetres = 6f;
    private const float ShallowsOpacity = 0.5f;

    private static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.55f, 0.65f, 0.5f));

    private readonly Viewpoint view = new();
    private readonly Rasteriser canvas;
    private readonly Matrix4x4 eyeToPixels;
    private readonly Matrix4x4 pixelsToEye;

    private PlainPhotographer(Camera camera, int width, int height)
    {
        canvas = new Rasteriser(width, height);
        view.Aim(camera, (float)width / height);
        // Puts pixel centres on whole numbers, with row 0 at the top: at a width of 100, clip x
        // from -1 to 1 becomes -0.5 to 99.5.
        eyeToPixels =
            view.EyeToClip
            * Matrix4x4.CreateScale(width / 2f, -height / 2f, 1f)
            * Matrix4x4.CreateTranslation((width - 1) / 2f, (height - 1) / 2f, 0f);
        Matrix4x4.Invert(eyeToPixels, out pixelsToEye);
    }

    public static Texture Shoot(Camera camera, int width, int height)
    {
        var photographer = new PlainPhotographer(camera, width, height);
        foreach (
            var terrain in Terrain.Live.Where(terrain =>
                terrain.Heights is not null && camera.Layers.Contains(terrain.Entity.Layer)
            )
        )
            photographer.DrawGround(terrain);
        photographer.DrawMeshes();
        return photographer.Develop(camera);
    }

    /// <summary>
    /// Brightness runs from 0.6 facing away from the light to 1.35 facing it. Alpha is forced to 1,
    /// so a drawn colour cannot equal the canvas's 0 for empty or DrawGround's 1 for unpainted.
    /// </summary>
    private static uint Lit(Color color, Vector3 normal) =>
        (color.Shaded(0.6f + 0.75f * MathF.Max(Vector3.Dot(normal, TowardsLight), 0f)) with { A = 1f }).Pack();

    /// <summary>Draws its shape in a colour that nothing else has, and then paints each such pixel.</summary>
    private void DrawGround(Terrain terrain)
    {
        const uint Unpainted = 1;
        var (patches, paint, corner) = (
            new TerrainPatches(terrain),
            new TerrainPaint(terrain),
            terrain.Transform.Position
        );
        for (var i = 0; i < patches.Count * patches.Count; i++)
        {
            var whole = new TerrainPatches.Shape(i % patches.Count, i / patches.Count, 1, 1, 1, 1, 1);
            Draw(patches.Build(whole, _ => Color.White), Matrix4x4.CreateTranslation(corner), _ => Unpainted);
        }

        // Has to finish before the next terrain is drawn, since the marker does not tell whose
        // pixel it is.
        for (var pixel = 0; pixel < canvas.Colors.Length; pixel++)
        {
            if (canvas.Colors[pixel] != Unpainted)
                continue;

            var point = PointAt(pixel) - corner;
            canvas.Colors[pixel] = Lit(
                paint.ColorAt(new Vector2(point.X, point.Z)),
                terrain.Heights!.NormalAt(point.X, point.Z)
            );
        }
    }

    private void DrawMeshes()
    {
        var visible = new List<VisibleMesh>();
        RenderIndex.Current.Collect(view, visible);
        // A mesh without a material passes too, and is drawn in its vertex colours and tint.
        foreach (var item in visible.Where(item => item.Renderer.Material is not { Blend: >= Blend.Transparent }))
        {
            var (matrix, tint) = (
                item.Renderer.Matrix,
                item.Renderer.Tint * (item.Renderer.Material?.Color ?? Color.White)
            );
            Draw(
                item.Mesh,
                matrix,
                vertex =>
                    Lit(Color.Unpack(vertex.Color) * tint, Vector3.TransformNormal(vertex.Normal, matrix).Normalized())
            );
        }
    }

    private void Draw(Mesh mesh, Matrix4x4 matrix, Func<Vertex, uint> colorOf)
    {
        var toPixels = matrix * Matrix4x4.CreateTranslation(-view.Eye) * eyeToPixels;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            canvas.Fill(Corner(i), Corner(i + 1), Corner(i + 2), colorOf(mesh.Vertices[mesh.Indices[i]]));

        Vector3 Corner(int index)
        {
            var projected = Vector4.Transform(mesh.Vertices[mesh.Indices[index]].Position, toPixels);
            // Tested before the division, because W can be zero or negative behind the eye.
            return projected.Z < 0f ? new Vector3(float.NaN) : projected.AsVector3() / projected.W;
        }
    }

    /// <summary>What a pixel shows; the far end of the view where that is nothing.</summary>
    private Vector3 PointAt(int pixel)
    {
        var point = Vector4.Transform(
            new Vector3(pixel % canvas.Width, pixel / canvas.Width, MathF.Min(canvas.Depths[pixel], 1f)),
            pixelsToEye
        );
        return view.Eye + point.AsVector3() / point.W;
    }

    private Texture Develop(Camera camera)
    {
        var picture = new Texture(canvas.Width, canvas.Height);
        var sea = WaterSurface.Newest is { } water && camera.Layers.Contains(water.Entity.Layer) ? water : null;
        for (var pixel = 0; pixel < picture.Pixels.Length; pixel++)
        {
            var color = canvas.Colors[pixel] == 0 ? camera.Background : Color.Unpack(canvas.Colors[pixel]);
            // Fails when there is no sea. At 1.5 m deep the water's colour is a quarter of the way
            // to BaseColor and covers 0.75 of what lies beneath; at 3 m it covers all. An empty
            // pixel is judged by its point on the far plane, so the background can get water too.
            if (sea?.Transform.Position.Y - PointAt(pixel).Y is > 0f and var depth)
                color = color.LerpTo(
                    sea!.RefractionColor.LerpTo(sea.BaseColor, depth / DeepMetres),
                    ShallowsOpacity + depth / DeepMetres
                );
            picture.Pixels[pixel] = color.Pack();
        }
        return picture;
    }
}
