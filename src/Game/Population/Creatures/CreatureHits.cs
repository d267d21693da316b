namespace Quorzel;

/// <summary>What a hit does to any creature. The comments of content/tables/creatures/fights.yaml give the units.</summary>
[ContentTable("Creatures/Hits")]
public sealed record CreatureHits(
    int KnockOutHealth,
    int KnockOutLeastDamage,
    float KnockOutChance,
    float LimpSeconds,
    float GetUpSeconds,
    float StunSeconds,
    float StunSecondsPerPush,
    float PushPerSecond
)
{
    public static CreatureHits Current => Content.Table<CreatureHits>();
}
