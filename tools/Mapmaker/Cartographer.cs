/*
 * Paints a map of the level on the processor, in a buffer finer than the final picture. Shoot
 * first fills every pixel with ground or sea, then lays the triangles of the visible meshes over
 * it, and finally averages the buffer down. Each pixel keeps a colour and a height, and a triangle
 * wins only where it is higher, so meshes can come in any order. World X runs to the right and Z
 * up the picture, which DrawGround and ToPixel must agree on.
 */
namespace Quorzel.Mapmaker;

/// <summary>Takes the map camera's picture with no window: shaded ground and sea, under every mesh as seen from above.</summary>
internal sealed class Cartographer
{
    /// <summary>Each pixel is the mean of so many by so many.</summary>
    private const int Oversampling = 3;
    private const float ContourMetres = 10f;
    private const float DeepWaterMetres = 9f;

    /// <summary>
    /// Points from the ground to the light, at unit length, as Shade needs for its dot product.
    /// </summary>
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.6f, 0.7f, 0.5f));

    /// <summary>
    /// Pixels along one edge of the fine buffer, which covers twice halfMetres of the world.
    /// </summary>
    private readonly int side;
    private readonly float halfMetres;
    /// <summary>
    /// Row by row from the north-west corner; Height is that of the highest surface drawn there so
    /// far.
    /// </summary>
    private readonly (Vector4 Color, float Height)[] pixels;
    /// <summary>
    /// Averaging reads every pixel of a texture, so the result is kept for other meshes that use
    /// it.
    /// </summary>
    private readonly Dictionary<Texture, Vector4> textureMeans = [];

    private Cartographer(int side, float halfMetres) =>
        (this.side, this.halfMetres, pixels) = (side, halfMetres, new (Vector4, float)[side * side]);

    /// <summary>For an orthographic camera that looks down on the middle of the level, with a square picture.</summary>
    public static Texture Shoot(Camera camera, int width, int height)
    {
        // The buffer is square and sized by the width alone, hence the need for a square picture.
        var sheet = new Cartographer(width * Oversampling, camera.OrthographicSize);
        // Must come first, as it overwrites every pixel without comparing heights.
        sheet.DrawGround(LevelGround.data!);
        ObjectCategory[] shown = [ObjectCategory.objects, ObjectCategory.resources, ObjectCategory.environment];
        foreach (var renderer in shown.SelectMany(category => Level.Branch($"{category}").AllBelow<MeshRenderer>()))
        {
            if (renderer is { IsLive: true, Mesh: { } mesh } && camera.Layers.Contains(renderer.Entity.Layer))
                sheet.DrawMesh(renderer, mesh);
        }
        return sheet.Shrunk(width, height);
    }

    /// <summary>
    /// Without a texture both sides of the division are null, and the result is white, which leaves
    /// a tint unchanged.
    /// </summary>
    private static Vector4 MeanOf(Texture? texture) =>
        texture?.Pixels.Aggregate(Vector4.Zero, (sum, pixel) => sum + Color.Unpack(pixel).ToVector())
            / texture?.Pixels.Length
        ?? Vector4.One;

    /// <summary>
    /// Runs from 0.5 for surfaces turned away from the light to 1.3 for those facing it; level
    /// ground gets about 1.03. The normal must have unit length.
    /// </summary>
    private static float Shade(Vector3 normal) => 0.5f + 0.8f * MathF.Max(Vector3.Dot(normal, ToLight), 0f);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Blends the ground colours smoothly between the middles of the four nearest cells, so that
    /// cells do not show as squares.
    /// </summary>
    private static Vector4 BlendAt(GroundData ground, Vector4[] colors, Vector3 point)
    {
        var (sum, half) = (Vector4.Zero, ground.CellSize / 2f);
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(-1, 0, -1), new(1, 0, -1), new(-1, 0, 1), new(1, 0, 1)])
        {
            var (column, row) = ground.CellUnder(point + corner * half);
            var middle = ground.Corner.OnMap() + new Vector2(column + 0.5f, row + 0.5f) * ground.CellSize;
            // Falls from 1 at a cell's middle to 0 one cell away, on each axis. With cells of 4
            // metres, a point 1 metre east of a middle takes 0.75 from that cell and 0.25 from its
            // eastern neighbour.
            var nearness = Vector2.One - Vector2.Abs(point.OnMap() - middle) / ground.CellSize;
            for (var slot = 0; slot < colors.Length; slot++)
                sum += colors[slot] * ground.Weights[row, column, slot] * nearness.X * nearness.Y;
        }
        return sum;
    }

    private void DrawGround(GroundData ground)
    {
        // One mean colour for each material, in the order of the slots in the ground's weights.
        var colors = Array.ConvertAll(LevelGround.materials, material => MeanOf(material.Layer.Texture));
        var sea = Content.Palette["sea"];
        var step = 2f * halfMetres / side;
        for (var i = 0; i < pixels.Length; i++)
        {
            // The middle of the pixel; rows count down from the north, so Z falls as i grows.
            var point = new Vector3((i % side + 0.5f) * step - halfMetres, 0f, halfMetres - (i / side + 0.5f) * step);
            var height = ground.HeightUnder(point);
            // Height differences over 8 metres, which is why the normal below has 8 as its upward
            // part: a rise of 8 gives a slope of 45 degrees.
            var (east, north) = (Rise(point, Vector3.Right * 4f), Rise(point, Vector3.Forward * 4f));
            // A pixel is on a contour if the height changes band across its diagonal. Measuring
            // over one pixel keeps lines thin on steep and gentle ground.
            var onContour = Band(height) != Band(height + Rise(point, new Vector3(step / 2f, 0f, step / 2f)));
            var shade = Shade(Vector3.Normalize(new Vector3(-east, 8f, -north))) * (onContour ? 0.88f : 1f);
            var depth = Scalar.Progress(0f, DeepWaterMetres, Ocean.level - height);
            // The sea is lightest at the shore, with 1.75, and darkens to 1.1 at the full depth.
            var water = sea.Shaded(Scalar.Lerp(1.75f, 1.1f, depth)).ToVector();
            // Under water the sea replaces the ground, contours included. Its surface is stored as
            // the height, so meshes below it stay hidden.
            pixels[i] = (depth > 0f ? water : BlendAt(ground, colors, point) * shade, MathF.Max(height, Ocean.level));
        }

        float Rise(Vector3 at, Vector3 reach) => ground.HeightUnder(at + reach) - ground.HeightUnder(at - reach);

        // Offset, so that ground levelled to whole metres is not on the line.
        static int Band(float height) => (int)((height + 0.5f) / ContourMetres);
    }

    private void DrawMesh(MeshRenderer renderer, Mesh mesh)
    {
        var tint =
            (renderer.Tint * (renderer.Material?.Color ?? Color.White)).ToVector() * MeanTexture(renderer.Material);
        var matrix = renderer.Matrix;
        // Three indices make a triangle, which is painted in the colour of its first vertex alone.
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var color = Color.Unpack(mesh.Vertices[mesh.Indices[i]].Color).ToVector();
            DrawTriangle(Corner(i), Corner(i + 1), Corner(i + 2), color * tint);
        }

        Vector3 Corner(int index) => Vector3.Transform(mesh.Vertices[mesh.Indices[index]].Position, matrix);
    }

    private Vector4 MeanTexture(Material? material)
    {
        if (material?.Texture is not { } texture)
            return Vector4.One;
        return textureMeans.TryGetValue(texture, out var mean) ? mean : textureMeans[texture] = MeanOf(texture);
    }

    private void DrawTriangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        var normal = Vector3.Cross(b - a, c - a).Normalized();
        // Drops triangles that face down or stand nearly upright. Seen from above the latter have
        // almost no area, and an exactly upright one would make the divisor below zero.
        if (normal.Y <= 0.05f)
            return;

        var (p, q, r) = (ToPixel(a), ToPixel(b), ToPixel(c));
        var (min, max) = (Vector2.Min(p, Vector2.Min(q, r)), Vector2.Max(p, Vector2.Max(q, r)));
        // Only pixels around the triangle are tested, cut to the buffer so that meshes over the
        // edge do not index outside it.
        var box = new CellWindow(
            Math.Max((int)min.X, 0),
            Math.Max((int)min.Y, 0),
            Math.Min((int)max.X + 1, side),
            Math.Min((int)max.Y + 1, side)
        );
        foreach (var (x, y) in box.Cells())
        {
            var at = new Vector2(x + 0.5f, y + 0.5f);
            // The weight of each corner at this pixel, as a share of the triangle's area. They add
            // up to 1, and a negative one means the pixel is outside. At a corner its own weight
            // is 1; in the centre all are a third, so heights 3, 6 and 9 give 6.
            var shares =
                new Vector3(Cross(q - at, r - at), Cross(r - at, p - at), Cross(p - at, q - at)) / Cross(q - p, r - p);
            var height = Vector3.Dot(shares, new Vector3(a.Y, b.Y, c.Y));
            if (Vector3.GreaterThanOrEqualAll(shares, Vector3.Zero) && height > pixels[y * side + x].Height)
                pixels[y * side + x] = (color * Shade(normal), height);
        }
    }

    /// <summary>
    /// The inverse of the point worked out in DrawGround. With halfMetres 100 and side 600, X = 0
    /// lands on column 300 and Z = 100 on row 0.
    /// </summary>
    private Vector2 ToPixel(Vector3 point) =>
        new Vector2(point.X + halfMetres, halfMetres - point.Z) * side / (2f * halfMetres);

    private Texture Shrunk(int width, int height)
    {
        var picture = new Texture(width, height);
        foreach (var (x, y) in new CellWindow(0, 0, width, height).Cells())
        {
            var sum = CellWindow
                .Clipped(x * Oversampling, y * Oversampling, Oversampling, side)
                .Cells()
                .Aggregate(Vector4.Zero, (total, at) => total + pixels[at.Row * side + at.Column].Color);
            // The sum of nine fine pixels is scaled by a ninth, which gives their mean.
            picture[x, y] = new Color(sum.X, sum.Y, sum.Z).Shaded(1f / (Oversampling * Oversampling));
        }
        return picture;
    }
}
