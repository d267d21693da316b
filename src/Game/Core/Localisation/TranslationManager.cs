using System.Diagnostics.CodeAnalysis;
using Quorzel.Mods;

namespace Quorzel;

/// <summary>Free texts in the player's language.</summary>
public static class TranslationManager
{
    public const string KeyMark = "<t>";

    /// <summary>English until the translations are loaded.</summary>
    public static TextCollection UniversalCollection
    {
        get => field ??= EnglishTexts.Universal();
        set;
    }

    /// <summary>Comes before what a marked key's translation puts in place of its {0}.</summary>
    public const string ArgumentMark = "<a>";

    /// <summary>
    /// The key is what follows the first mark, up to the next, or else the whole text. Its translation replaces the
    /// whole text, with what follows an <see cref="ArgumentMark"/> in place of its {0}; without one the text comes back
    /// as it is.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Do(string? text)
    {
        if (text is null)
            return null;

        var (keyed, argument) = text.IndexOf(ArgumentMark, StringComparison.Ordinal) is >= 0 and var at
            ? (text[..at], text[(at + ArgumentMark.Length)..])
            : (text, null);
        var key = keyed.Contains(KeyMark) ? Packer.unpack(keyed, KeyMark)[1] : keyed;
        if (UniversalCollection.FindText(key) is not { Length: > 0 } translated)
            return text;
        return argument is null ? translated : translated.Replace("{0}", argument, StringComparison.Ordinal);
    }

    public static void Translate(Label label) => label.Text = Do(label.Text);
}
