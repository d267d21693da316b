/*
 * Supplies the inherited Load with a folder, progress lines and two sources, the game's catalog
 * and then the workshop items, whose records all end up in SpecialTextsManager.specialTexts.
 */
using Quorzel.Mods;

namespace Quorzel;

/// <summary>The start-up loader of the special texts of the game (content/special) and of its workshop items.</summary>
public sealed class SpecialTextsLoader : WorkshopContentLoader<SpecialText>
{
    private static readonly LoaderLines Steps = new(
        "Creating Texts Folder...",
        "Initializing local dialogue texts...",
        "Initializing workshop dialogue texts...",
        "Initializing dialogue texts finishing..."
    );

    /// <summary>
    /// The closing slash is needed, since an item's id is joined straight on: "/dialogueTexts/" and
    /// "42" give "/dialogueTexts/42/".
    /// </summary>
    public string textsPath = "/dialogueTexts/";

    protected override string FolderPath => textsPath;

    protected override LoaderLines Lines => Steps;

    protected override IEnumerable<SpecialText> OfGame() =>
        Content.Catalog.Paths<SpecialTextSO>().Select(path => Content.Get<SpecialTextSO>(path).st);

    protected override IEnumerable<WorkInfo?> WorkshopItems() => WorkshopManager.GetSpecial();

    /// <summary>
    /// Ids are not compared, so a workshop text joins a game text of the same id instead of
    /// replacing it.
    /// </summary>
    protected override void Add(SpecialText record) => SpecialTextsManager.specialTexts.Add(record);
}
