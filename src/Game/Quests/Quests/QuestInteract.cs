using Quorzel.Saves;

namespace Quorzel;

/// <summary>
/// The local player's quest log: what it holds, checked once a second, the hand-in and its rewards, and where it is kept.
/// <see cref="QuestConditions"/> tells when a quest is done, <see cref="RaidCountdown"/> shows the clock of a raid.
/// </summary>
public sealed class QuestInteract : Component
{
    public const int RaidSeconds = RaidClock.RaidSeconds;

    /// <summary>What <see cref="inExZone"/> holds while no extraction zone counts down.</summary>
    public const int NoZone = -1;

    /// <summary>The version of stored quest logs, which is part of their key; the save slots keep it.</summary>
    public const int QUESTS_VERSION = Savedata.QUESTS_VERSION;

    /// <summary>Who gives the quests of a raid, which are handed in to nobody.</summary>
    public const string RaidSource = "game";

    private const int RaidQuestCount = 3;
    private const float CheckSeconds = 1f;
    private const float TakenVolume = 0.25f;
    private const float TakenRange = 0.5f;

    public static QuestInteract? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static Quests data { get; private set; } = new();

    public static List<CurrentQuest> quests => data.quests ??= [];

    public static List<string> questItems => data.questItems ??= [];

    /// <summary>The number of the extraction zone that counts down, which holds the raid's time-out off.</summary>
    public static int inExZone = NoZone;

    public static event Action<CurrentQuest?>? onQuestChanged;

    /// <summary>The raid's time left, as "minutes:seconds", every frame while the countdown shows.</summary>
    public static event Action<string>? onCountdown
    {
        add => RaidCountdown.onCountdown += value;
        remove => RaidCountdown.onCountdown -= value;
    }

    /// <summary>The countdown has been shown long enough.</summary>
    public static event Action? onCountdownOver
    {
        add => RaidCountdown.onCountdownOver += value;
        remove => RaidCountdown.onCountdownOver -= value;
    }

    /// <summary>The raid countdown is on screen.</summary>
    public static bool readyToShow => RaidCountdown.IsShown;

    /// <summary>A line for the HUD's message box; the HUD translates it.</summary>
    public static event Action<string>? onMessage;

    /// <summary>A line for the open dialogue, which notes what a hand-in paid.</summary>
    public static event Action<string>? onRewardNote;

    /// <summary>The real time at which the raid is over.</summary>
    public static float extractionTime => RaidClock.EndsAt;

    public static string SAVE_NAME => $"MapQuests_{ServerSetting.map}_{ServerSetting.mode}_{QUESTS_VERSION}";

    private static string Profile => $"{ServerSetting.map}";

    /// <summary>Tells those who show the log that an entry has been added or changed.</summary>
    public static void Announce(CurrentQuest changed) => onQuestChanged?.Invoke(changed);

    public static void StartRaidClock() => RaidClock.Start();

    /// <summary>The seconds that are left of the raid.</summary>
    public static long GetEndTime() => RaidClock.SecondsLeft();

    /// <summary>At the start of each game: the map's stored log, and the checks that keep it true.</summary>
    public static void StartInitialization()
    {
        onQuestChanged -= SaveOnChange;
        onQuestChanged += SaveOnChange;
        Instance?.CancelJobs();
        RaidCountdown.Reset();
        Load();
        QuestManager.questObjects.ForEach(hidden => hidden.Entity.IsActive = false);
        quests.ForEach(SpawnQuestItem);
        Instance?.Every(CheckSeconds, Check);
    }

    /// <summary>Shows the raid's time left for a while, unless it shows already.</summary>
    public static void ShowExTime()
    {
        if (Instance is { } instance)
            RaidCountdown.Show(instance);
    }

    /// <summary>Shows the quest object of a taken quest that still needs it.</summary>
    public static void SpawnQuestItem(CurrentQuest entry)
    {
        var found = QuestManager.questObjects.FindLast(candidate => candidate.data.id == entry.quest.id);
        if (found is null || entry.status == QuestStatus.Closed || CheckFullStatus(entry, false))
            return;

        found.Entity.IsActive = true;
        found.Initialize();
    }

    public static bool Holds(string questId) => Find(questId) is not null;

    public static CurrentQuest? Find(string questId) => quests.Find(entry => entry.quest?.id == questId);

    public static void AddQuest(CurrentQuest entry)
    {
        quests.Add(entry);
        Announce(entry);
        if (Player.model is { } player)
            NetworkSounds.askSound(Sounds.Pda.Tip, player.Transform.Position, TakenVolume, 1f, TakenRange);
    }

    /// <param name="skipCall">Kept for callers; it changes nothing.</param>
    public static void TellQuestStatus(CurrentQuest entry, QuestStatus status, string message, bool skipCall = false)
    {
        entry.status = status;
        Announce(entry);
        if (message != "")
            onMessage?.Invoke(message);
    }

    public static void UpdateQuest()
    {
        foreach (var entry in quests.ToList())
            CheckFullStatus(entry, false);
    }

    /// <summary>Whether the quest's condition is met, with the status brought in line; <paramref name="take"/> takes what it asks for.</summary>
    public static bool CheckFullStatus(CurrentQuest entry, bool take) => QuestConditions.Check(entry, take);

    /// <summary>The hand-in: false, with nothing taken or paid, while the condition is not met.</summary>
    public static bool TryToCompleteQuest(CurrentQuest entry)
    {
        if (!CheckFullStatus(entry, true))
            return false;

        QuestRewards.Pay(entry.quest.reward, onRewardNote);
        TellQuestStatus(entry, QuestStatus.Closed, "");
        MarkersManager.RemoveMarker(entry.quest.id);
        return true;
    }

    /// <summary>The giver of a follow-up quest of a reward, or of a quest taken in a dialogue.</summary>
    public static void Give(Quest quest, string source, Factions faction = Factions.Survivors) =>
        AddQuest(new CurrentQuest(quest, source, QuestStatus.Ongoing) { sourceFaction = faction });

    public static void Close(string questId, string message)
    {
        if (Find(questId) is { } entry)
            TellQuestStatus(entry, QuestStatus.Closed, message);
    }

    /// <summary>A quest object the player has found: remembered once, and the quests that wanted it checked.</summary>
    public static void Collect(string objectId)
    {
        if (questItems.Contains(objectId))
            return;

        questItems.Add(objectId);
        UpdateQuest();
        Save();
        MarkersManager.RemoveMarker(objectId);
    }

    public static void Save() => SaveSystem.SetString(SAVE_NAME, Json.Write(data), Profile);

    /// <summary>A stored log that makes no sense is kept aside, where no save overwrites it, and the game starts with an empty one.</summary>
    public static void Load()
    {
        var stored = SaveSystem.GetString(SAVE_NAME, "", Profile);
        data = stored == "" ? new() : Json.TryRead<Quests>(stored) ?? SetAside();
        quests.RemoveAll(entry => entry?.quest is null);
        if (stored == "" && ServerSetting.IsHardcore)
            StartRaid();
    }

    /// <summary>A raid gives three jobs of its own, and so long to do them and reach an exit.</summary>
    private static void StartRaid()
    {
        for (var made = 0; made < RaidQuestCount; made++)
            Give(QuestGenerator.GenerateRandom(RaidSource, 1f), RaidSource);
        StartRaidClock();
        ShowExTime();
    }

    private static void Check()
    {
        UpdateQuest();
        if (ServerSetting.IsHardcore && Instance is { } instance)
            RaidCountdown.Check(instance);
    }

    private static Quests SetAside()
    {
        SaveSystem.SetAside(SAVE_NAME, Profile, "it is no quest log");
        return new();
    }

    private static void SaveOnChange(CurrentQuest? changed) => Save();

    protected override void OnCreate() => Instance = this;
}
