/*
 * Fill, Outline and Shadow round their area to pixels and go through Slice, which builds them from
 * a disc in the atlas; Image and Glyph need one quad each. All end in Quad, which applies ink,
 * slant, warp, alpha and clip from View and adds to List, so View must be set before a widget
 * draws. Begin empties the list, and MustRepeat, asked after drawing, tells whether to draw it all
 * again.
 */
namespace Quorzel.Engine.UI;

/// <summary>What a widget draws with. It takes canvas units, and puts edges on whole pixels.</summary>
public sealed class CanvasPainter
{
    /// <summary>Small text is spaced unevenly unless its glyphs can stand between pixels.</summary>
    private const float GlyphPlacesPerPixel = 3f;
    private const float LargeTextPixels = 32f;
    private const float ItalicSlant = 0.2f;
    /// <summary>
    /// Enough for the atlas to double from 512 to 4096, its largest side.
    /// </summary>
    private const int MostRepeats = 3;

    private readonly Atlas atlas = new();
    private int repeats;

    internal DrawList List { get; } = new();
    internal BoxView View { get; set; }

    public void Fill(Rect area, Ink ink, float radius = 0f) => Slice(ToPixels(area), ink, radius, rim: 0, blur: 0);

    /// <summary>
    /// At least one pixel wide, so a thin line does not vanish at a small scale.
    /// </summary>
    public void Outline(Rect area, Color color, float radius, float width) =>
        Slice(ToPixels(area), color, radius, Math.Max(1, ToPixels(width)), blur: 0);

    public void Shadow(Rect area, Color color, float radius, float reach)
    {
        // A reach that rounds to zero draws nothing. The area grows by the blur because the disc
        // includes it.
        if (ToPixels(reach) is > 0 and var blur)
            Slice(ToPixels(area).Grown(blur), color, radius, rim: 0, blur);
    }

    /// <param name="source">The part of the texture, as 0..1.</param>
    public void Image(Rect area, Texture texture, Rect source, Ink ink)
    {
        var pixels = ToPixels(area);
        Quad(texture, pixels, source, ink, pixels);
    }

    /// <param name="pen">On the baseline.</param>
    internal void Glyph(int index, in TextStyle style, float size, Vector2 pen, Color color)
    {
        // Quarter pixels let nearly equal sizes share a stamp: 14.3 becomes 14.25.
        var pixels = MathF.Round(size * View.Scale * 4f) / 4f;
        var places = pixels < LargeTextPixels ? GlyphPlacesPerPixel : 1f;
        // Counted in thirds of a pixel for small text. A pen at 10.4 pixels gives place 31, origin
        // 10 and a shift of 1/3, so a glyph needs at most three stamps for each size.
        var place = MathF.Round(pen.X * View.Scale * places);
        var origin = new Vector2(MathF.Floor(place / places), MathF.Round(pen.Y * View.Scale));
        var stamp = atlas.Glyph(style.Typeface, index, pixels, (place - origin.X * places) / places);
        var area = Rect.At(origin + stamp.Bearing, stamp.Source.Size);
        var source = stamp.Source.Scaled(1f / atlas.Texture.Width);
        Quad(atlas.Texture, area, source, color, area, style.IsItalic ? ItalicSlant : 0f, origin.Y);
    }

    internal void Begin() => List.Clear();

    /// <summary>True when the atlas ran full and was replaced, which makes what has been drawn worthless.</summary>
    internal bool MustRepeat()
    {
        // After three repeats in a row the count returns to zero and the drawing is accepted, even
        // with pieces missing. This ends the loop when the largest atlas is too small.
        repeats = atlas.IsFull && repeats < MostRepeats ? repeats + 1 : 0;
        if (repeats > 0)
            atlas.Enlarge();
        return repeats > 0;
    }

    private Rect ToPixels(Rect area) => area.Scaled(View.Scale).Rounded();

    private int ToPixels(float length) => (int)MathF.Round(length * View.Scale);

    /// <summary>Draws a disc cut in nine: the corners as they are, and the pixel between them stretched.</summary>
    private void Slice(Rect area, Ink ink, float radius, int rim, int blur)
    {
        if (ink.IsClear || area.IsEmpty)
            return;

        // Keeps opposite corners from overlapping: an area of 40 by 20 allows a radius of 10 at
        // most. The blur is taken off because it lies outside the shape.
        var most = (int)(MathF.Min(area.Width, area.Height) / 2f) - blur;
        var round = Math.Min(ToPixels(radius), most);
        rim = Math.Min(rim, most);
        var disc = atlas.Disc(round, rim, blur);
        float corner = Atlas.CornerSize(round, rim, blur);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var isMiddle = row == 1 && column == 1;
                // An outline or a shadow is clear in the middle, so there is nothing to draw.
                if (isMiddle && (rim > 0 || blur > 0))
                    continue;

                var source = Ninth(disc, corner, column, row);
                var (across, down) = (column == 1 ? 0.5f : 0f, row == 1 ? 0.5f : 0f);
                // The straight part is one pixel wide. Half a pixel off each side leaves its
                // centre line, so stretching it does not blend in the corners.
                source = source.Inset(new Edges(across, down, across, down)).Scaled(1f / atlas.Texture.Width);
                // The ink gets the whole area, so that a gradient runs across all the pieces
                // instead of starting anew in each.
                Quad(atlas.Texture, Ninth(area, corner, column, row), source, ink, area);
            }
        }
    }

    private static Rect Ninth(Rect whole, float corner, int column, int row)
    {
        ReadOnlySpan<float> across = [whole.X, whole.X + corner, whole.Right - corner, whole.Right];
        ReadOnlySpan<float> down = [whole.Y, whole.Y + corner, whole.Bottom - corner, whole.Bottom];
        return Rect.Between(across[column], down[row], across[column + 1], down[row + 1]);
    }

    private void Quad(
        Texture texture,
        Rect area,
        Rect source,
        Ink ink,
        Rect inked,
        float slant = 0f,
        float baseline = 0f
    )
    {
        // For instance the middle column, when the area is just two corners wide.
        if (area.IsEmpty)
            return;

        List.Add(texture, View.Clip, Corner(0f, 0f), Corner(1f, 0f), Corner(1f, 1f), Corner(0f, 1f));

        DrawList.Corner Corner(float right, float down)
        {
            var share = new Vector2(right, down);
            var point = area.Corner + area.Size * share;
            // Taken before the slant, which therefore does not shift the ink.
            var color = ink.At(inked, point);
            // Points above the baseline move right, those below move left: at a slant of 0.2, ten
            // pixels up gives two to the right.
            point.X += (baseline - point.Y) * slant;
            return new DrawList.Corner(
                Vector2.Transform(point, View.Warp),
                source.Corner + source.Size * share,
                (color with { A = color.A * View.Alpha }).Pack()
            );
        }
    }
}
