using static StbTrueTypeSharp.StbTrueType;

namespace Quorzel.Engine.UI;

/// <summary>One weight of Inter, shared by all stages. Its measures are in ems.</summary>
internal sealed unsafe class Typeface
{
    /// <summary>Capitals are centred in their line, so the baseline lies half of this below the middle.</summary>
    public const float CapitalHeight = 0.727f;

    private static readonly Lazy<Typeface>[] Weights =
    [
        .. Enum.GetValues<FontWeight>().Select(weight => new Lazy<Typeface>(() => new Typeface(weight))),
    ];

    private readonly stbtt_fontinfo font;
    private readonly float emsPerUnit;

    private Typeface(FontWeight weight)
    {
        font = CreateFont(FontPackage.Read(weight), 0);
        emsPerUnit = stbtt_ScaleForMappingEmToPixels(font, 1f);
    }

    public static Typeface Of(FontWeight weight) => Weights[(int)weight].Value;

    public int GlyphOf(int codePoint) => stbtt_FindGlyphIndex(font, codePoint);

    public float Advance(int glyph)
    {
        int advance;
        stbtt_GetGlyphHMetrics(font, glyph, &advance, null);
        return advance * emsPerUnit;
    }

    public float Kerning(int left, int right) => stbtt_GetGlyphKernAdvance(font, left, right) * emsPerUnit;

    /// <summary>The glyph's pixels from the pen on the baseline, and how much of each it covers.</summary>
    public (Rect Bounds, byte[] Coverage) Rasterize(int glyph, float pixelsPerEm, float shift)
    {
        var scale = pixelsPerEm * emsPerUnit;
        var (left, top, right, bottom) = (0, 0, 0, 0);
        stbtt_GetGlyphBitmapBoxSubpixel(font, glyph, scale, scale, shift, 0f, &left, &top, &right, &bottom);
        var (width, height) = (right - left, bottom - top);
        var coverage = new byte[width * height];
        fixed (byte* pixels = coverage)
            stbtt_MakeGlyphBitmapSubpixel(font, pixels, width, height, width, scale, scale, shift, 0f, glyph);
        return (new Rect(left, top, width, height), coverage);
    }
}
