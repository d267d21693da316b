namespace Quorzel;

/// <summary>What a player is told when a human hurts him.</summary>
internal static class HumanTexts
{
    public const string KilledInAction = "Killed in action";

    public static string ShotBy(Factions faction) => $"You were shot by {MemberOf(faction)}!";

    public static string BeatenBy(Factions faction) => $"You were beaten by {MemberOf(faction)}!";

    /// <summary>One of a faction, as a player would say it.</summary>
    public static string MemberOf(Factions faction) =>
        faction switch
        {
            Factions.Military => "a soldier",
            Factions.Bandits => "a bandit",
            Factions.Hoy => "one of the Hoy",
            Factions.Dolya => "one of the Dolya",
            _ => "a survivor",
        };
}
