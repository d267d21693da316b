/*
 * Gathers the first-person camera's tuning values in one record, which is tied to the content
 * table Player/Camera and read through Current. The two arrays declare a length of exactly three,
 * one entry for each stance, so a new stance needs a new entry and a new length in both. The
 * properties cannot be reassigned after construction, but the arrays' elements can, and every
 * holder of the same instance would see the change.
 */
using System.ComponentModel.DataAnnotations;

namespace Quorzel;

/// <summary>The first-person camera. The comments of content/tables/player/camera.yaml give the units.</summary>
/// <param name="PitchLimits">By stance.</param>
/// <param name="EyeHeights">By stance.</param>
/// <param name="DriverYaws">To the left and to the right.</param>
/// <param name="SeatedPitches">Up and down.</param>
[ContentTable("Player/Camera")]
public sealed record CameraNumbers(
    [Length(3, 3)] float[] PitchLimits,
    float ClimbPitchLimit,
    float SwimPitchLimit,
    [Length(3, 3)] float[] EyeHeights,
    float SeatedEyeHeight,
    float FallenEyeHeight,
    float EyeRate,
    float DegreesPerCount,
    float TouchDegreesPerUnit,
    float SwayFrameRate,
    float RecoilShare,
    float RecoilReturnShare,
    float RecoilReturnRate,
    float RapidFireSeconds,
    float RapidFireReturnShare,
    float ArmsRecoil,
    float MostArmsRecoil,
    float SwingGain,
    float RollReturnRate,
    float PlainFov,
    float PlainScopeFov,
    float SprintWidening,
    float AimZoom,
    float ZoomRate,
    float FovRate,
    float FreeLookYawLimit,
    float FreeLookPitchLimit,
    float FreeLookReturnRate,
    float LeanAngle,
    float LeanRoomMetres,
    float LeanChestMetres,
    float LeanRate,
    float EyeReliefMetres,
    float SightingRate,
    Vector2 DriverYaws,
    Vector2 PassengerYaws,
    Vector2 SeatedPitches,
    float RearReachMetres,
    float RearYawPerRadian,
    float RearRate
)
{
    /// <summary>
    /// Asks Content on each read and keeps no copy here.
    /// </summary>
    public static CameraNumbers Current => Content.Table<CameraNumbers>();
}
