namespace Quorzel;

/// <summary>How a made-up job reads: four texts and, for each item that a job may want, how one asks for it.</summary>
/// <param name="Wanted">By item id: the thing with its article, as in "a can of fuel" or "some painkillers".</param>
[ContentTable("Quests/Jobs")]
public sealed record JobTexts(string Title, string Ask, string Summary, string Thanks, Dictionary<int, string> Wanted)
{
    private static readonly string[] Articles = ["a ", "an ", "some "];

    public static JobTexts Current => Content.Table<JobTexts>();

    /// <summary>The thing as one asks for it, in the language of the moment; an item with no words of its own goes by its name.</summary>
    public string Asked(int id) =>
        Wanted.TryGetValue(id, out var asked) ? TranslationManager.Do(asked) : ItemName.getName(id);

    /// <summary>The same thing once it has been found: "the can of fuel".</summary>
    public string Found(int id)
    {
        if (!Wanted.TryGetValue(id, out var asked))
            return ItemName.getName(id);
        var article = Array.Find(Articles, each => asked.StartsWith(each, StringComparison.Ordinal)) ?? "";
        return TranslationManager.Do("the " + asked[article.Length..]);
    }

    public string Fill(string text, int id) => string.Format(TranslationManager.Do(text), Asked(id), Found(id));
}
