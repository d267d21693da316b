using Quorzel.Mods;

namespace Quorzel;

/// <summary>
/// The start-up loader of the quests of the game (content/quests) and of its workshop items, which a map without quests
/// of its own offers.
/// </summary>
public sealed class QuestLoader : WorkshopContentLoader<Quest>
{
    private static readonly LoaderLines Steps = new(
        "Creating Quests Folder...",
        "Initializing local quests...",
        "Initializing workshop quests...",
        "Initializing quests finishing..."
    );

    public string questPath = "/quests/";

    protected override string FolderPath => questPath;

    protected override LoaderLines Lines => Steps;

    protected override IEnumerable<Quest> OfGame() => Content.Catalog.Paths<QuestSO>().Select(Named);

    protected override IEnumerable<WorkInfo?> WorkshopItems() => WorkshopManager.GetQuests();

    protected override void Add(Quest record) => QuestManager.AddOfGame(record);

    /// <summary>A quest of the game is called after its entry, as the log and the choices that name it expect.</summary>
    private static Quest Named(string path)
    {
        var quest = Content.Get<QuestSO>(path).q;
        quest.id = path[(path.LastIndexOf('/') + 1)..];
        return quest;
    }
}
