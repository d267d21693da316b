namespace Quorzel.Engine.Graphics;

/// <summary>Paints a mesh on a clear ground without a window or a graphics card: how icons are made.</summary>
public sealed class ModelPainter
{
    /// <summary>From the model's right side and a little from above and ahead, so that its z axis points right.</summary>
    public static readonly Quaternion SideView = Rotations.Euler(15f, -105f, 0f);

    /// <summary>From ahead, the right and above.</summary>
    public static readonly Quaternion CornerView = Rotations.Euler(25f, -145f, 0f);

    private const int Oversampling = 3;
    private const float FilledShare = 0.9f;

    private static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.4f, 0.7f, -0.6f));

    private readonly int width;
    private readonly int height;
    private readonly Rasteriser canvas;

    private ModelPainter(int width, int height) =>
        (this.width, this.height, canvas) = (width, height, new Rasteriser(width, height));

    /// <summary>The mesh without perspective, as large as fits.</summary>
    /// <param name="view">The rotation of the camera that looks at it.</param>
    public static Texture Paint(Mesh mesh, int width, int height, Quaternion view)
    {
        var painter = new ModelPainter(width * Oversampling, height * Oversampling);
        painter.Draw(mesh, view.Inverted());
        return painter.Shrunk();
    }

    private static uint Lit(Color color, Vector3 normal) =>
        (
            color.Shaded(0.62f + 0.12f * normal.Y + 0.55f * MathF.Max(Vector3.Dot(normal, TowardsLight), 0f)) with
            {
                A = 1f,
            }
        ).Pack();

    private void Draw(Mesh mesh, Quaternion toView)
    {
        var points = mesh.Vertices.ToArray().Select(vertex => toView.Rotate(vertex.Position)).ToArray();
        var bounds = points.Aggregate(Bounds.Empty, (all, point) => all.Including(point));
        var scale = FilledShare * MathF.Min(width / bounds.Size.X, height / bounds.Size.Y);
        for (var i = 0; i < points.Length; i++)
            points[i] =
                (points[i] - bounds.Center) * new Vector3(scale, -scale, 1f) + new Vector3(width / 2f, height / 2f, 0f);

        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var first = mesh.Vertices[indices[i]];
            var color = Lit(Color.Unpack(first.Color), toView.Rotate(first.Normal));
            canvas.Fill(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]], color);
        }
    }

    private Texture Shrunk()
    {
        var picture = new Texture(width / Oversampling, height / Oversampling);
        var samples = canvas.Colors;
        var sums = new Vector4[picture.Pixels.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            if (samples[i] != 0)
                sums[i / width / Oversampling * picture.Width + i % width / Oversampling] += Color
                    .Unpack(samples[i])
                    .ToVector();
        }

        foreach (var (i, sum) in sums.Index().Where(pixel => pixel.Item.W > 0f))
            picture.Pixels[i] = new Color(
                sum.X / sum.W,
                sum.Y / sum.W,
                sum.Z / sum.W,
                sum.W / (Oversampling * Oversampling)
            ).Pack();
        return picture;
    }
}
