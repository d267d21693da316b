namespace Quorzel;

/// <summary>The local player's quest log, and the clock of a raid.</summary>
public static class QuestInteract
{
    public const int RaidSeconds = 1500;

    public static readonly List<CurrentQuest> quests = [];

    /// <summary>The real time at which the raid is over.</summary>
    public static float extractionTime { get; private set; }

    public static void StartRaidClock() => extractionTime = Clock.Real + RaidSeconds;

    /// <summary>The seconds that are left of the raid.</summary>
    public static long GetEndTime() => (long)MathF.Round(extractionTime - Clock.Real);
}
