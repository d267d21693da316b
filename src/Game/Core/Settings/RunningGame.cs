namespace Quorzel;

/// <summary>
/// The map, mode and day clock of the game that is being played or about to be, and what a raid last stored, as the code
/// beneath the session sees them. The session's settings keep their own names for these.
/// </summary>
public static class RunningGame
{
    public const int TutorialMap = 0;

    /// <summary>One of <see cref="GameMode"/>.</summary>
    public static int Mode { get; set; }

    public static int Map { get; set; } = 1;

    /// <summary>Seconds into the sun's day; -1 before the clock is read.</summary>
    public static int Time { get; set; } = -1;

    /// <summary>The day cycle that the clock starts from; -1 before the clock is read.</summary>
    public static int Cycle { get; set; } = -1;
    public static float Offset { get; set; }

    /// <summary>The last inventory that a raid stored, as a save slot's envelope.</summary>
    public static string? LastInventory { get; set; }

    /// <summary>The last clothes that a raid stored, as a save slot's envelope.</summary>
    public static string? LastCloth { get; set; }

    public static bool IsHardcore => Mode == GameMode.Hardcore;

    public static bool IsTutorial => Map == TutorialMap;
}
