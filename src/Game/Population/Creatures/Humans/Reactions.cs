namespace Quorzel;

/// <summary>What a person says in the chat when somebody dies: a friend, an enemy; and, unread, a call for help.</summary>
public sealed class Reactions
{
    public string[] memberDeath { get; set; } = [];
    public string[] enemyDeath { get; set; } = [];
    public string[] helpRequest { get; set; } = [];

    /// <summary>"" when there is none.</summary>
    public string GetRandomMember() => Pick(memberDeath);

    public string GetRandomEnemy() => Pick(enemyDeath);

    private static string Pick(string[] phrases) => phrases.Length == 0 ? "" : Rng.Pick(phrases);
}
