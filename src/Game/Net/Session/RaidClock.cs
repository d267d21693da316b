namespace Quorzel;

/// <summary>The clock of a raid: it starts with each game, and tells how long is left. The quest log shows it and ends the raid on time.</summary>
public static class RaidClock
{
    /// <summary>How long a raid lasts.</summary>
    public const int RaidSeconds = 1500;

    /// <summary>The real time at which the raid is over.</summary>
    public static float EndsAt { get; private set; }

    public static void Start() => EndsAt = Clock.Real + RaidSeconds;

    /// <summary>The whole seconds that are left, below zero once it is over.</summary>
    public static long SecondsLeft() => (long)MathF.Round(EndsAt - Clock.Real);
}
