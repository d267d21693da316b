namespace Quorzel;

public static class Reputation
{
    /// <summary>Killing a player within so many seconds of their spawning changes no reputation.</summary>
    public const int SPAWN_DELAY = 30;

    /// <summary>The highest reputation, good or bad, of each rank but the last.</summary>
    internal static readonly int[] RankLimits = [5, 10, 20, 40, 70];

    public static string getIcon(int reputation)
    {
        if (reputation == 0)
            return Icons.Neutral;

        var rank = RankLimits.Count(limit => reputation > limit || reputation < -limit);
        return Icons.Rank.Of(reputation > 0 ? Icons.Hero : Icons.Bandit, rank);
    }
}
