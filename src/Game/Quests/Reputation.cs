namespace Quorzel;

public static class Reputation
{
    /// <summary>Killing a player within so many seconds of their spawning changes no reputation.</summary>
    public const int SPAWN_DELAY = 30;

    /// <summary>The highest reputation, good or bad, of each rank but the last.</summary>
    private static readonly int[] RankLimits = [5, 10, 20, 40, 70];

    public static string getIcon(int reputation)
    {
        if (reputation == 0)
            return "Textures/Icons/neutral";

        var rank = RankLimits.Count(limit => reputation > limit || reputation < -limit);
        return $"Textures/Icons/{(reputation > 0 ? "hero" : "bandit")}_{rank}";
    }
}
