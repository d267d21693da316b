namespace Quorzel;

/// <summary>How a body keeps and loses its vitals. The comments of content/tables/player/vitals.yaml give the units.</summary>
/// <param name="HealsAboveSickness">Without immunity, and with all of it.</param>
/// <param name="HealSeconds">Without immunity, and with all of it.</param>
[ContentTable("Player/Vitals")]
public sealed record VitalsNumbers(
    float GraceAfterLoadSeconds,
    float HungerSeconds,
    float ThirstSeconds,
    float SurvivalHungerRespiteSeconds,
    float WastingSeconds,
    float SurvivalWastingRespiteSeconds,
    float BleedSeconds,
    float TrailSeconds,
    float TrailLifetimeSeconds,
    float BleedingStopsSeconds,
    float UnconsciousSeconds,
    float RadiationSeconds,
    float FractureMendsSeconds,
    int WellFed,
    Vector2 HealsAboveSickness,
    Vector2 HealSeconds,
    float PointSeconds,
    int MostBlockable,
    int MostWithoutStagger,
    int MostWithoutFlash,
    int MostHitRollDegrees,
    int MostWithoutBleeding,
    int FaintingBlood,
    float FaintingMargin,
    float BreatherSeconds,
    float SecondsPerStamina,
    float QuickestClickSeconds,
    float SlowestClickSeconds,
    int BedDelaySeconds
)
{
    public static VitalsNumbers Current => Content.Table<VitalsNumbers>();
}
