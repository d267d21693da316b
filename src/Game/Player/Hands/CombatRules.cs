namespace Quorzel;

/// <summary>What every fight shares. The comments of content/tables/combat/fights.yaml give the units.</summary>
[ContentTable("Combat/Rules")]
public sealed record CombatRules(float WarriorShare, float CutChance, int CutDamage, int FriendKillPenalty)
{
    public static CombatRules Current => Content.Table<CombatRules>();
}
