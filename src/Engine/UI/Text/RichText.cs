using System.Globalization;

namespace Quorzel.Engine.UI;

/// <summary>
/// The tags of a <see cref="Label"/>: b, i, u, s, color=NAME or #HEX, size=UNITS and link="ID", each with its closing tag.
/// Anything else between angle brackets is shown as it stands.
/// </summary>
public sealed class RichText
{
    internal const char ZeroWidthSpace = '\u200B';

    private const float LargestSize = 128f;

    private readonly List<(string Name, string Value)> open = [];
    private TextStyle plain;

    internal TextStyle Style { get; private set; }

    /// <summary>Makes a player's text safe to put among tags.</summary>
    public static string Escape(string text) => text.Replace("<", $"<{ZeroWidthSpace}");

    /// <summary>Wraps the text in a color tag.</summary>
    public static string Colored(string text, Color color) =>
        $"<color=#{System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(color.Pack()):x8}>{text}</color>";

    internal void Start(TextStyle style)
    {
        Style = plain = style;
        open.Clear();
    }

    /// <summary>Applies the tag with which the text starts, and gives its length; zero when there is none.</summary>
    internal int ReadTag(ReadOnlySpan<char> text)
    {
        if (text is not ['<', ..] || text.IndexOf('>') is not (> 1 and var end))
            return 0;

        var parts = text[1..end].ToString().Split('=', 2);
        var (name, value) = (parts[0], parts is [_, var given] ? given.Trim('"') : "");
        if (name.StartsWith('/') && open.FindLastIndex(tag => tag.Name == name[1..]) is >= 0 and var index)
            open.RemoveAt(index);
        else if (With(Style, name, value) is not null)
            open.Add((name, value));
        else
            return 0;

        Style = open.Aggregate(plain, static (style, tag) => With(style, tag.Name, tag.Value)!.Value);
        return end + 1;
    }

    private static TextStyle? With(TextStyle style, string tag, string value) =>
        tag switch
        {
            "b" => style with { Weight = FontWeight.Bold },
            "i" => style with { IsItalic = true },
            "u" => style with { IsUnderlined = true },
            "s" => style with { IsStruck = true },
            "link" => style with { Link = value },
            "color"
                when Content.Palette.Colors.TryGetValue(value, out var color) || Color.TryParseHex(value, out color) =>
                style with
                {
                    Color = color,
                },
            "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0f => style with
            {
                Size = MathF.Min(size, LargestSize),
            },
            _ => null,
        };
}
