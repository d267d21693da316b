namespace Quorzel;

/// <summary>How melee weapons and tools strike. The comments of content/tables/combat/melee.yaml give the units.</summary>
[ContentTable("Combat/Melee")]
public sealed record MeleeNumbers(
    int FullStaminaCost,
    float StrongFactor,
    float WeakCameraKickDegrees,
    float StrongCameraKickDegrees,
    float PlayerReachMetres,
    float PieceReachMetres,
    float PieceShare,
    float VehicleShare,
    int WeakChop,
    int StrongChop,
    float MinerShare,
    float StrikeSeconds,
    int ChainsawTreeDamage,
    float ChainsawShakeMetres,
    float BurnReachMetres,
    int RepairPerStrike
)
{
    public static MeleeNumbers Current => Content.Table<MeleeNumbers>();
}
