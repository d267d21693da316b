/*
 * Gets the game's text files ready at start-up, then hands their texts to the static collections
 * that the game reads. Load checks each file: an installed copy of the wanted version is taken at
 * once, any other is requested from the network, and a failed answer falls back on the built-in
 * English. Both ways end in MarkReady, which gathers the texts until every file has some. Only
 * then does Read pass them on, preferring those of the chosen workshop item.
 */
namespace Quorzel.Mods;

/// <summary>The start-up loader of all texts. Whatever fails, it ends with texts to show.</summary>
public sealed class TranslationLoader : Component, ILoader
{
    public const string LANGUAGE_VERSION = "24.05.06";
    public const string translationPath = "/translation/";
    public const string mainLanguage = "main.json";

    /// <summary>The setting that holds the id of the chosen workshop translation; empty for English.</summary>
    public const string LanguageKey = "GAME_LANGUAGE";

    private static readonly TranslationFile[] Files =
    [
        new(mainLanguage, "ui", EnglishTexts.Main, texts => textCollection = texts),
        new("names.json", "names", EnglishTexts.ItemNames, texts => ItemName.TextCollection = texts),
        new("opys.json", "opys", EnglishTexts.ItemDescriptions, texts => ItemDescription.TextCollection = texts),
        new("uni.json", "uni", EnglishTexts.Universal, texts => TranslationManager.UniversalCollection = texts),
    ];

    private readonly Dictionary<TranslationFile, TextCollection> ready = [];

    /// <summary>What <see cref="Texts"/> reads; English until the loader has run.</summary>
    public static TextCollection textCollection
    {
        get => field ??= EnglishTexts.Main();
        set;
    }

    public bool Loading { get; set; }
    public bool Loaded { get; set; }

    public void Load()
    {
        Loading = true;
        if (!DataFolder.HasFolder(translationPath))
            LoadingLine.Show("Creating Translation Folder...");

        foreach (var file in Files)
            Check(file);
        // True here only when no download is still awaited; otherwise the last answer sets it
        // later.
        if (Loaded)
            LoadingLine.Show("Found local localizations...");
    }

    private static TextCollection Downloaded(TranslationFile file, HttpAnswer answer)
    {
        // An answer that parses but holds no texts counts as failed too.
        if (!answer.Succeeded || Json.TryRead<TextCollection>(answer.Text) is not { texts: not null } texts)
        {
            var failure = "Failed: " + (answer.Succeeded ? "the answer is no translation file." : answer.Error);
            LoadingLine.Show(failure);
            Log.Warning($"{file.Name} is out of date, and the built-in texts take its place. {failure}");
            return file.English();
        }

        // Guarded, so that texts that cannot be written still serve this run. Once stored, Install
        // returns them on later starts while the hash of the English texts stays the same.
        Log.Guard(() => file.Store(texts));
        LoadingLine.Show("Success: Localization downloaded");
        return texts;
    }

    private void Check(TranslationFile file)
    {
        var installed = file.Install();
        if (installed.version == LANGUAGE_VERSION)
        {
            LoadingLine.Show("Localization loaded...");
            MarkReady(file, installed);
            return;
        }

        LoadingLine.Show("Downloading loading...");
        NetworkAction.Get(
            this,
            $"mods/localization/{LANGUAGE_VERSION}/{file.Name}",
            answer => MarkReady(file, Downloaded(file, answer))
        );
    }

    private void MarkReady(TranslationFile file, TextCollection texts)
    {
        ready[file] = texts;
        Loaded = ready.Count == Files.Length;
        if (Loaded)
            Read();
    }

    private void Read()
    {
        var language = SettingsStore.GetString(LanguageKey);
        var chosen = Array.Find(WorkshopManager.GetLocalization(), item => item.workId == language);
        DebugBrindlock.Log($"Language: {chosen?.workId}");
        // The choice falls file by file: an item that brings only names replaces the names, and
        // the other three files keep their ready texts.
        foreach (var file in Files)
            file.Use((chosen is null ? null : file.ReadFrom(chosen)) ?? ready[file]);
    }
}
