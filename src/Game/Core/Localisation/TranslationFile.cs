namespace Quorzel.Mods;

/// <summary>One of the four files in the data folder that hold the game's texts.</summary>
/// <param name="Role">The type of the workshop file that may take its place.</param>
internal sealed record TranslationFile(
    string Name,
    string Role,
    Func<TextCollection> English,
    Action<TextCollection> Use
)
{
    private string Path => TranslationLoader.translationPath + Name;

    /// <summary>The setting that says which build's texts were installed last.</summary>
    private string StampKey => "translation_" + Name;

    /// <summary>Installs the English texts when the file is missing or damaged, or when this build brings new ones.</summary>
    public TextCollection Install()
    {
        var stored = Json.TryRead<TextCollection>(DataFolder.ReadText(Path));
        if (stored is null && DataFolder.HasFile(Path))
            DataFolder.SetAside(Path, "it is no translation file");

        var english = English();
        var stamp = MD5.hash(Json.Write(english));
        if (stored is not null && SettingsStore.GetString(StampKey) == stamp)
            return stored;

        Store(english);
        SettingsStore.SetString(StampKey, stamp);
        return english;
    }

    public void Store(TextCollection texts) => DataFolder.WriteText(Path, Json.Write(texts));

    /// <summary>Null when the item brings no such file, or one that cannot be read.</summary>
    public TextCollection? ReadFrom(WorkInfo item)
    {
        var path = item.FindPath(Role);
        if (path == "")
            return null;

        if (
            Json.TryRead<TextCollection>(DataFolder.ReadText(DataFolder.RelativePath(path))) is
            { texts: not null } texts
        )
            return texts;

        Log.Warning($"{path} is missing or is no translation file; the built-in texts take its place.");
        return null;
    }
}
