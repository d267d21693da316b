/*
 * Turns a text into placed letters in two stages, so that a new width costs only new line breaks.
 * Shape reads the tags, picks glyphs and measures advances once per recipe; Break then spreads the
 * same letters over lines and rewrites their X. Shape has to come first: it ends with an unbounded
 * Break, which leaves at least the one line that Height needs.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Quorzel.Engine.UI;

/// <summary>A text turned into glyphs and broken into lines, in canvas units from its own top left corner.</summary>
internal sealed class TextBlock
{
    private const float RoundingSlack = 0.01f;

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private readonly RichText tags = new();
    private Recipe recipe;
    /// <summary>
    /// The width of the current lines. NaN equals nothing, so the Break after it is not skipped.
    /// </summary>
    private float brokenAt = float.NaN;

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);
    public float Height => lines[^1].Top + lines[^1].Height;

    /// <summary>With no lines broken but those that the text breaks itself.</summary>
    public float NaturalWidth { get; private set; }

    /// <summary>Does nothing when the recipe is the same as last time.</summary>
    public void Shape(Recipe wanted)
    {
        if (wanted == recipe)
            return;

        recipe = wanted;
        letters.Clear();
        tags.Start(recipe.Style);
        for (var position = 0; position < recipe.Text.Length; )
        {
            var rest = recipe.Text.AsSpan(position);
            var length = recipe.IsRich ? tags.ReadTag(rest) : 0;
            if (length == 0)
            {
                // Takes one or two chars, and one for a broken surrogate, so the loop moves on.
                // Positions count chars, tags included.
                Rune.DecodeFromUtf16(rest, out var character, out length);
                AddLetter(recipe.IsUpperCase ? Rune.ToUpperInvariant(character) : character, position);
            }
            position += length;
        }

        (brokenAt, NaturalWidth) = (float.NaN, float.PositiveInfinity);
        Break(float.PositiveInfinity);
        NaturalWidth = 0f;
        foreach (var line in lines)
            NaturalWidth = MathF.Max(NaturalWidth, line.Width);
    }

    /// <summary>Breaks after spaces, and inside a word only when that is longer than a line.</summary>
    public void Break(float width)
    {
        // Widths that hold the unbroken lines all become infinity and share one result; the slack
        // keeps rounding from wrapping a text given exactly its natural width.
        width = width + RoundingSlack >= NaturalWidth ? float.PositiveInfinity : width;
        if (width == brokenAt)
            return;

        brokenAt = width;
        lines.Clear();
        var (start, wordStart, used) = (0, 0, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            used += letter.Advance;
            if (letter.IsBlank)
                wordStart = i + 1;
            // Blanks may hang over the edge, and a line takes at least one letter, or the loop
            // would not end.
            var overflows = !letter.IsBlank && used > width && i > start;
            if (letter.Character.Value != '\n' && !overflows)
                continue;

            // With "ab cd", 10 units a letter and a width of 35, c reaches 40 while wordStart is
            // 3: the line is 0 to 3 and c is measured again on the next. A newline is blank, so it
            // stays in the line it ends.
            var end = wordStart > start ? wordStart : i;
            AddLine(start, end);
            (start, used, i) = (end, 0f, end - 1);
        }
        AddLine(start, letters.Count);
    }

    private void AddLetter(Rune character, int position)
    {
        if (character.Value is '\r' or RichText.ZeroWidthSpace)
            return;

        var style = tags.Style;
        var isBlank = Rune.IsWhiteSpace(character) || Rune.IsControl(character);
        var glyph = style.Typeface.GlyphOf(isBlank ? ' ' : character.Value);
        // Kerning goes to the left letter, through the span because the list's indexer returns a
        // copy.
        if (letters.Count > 0 && letters[^1].Style == style)
            Letters[^1].Advance += style.Typeface.Kerning(letters[^1].Glyph, glyph) * style.Size;

        var advance = style.Typeface.Advance(glyph) * style.Size + recipe.Tracking;
        letters.Add(new Letter(character, glyph, style, position, isBlank) { Advance = advance });
    }

    private void AddLine(int start, int end)
    {
        // An empty line, as after a final newline, has no letter to give it a height.
        var (x, width, size) = (0f, 0f, start == end ? recipe.Style.Size : 0f);
        foreach (ref var letter in Letters[start..end])
        {
            letter.X = x;
            x += letter.Advance;
            width = letter.IsBlank ? width : x;
            size = MathF.Max(size, letter.Style.Size);
        }

        // At size 16 and line height 1.35 the height is 21.6 and the baseline lies about 16.6
        // below the top.
        var (top, height) = (lines.Count == 0 ? 0f : Height, size * recipe.LineHeight);
        lines.Add(new Line(start, end, width, top, height, top + (height + size * Typeface.CapitalHeight) / 2f));
    }

    public readonly record struct Recipe(
        string Text,
        TextStyle Style,
        bool IsRich,
        bool IsUpperCase,
        float Tracking,
        float LineHeight
    );

    /// <param name="Position">Where it stands in the text.</param>
    public record struct Letter(Rune Character, int Glyph, TextStyle Style, int Position, bool IsBlank)
    {
        public float X { get; set; }
        public float Advance { get; set; }
    }

    /// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Top, float Height, float Baseline);
}
