namespace Quorzel;

public static class Reputation
{
    /// <summary>Killing a player within so many seconds of their spawning changes no reputation.</summary>
    public const int SPAWN_DELAY = 30;

    public static string getIcon(int reputation) => ReputationRanks.IconOf(reputation);
}
