namespace Quorzel;

/// <summary>How every vehicle drives. The comments of content/tables/vehicles.yaml give the units.</summary>
[ContentTable("Cars/Driving")]
public sealed record DrivingNumbers(
    float BrakeNewtonMetres,
    float SteeringRate,
    int LeastWorkingHealth,
    float FastestBoarding,
    float StepOutMetres,
    float DeadlySpeed,
    int RunOverDamage,
    float PoseSeconds,
    float PoseMetres,
    float RestingSpeed,
    float RestingMetres,
    float RestingDegrees
)
{
    public static DrivingNumbers Current => Content.Table<DrivingNumbers>();
}
