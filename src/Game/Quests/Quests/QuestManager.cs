namespace Quorzel;

/// <summary>The quests that people can give, on this peer alone.</summary>
public static class QuestManager
{
    /// <summary>For each random name of a level, and for each of its own people, so many jobs are made up.</summary>
    public const int JobsForRandomNames = 25;
    public const int JobsForEachResident = 15;

    /// <summary>The quests of the game and its mods, which come back when a level without quests of its own loads.</summary>
    private static readonly List<Quest> ofGame = [];

    public static List<Quest> quests { get; private set; } = [];

    /// <summary>The quest objects of the open level.</summary>
    public static readonly List<QuestObject> questObjects = [];

    /// <summary>At start-up: a quest of the game or of a mod.</summary>
    public static void AddOfGame(Quest quest)
    {
        ofGame.Add(quest);
        quests.Add(quest);
    }

    /// <summary>A level's quests, with jobs made up for its people, or else the game's own.</summary>
    public static void UseLevel(DialoguesSettings? settings, IEnumerable<string> residents)
    {
        if (settings?.quests is not { } ofLevel)
        {
            quests = [.. ofGame];
            return;
        }

        quests = [.. ofLevel];
        if (settings.randomNpcIds is { Length: > 0 } names)
            for (var job = 0; job < JobsForRandomNames; job++)
                quests.Add(QuestGenerator.GenerateRandom(Rng.Pick(names), 1));
        foreach (var resident in residents)
            for (var job = 0; job < JobsForEachResident; job++)
                quests.Add(QuestGenerator.GenerateRandom(resident, 1));
    }

    public static Quest? FindQuest(string id) => quests.Find(quest => quest.id == id);

    public static List<Quest> FindRaidQuests() => quests.FindAll(quest => quest.raidQuest);

    /// <summary>Drawn anew on every call, so a quest of a chance below 1 comes and goes.</summary>
    /// <param name="instanceId">The dialogue's number, which does not change the answer.</param>
    public static List<Quest> GetNPCQuests(string id, int instanceId = 0) =>
        quests.FindAll(quest => quest.IsGivenBy(id) && IsListedNow(quest.randomizeQuest));

    private static bool IsListedNow(float chance) => chance >= 1f || chance == -1f || chance >= Rng.Value;
}
