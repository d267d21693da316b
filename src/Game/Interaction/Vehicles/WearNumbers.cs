namespace Quorzel;

/// <summary>How every vehicle wears, wrecks and blows up. The comments of content/tables/vehicles.yaml give the units.</summary>
[ContentTable("Cars/Wear")]
public sealed record WearNumbers(
    float SecondsPerFuel,
    float PullAwaySeconds,
    int WreckHealth,
    int RepairedHealth,
    int LightSmokeBelow,
    int DarkSmokeBelow,
    int FireBelow,
    float FuseSeconds,
    float BlastMetres,
    int BlastDamage,
    float BlastLift,
    float MostBlastSpin
)
{
    public static WearNumbers Current => Content.Table<WearNumbers>();
}
