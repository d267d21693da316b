namespace Quorzel.Mods;

/// <summary>Puts the four built-in translation files together from content/texts and the item sheet.</summary>
public static class EnglishTexts
{
    public const string Language = "English";

    private const string MainSheet = "main";

    public static TextCollection Main() => Collect(Content.Get<TextSheet>(MainSheet).Texts);

    public static TextCollection Universal() =>
        Collect(
            Content
                .Catalog.Paths<TextSheet>()
                .Where(path => path != MainSheet)
                .SelectMany(path => Content.Get<TextSheet>(path).Texts)
                .DistinctBy(text => text.key)
        );

    public static TextCollection ItemNames() => ByItemId(row => row.Name);

    public static TextCollection ItemDescriptions() => ByItemId(row => row.About);

    private static TextCollection ByItemId(Func<ItemRow, string> text) =>
        Collect(ItemSheet.Rows.OrderBy(row => row.Key).Select(row => new TextObject($"{row.Key}", text(row.Value))));

    private static TextCollection Collect(IEnumerable<TextObject> texts) =>
        new()
        {
            language = Language,
            version = TranslationLoader.LANGUAGE_VERSION,
            texts = [.. texts],
        };
}
