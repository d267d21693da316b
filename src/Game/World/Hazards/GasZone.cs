namespace Quorzel;

/// <summary>Sickens whoever breathes in it, or spends the filter of their mask.</summary>
public sealed class GasZone : HazardZone
{
    private const float BreathSeconds = 10f;

    public int _damage { get; set; } = 10;

    /// <summary>The breaths that the worn hat still cleans.</summary>
    public override void OnTriggerStay(Collider other)
    {
        if (OwnLife(other) is not { } life || !TakeTurn(BreathSeconds))
            return;

        var mask = other.Get<IBreathingFilter>();
        if (mask.FilterLeft > 0)
            mask.WearFilter();
        else
            life.infectLocalRPC(_damage);
    }
}
