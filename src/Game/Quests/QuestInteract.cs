namespace Quorzel;

/// <summary>The local player's quest log, and the clock of a raid.</summary>
public static class QuestInteract
{
    public const int RaidSeconds = 1500;

    /// <summary>What <see cref="inExZone"/> holds while no extraction zone counts down.</summary>
    public const int NoZone = -1;

    public static readonly List<CurrentQuest> quests = [];

    /// <summary>The number of the extraction zone that counts down, which holds the raid's time-out off.</summary>
    public static int inExZone = NoZone;

    public static event Action<CurrentQuest?>? onQuestChanged;

    /// <summary>The real time at which the raid is over.</summary>
    public static float extractionTime { get; private set; }

    /// <summary>Tells those who show the log that an entry has been added or changed.</summary>
    public static void Announce(CurrentQuest changed) => onQuestChanged?.Invoke(changed);

    public static void StartRaidClock() => extractionTime = Clock.Real + RaidSeconds;

    /// <summary>The seconds that are left of the raid.</summary>
    public static long GetEndTime() => (long)MathF.Round(extractionTime - Clock.Real);
}
