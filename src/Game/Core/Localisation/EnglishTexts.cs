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

    // TODO(shell): take these two from the item sheet, once it exists.
    public static TextCollection ItemNames() => Collect([]);

    public static TextCollection ItemDescriptions() => Collect([]);

    private static TextCollection Collect(IEnumerable<TextObject> texts) =>
        new() { language = Language, version = TranslationLoader.LANGUAGE_VERSION, texts = [.. texts] };
}
