using Quorzel.Mods;

namespace Quorzel;

/// <summary>
/// The start-up loader of the quests of the game (content/quests) and of its workshop items, which a map without quests
/// of its own offers. It runs after the workshop loader, which lists the items.
/// </summary>
public sealed class QuestLoader : Component, ILoader
{
    /// <summary>The folder of the data folder whose sub-folder for each workshop item holds that item's files.</summary>
    public string questPath = "/quests/";

    public bool Loading { get; set; }
    public bool Loaded { get; set; }

    public void Load()
    {
        Loading = true;
        WorkshopRecords.MakeFolder(questPath, "Creating Quests Folder...");

        LoadingLine.Show("Initializing local quests...");
        foreach (var path in Content.Catalog.Paths<QuestSO>())
            QuestManager.AddOfGame(Named(path));

        const string FromWorkshop = "Initializing workshop quests...";
        LoadingLine.Show(FromWorkshop);
        foreach (var quest in WorkshopRecords.Read<Quest>(questPath, WorkshopManager.GetQuests(), FromWorkshop))
            QuestManager.AddOfGame(quest);

        LoadingLine.Show("Initializing quests finishing...");
        Loaded = true;
    }

    /// <summary>A quest of the game is called after its entry, as the log and the choices that name it expect.</summary>
    private static Quest Named(string path)
    {
        var quest = Content.Get<QuestSO>(path).q;
        quest.id = path[(path.LastIndexOf('/') + 1)..];
        return quest;
    }
}
