/*
 * Paints one layer onto an Easel: a pattern over the whole texture, or copies of a shape. Paint
 * first asks Pattern for a function from point to value; only when that is null does it ask
 * Outline for a Figure, which Stamp paints at each of the Placements. Points are in the easel's
 * units until Stamp takes them into the figure's own space through the inverse placement. The
 * Easel may run the functions it is given on several cores at once, so random draws belong outside
 * them.
 */
namespace Quorzel.Engine.Graphics;

/// <summary>One step of a texture's recipe: a pattern over all of it, or a shape. See docs/content.md for the keys.</summary>
internal sealed class TextureLayer
{
    public Color Color { get; set; } = Color.White;
    public LayerMode Mode { get; set; }
    /// <summary>
    /// Left out, the layer's index in its recipe is the seed, so inserting a layer before this one
    /// changes its random look.
    /// </summary>
    public int? Seed { get; set; }

    /// <summary>
    /// Noise wins over stripes and stripes over a gradient; with any of them set, the keys for
    /// shapes are ignored.
    /// </summary>
    public Vector2? Noise { get; set; }
    public Vector2? Stripes { get; set; }
    public Vector4? Gradient { get; set; }
    public int Octaves { get; set; } = 1;

    /// <summary>The values of a pattern at which its paint starts, and at which it is full.</summary>
    public Vector2? Range { get; set; }

    public Vector3? Circle { get; set; }
    public Vector4? Rect { get; set; }
    public ContentNode? Path { get; set; }
    public Texture? Texture { get; set; }
    public float Round { get; set; }
    public float Stroke { get; set; }
    public float Soft { get; set; }

    public Vector2 At { get; set; }
    public float Turn { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;
    public bool Mirror { get; set; }
    public int Around { get; set; } = 1;
    public Vector2 Repeat { get; set; } = Vector2.One;
    public Vector2 Step { get; set; }

    /// <summary>The number of stamps at random places.</summary>
    public int Scatter { get; set; }

    /// <summary>By how much each copy may differ: in size and brightness as a share, and in degrees.</summary>
    public Vector3 Vary { get; set; }

    public void Paint(Easel easel, RandomSource random, ContentNode source)
    {
        if (Pattern(easel.Units, random.Range(0, int.MaxValue)) is { } pattern)
        {
            // Stripes rise and fall evenly between 0 and 1, so a narrow range about 0.5 gives
            // bands as wide as their gaps, with a thin soft edge.
            var range = Range ?? (Stripes is null ? new Vector2(0f, 1f) : new Vector2(0.47f, 0.53f));
            easel.PaintAll(Mode, point => Faded(Color, Scalar.Progress(range.X, range.Y, pattern(point))));
            return;
        }

        var figure = Outline(easel.Units) ?? throw source.Fault("a layer needs a pattern or a shape");
        // Placements is lazy: each copy draws its placement and then its brightness before the
        // next one draws. Listing the placements first would change that order, and so the picture
        // a seed gives.
        foreach (var placement in Placements(easel.Units, random))
            Stamp(easel, figure, placement, Color.Shaded(1f + random.Range(-Vary.Y, Vary.Y)));
    }

    private static Color Faded(Color color, float share) => color with { A = color.A * share };

    private Func<Vector2, float>? Pattern(Vector2 units, int seed)
    {
        if (Noise is { } cells)
            return point => TilingNoise.At(point / units, Vector2.Max(cells, Vector2.One), Math.Max(1, Octaves), seed);
        // With counts (4, 0) this is 1 at the left edge, 0 an eighth of the way across and 1 again
        // at a quarter.
        if (Stripes is { } counts)
            return point => MathF.Abs(Scalar.Wrap(Vector2.Dot(point / units, counts), 1f) * 2f - 1f);
        if (Gradient is not { } ends)
            return null;

        var (from, along) = (new Vector2(ends.X, ends.Y), new Vector2(ends.Z - ends.X, ends.W - ends.Y));
        return point => Vector2.Dot(point - from, along) / along.LengthSquared();
    }

    private Figure? Outline(Vector2 units)
    {
        if (Circle is { } circle)
        {
            var (middle, reach) = (circle.AsVector2(), new Vector2(circle.Z));
            return new Figure(middle - reach, middle + reach, point => Vector2.Distance(point, middle) - circle.Z);
        }
        if (Path is not null)
        {
            var path = new VectorPath(Path);
            return new Figure(path.Min, path.Max, point => path.Distance(point, isFilled: Stroke == 0f) - Round);
        }
        if ((Rect ?? (Texture is null ? null : new Vector4(0f, 0f, units.X, units.Y))) is not { } rect)
            return null;

        var (corner, half) = (rect.AsVector2(), new Vector2(rect.Z, rect.W) / 2f);
        return new Figure(
            corner,
            corner + 2f * half,
            point =>
            {
                // Measures to a rectangle smaller by Round on each side, then takes Round off. For
                // (0, 0, 10, 10) and Round 2, the point (10, 5) gives 2 - 2 = 0, on the outline,
                // and the corner (10, 10) gives 2.83 - 2 = 0.83, outside.
                var beyond = Vector2.Abs(point - corner - half) - half + new Vector2(Round);
                return Vector2.Max(beyond, Vector2.Zero).Length()
                    + MathF.Min(0f, MathF.Max(beyond.X, beyond.Y))
                    - Round;
            }
        );
    }

    private IEnumerable<Matrix3x2> Placements(Vector2 units, RandomSource random)
    {
        // A stamp is written around its own origin, and any other shape in its place.
        var pivot = Scatter > 0 ? Vector2.Zero : units / 2f;
        var copies = Scatter > 0 ? Scatter : (int)(Repeat.X * Repeat.Y);
        for (var copy = 0; copy < copies * Around; copy++)
        {
            // With Repeat (3, 2) and Around 1, copy 4 lands in row 1, column 1. A larger Around
            // puts that many successive copies in one cell, each turned further.
            var (row, column) = Math.DivRem(copy / Around, Math.Max(1, (int)Repeat.X));
            var shift = Scatter > 0 ? units * new Vector2(random.Value, random.Value) : Step * new Vector2(column, row);
            var degrees = Turn + 360f * copy / Around + random.Range(-Vary.Z, Vary.Z);
            var placement =
                Matrix3x2.CreateScale(Scale * (1f + random.Range(-Vary.X, Vary.X)), pivot)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), pivot)
                * Matrix3x2.CreateTranslation(At + shift);
            yield return placement;
            // Flips the finished placement about the vertical middle line, so it shares the copy's
            // random size and turn but draws its own brightness.
            if (Mirror)
                yield return placement * Matrix3x2.CreateScale(-1f, 1f, units / 2f);
        }
    }

    private void Stamp(Easel easel, Figure figure, Matrix3x2 placement, Color color)
    {
        if (!Matrix3x2.Invert(placement, out var toFigure))
            return;

        // Soft plus one pixel as measured in the figure's space: at 2 pixels per unit and scale 2,
        // a pixel is 1 / 4 unit. Without that pixel, a Soft of 0 would divide by zero below. A
        // mirrored copy has a negative determinant, hence the absolute value.
        var edgeWidth = Soft + 1f / (easel.PixelsPerUnit * MathF.Sqrt(MathF.Abs(placement.GetDeterminant())));
        var (min, max) = figure.Bounds(placement, Stroke + Round + edgeWidth);
        easel.Paint(
            min,
            max,
            Mode,
            wraps: Scatter > 0,
            point =>
            {
                var local = Vector2.Transform(point, toFigure);
                var distance = Stroke > 0f ? MathF.Abs(figure.Distance(local)) - Stroke / 2f : figure.Distance(local);
                // Before easing, cover is 1 from half an edge width inside, 0.5 on the outline and
                // 0 from half an edge width outside.
                var cover = Ease.InOut.Apply(Scalar.Clamp01(0.5f - distance / edgeWidth));
                return Faded(Texture is null ? color : color * Sample(Texture, figure.Share(local)), cover);
            }
        );
    }

    /// <summary>
    /// Takes one pixel without blending. The clamp catches a share of 1, which would be column 16
    /// of 16, and points in the soft rim outside the box.
    /// </summary>
    private static Color Sample(Texture texture, Vector2 share) =>
        texture[
            Math.Clamp((int)(share.X * texture.Width), 0, texture.Width - 1),
            Math.Clamp((int)(share.Y * texture.Height), 0, texture.Height - 1)
        ];

    /// <param name="Distance">From a point to the outline, negative inside.</param>
    private sealed record Figure(Vector2 Min, Vector2 Max, Func<Vector2, float> Distance)
    {
        public Vector2 Share(Vector2 point) => (point - Min) / (Max - Min);

        public (Vector2 Min, Vector2 Max) Bounds(Matrix3x2 placement, float margin)
        {
            // A turn can make any of the four corners the outermost, so all are placed. The margin
            // is added first and so scales with the copy.
            var (low, high) = (Min - new Vector2(margin), Max + new Vector2(margin));
            Vector2[] corners = [low, high, new(low.X, high.Y), new(high.X, low.Y)];
            var placed = Array.ConvertAll(corners, corner => Vector2.Transform(corner, placement));
            return (placed.Aggregate(Vector2.Min), placed.Aggregate(Vector2.Max));
        }
    }
}
