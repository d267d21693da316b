namespace Quorzel;

/// <summary>Gives a dose of radiation that grows towards its centre.</summary>
public sealed class RadZone : HazardZone
{
    private const float DoseSeconds = 1f;

    public float baseRadiation { get; set; } = 60f;
    public float maxRadiation { get; set; } = 200f;

    /// <summary>What the centre adds to the base.</summary>
    public float radiationIncreaseRate { get; set; } = 20f;

    /// <summary>From so many metres on, only the base is left.</summary>
    public float maxDistance { get; set; } = 10f;

    public override void OnTriggerStay(Collider other)
    {
        if (OwnLife(other) is { } life && TakeTurn(DoseSeconds))
            life.radiateLocalRPC(DoseAt(Vector3.Distance(Transform.Position, other.Transform.Position)));
    }

    private float DoseAt(float distance)
    {
        var nearness = 1f - Scalar.Progress(0f, maxDistance, distance);
        return MathF.Max(baseRadiation, MathF.Min(baseRadiation + radiationIncreaseRate * nearness, maxRadiation));
    }
}
