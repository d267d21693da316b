/*
 * Holds the tuning values for walking, jumping, swimming and falling, which Movement reads and
 * hands on to Falling, and picks the speed factor of a stance, where anything but crouching and
 * lying counts as standing.
 */
namespace Quorzel;

/// <summary>How the local player moves on foot. The comments of content/tables/player/movement.yaml give the units.</summary>
[ContentTable("Player/Movement")]
public sealed record MovementNumbers(
    float StandSpeed,
    float SprintMultiplier,
    float CrouchMultiplier,
    float ProneMultiplier,
    float SwimMultiplier,
    float AimMultiplier,
    float BonesMultiplier,
    float JumpSpeed,
    int JumpStamina,
    float JumpLeewayMetres,
    float PantSeconds,
    float EndurancePantSeconds,
    float GravityScale,
    float InputRate,
    float InputDeadZone,
    float SpawnPauseSeconds,
    float SwimDepthMetres,
    float FloatDepthMetres,
    float BuoyancyRate,
    float HarmlessDropMetres,
    float FallDamagePerSpeed
)
{
    /// <summary>
    /// Looked up at each access; Movement keeps the record in a field for its work in every frame.
    /// </summary>
    public static MovementNumbers Current => Content.Table<MovementNumbers>();

    /// <summary>By stance.</summary>
    public float StanceMultiplier(int stance) =>
        stance switch
        {
            Stance.Crouching => CrouchMultiplier,
            Stance.Prone => ProneMultiplier,
            _ => 1f,
        };
}
