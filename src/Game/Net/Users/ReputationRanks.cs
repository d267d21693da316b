namespace Quorzel;

/// <summary>The ranks of a player's reputation, good or bad, and the icon of each, which the session shows as it changes.</summary>
public static class ReputationRanks
{
    /// <summary>The highest reputation, good or bad, of each rank but the last.</summary>
    public static readonly int[] Limits = [5, 10, 20, 40, 70];

    public static string IconOf(int reputation)
    {
        if (reputation == 0)
            return Icons.Neutral;

        var rank = Limits.Count(limit => reputation > limit || reputation < -limit);
        return Icons.Rank.Of(reputation > 0 ? Icons.Hero : Icons.Bandit, rank);
    }
}
