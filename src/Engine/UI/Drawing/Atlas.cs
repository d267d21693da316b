namespace Quorzel.Engine.UI;

/// <summary>
/// One white texture whose alpha holds every glyph and rounded corner in use, each made for its size in pixels, so that
/// most of a canvas is one batch and sharp at any scale.
/// </summary>
internal sealed class Atlas
{
    private const int FirstSide = 512;
    private const int LargestSide = 4096;
    private const uint ClearWhite = 0x00FFFFFF;

    private readonly Dictionary<(Typeface, int Glyph, float Size, float Shift), Stamp> glyphs = [];
    private readonly Dictionary<(int Radius, int Rim, int Blur), Rect> discs = [];
    private (int X, int Y, int Height) shelf;

    public Atlas() => Texture = Blank(FirstSide);

    public Texture Texture { get; private set; }

    /// <summary>Something did not fit, and is missing from what has been drawn.</summary>
    public bool IsFull { get; private set; }

    /// <summary>Forgets everything and starts on a larger texture.</summary>
    public void Enlarge()
    {
        Texture = Blank(Math.Min(LargestSide, Texture.Width * 2));
        (shelf, IsFull) = (default, false);
        glyphs.Clear();
        discs.Clear();
    }

    /// <param name="shift">The part of a pixel by which the glyph is moved to the right.</param>
    public Stamp Glyph(Typeface typeface, int glyph, float size, float shift)
    {
        if (glyphs.TryGetValue((typeface, glyph, size, shift), out var known))
            return known;

        var (bounds, coverage) = typeface.Rasterize(glyph, size, shift);
        var width = (int)bounds.Width;
        var source = Store(width, (int)bounds.Height, (x, y) => Embolden(coverage[y * width + x] / 255f));
        return glyphs[(typeface, glyph, size, shift)] = new Stamp(source, bounds.Corner);
    }

    /// <summary>
    /// A square with round corners and one straight pixel between them, to be cut in nine. It is solid, or only its
    /// <paramref name="rim"/>, or only the shadow that reaches <paramref name="blur"/> pixels around it.
    /// </summary>
    public Rect Disc(int radius, int rim, int blur) =>
        discs.TryGetValue((radius, rim, blur), out var known)
            ? known
            : discs[(radius, rim, blur)] = PaintDisc(radius, rim, blur);

    /// <summary>How many pixels of a <see cref="Disc"/> belong to each corner.</summary>
    public static int CornerSize(int radius, int rim, int blur) => Math.Max(radius, rim) + blur;

    /// <summary>Thin light strokes on dark ground look fainter than they are.</summary>
    private static float Embolden(float coverage) => MathF.Pow(coverage, 0.85f);

    private static Texture Blank(int side)
    {
        var texture = new Texture(side, side);
        Array.Fill(texture.Pixels, ClearWhite);
        return texture;
    }

    private Rect PaintDisc(int radius, int rim, int blur)
    {
        var corner = CornerSize(radius, rim, blur);
        var straight = corner - blur - radius + 0.5f;
        return Store(
            2 * corner + 1,
            2 * corner + 1,
            (x, y) =>
            {
                var beyond = new Vector2(Math.Abs(x - corner) - straight, Math.Abs(y - corner) - straight);
                var distance =
                    Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(0f, MathF.Max(beyond.X, beyond.Y)) - radius;
                var inside = Scalar.Clamp01(0.5f - distance);
                if (blur > 0)
                    return (1f - inside) * MathF.Pow(1f - Scalar.Clamp01(distance / blur), 3f);
                return rim > 0 ? inside - Scalar.Clamp01(0.5f - distance - rim) : inside;
            }
        );
    }

    private Rect Store(int width, int height, Func<int, int, float> alphaAt)
    {
        const int Gap = 1;
        if (shelf.X + width + 2 * Gap > Texture.Width)
            shelf = (0, shelf.Y + shelf.Height, 0);
        if (width + 2 * Gap > Texture.Width || shelf.Y + height + 2 * Gap > Texture.Height)
        {
            IsFull = true;
            return default;
        }

        var (left, top) = (shelf.X + Gap, shelf.Y + Gap);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                Texture.Pixels[(top + y) * Texture.Width + left + x] = (Color.White with { A = alphaAt(x, y) }).Pack();
        }
        Texture.MarkChanged();
        shelf = (left + width, shelf.Y, Math.Max(shelf.Height, height + Gap));
        return new Rect(left, top, width, height);
    }

    /// <param name="Source">In pixels of the texture.</param>
    /// <param name="Bearing">From the pen on the baseline to the top left corner.</param>
    public readonly record struct Stamp(Rect Source, Vector2 Bearing);
}
