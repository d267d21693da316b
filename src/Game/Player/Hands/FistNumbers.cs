namespace Quorzel;

/// <summary>What fists and feet do. The comments of content/tables/combat/fights.yaml give the units.</summary>
[ContentTable("Combat/Fists")]
public sealed record FistNumbers(
    float PlayerDamage,
    float CreatureDamage,
    float ReachMetres,
    float RayMetres,
    int PunchStamina,
    float PunchRecovery,
    float KickRecovery,
    float KickStunSeconds,
    float MostCameraSwingDegrees
)
{
    public static FistNumbers Current => Content.Table<FistNumbers>();
}
