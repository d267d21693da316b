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

    /// <summary>
    /// The key is what follows the first mark, up to the next, or else the whole text. Its translation replaces the
    /// whole text; without one the text comes back as it is.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Do(string? text)
    {
        if (text is null)
            return null;

        var key = text.Contains(KeyMark) ? Packer.unpack(text, KeyMark)[1] : text;
        return UniversalCollection.FindText(key) is { Length: > 0 } translated ? translated : text;
    }

    public static void Translate(Label label) => label.Text = Do(label.Text);
}
