/*
 * Builds each collection afresh from the content sheets or the item texts, and passes it through
 * Collect, which stamps the language and the loader's current version on it.
 */
namespace Quorzel.Mods;

/// <summary>Puts the four built-in translation files together from content/texts and the item sheet.</summary>
public static class EnglishTexts
{
    public const string Language = "English";

    private const string MainSheet = "main";

    public static TextCollection Main() => Collect(Content.Get<TextSheet>(MainSheet).Texts);

    /// <summary>
    /// Merges the sheets other than the main one; where a key occurs twice, the first in catalog
    /// order wins.
    /// </summary>
    public static TextCollection Universal() =>
        Collect(
            Content
                .Catalog.Paths<TextSheet>()
                .Where(path => path != MainSheet)
                .SelectMany(path => Content.Get<TextSheet>(path).Texts)
                .DistinctBy(text => text.key)
        );

    public static TextCollection ItemNames() => ByItemId(item => item.Name);

    public static TextCollection ItemDescriptions() => ByItemId(item => item.About);

    /// <summary>
    /// The key is the item's number as text, so item 7 gets "7"; sorting is by number, which puts 7
    /// before 10.
    /// </summary>
    private static TextCollection ByItemId(Func<(int Id, string Name, string About), string> text) =>
        Collect(ItemTexts.English().OrderBy(item => item.Id).Select(item => new TextObject($"{item.Id}", text(item))));

    private static TextCollection Collect(IEnumerable<TextObject> texts) =>
        new()
        {
            language = Language,
            version = TranslationLoader.LANGUAGE_VERSION,
            texts = [.. texts],
        };
}
