namespace Quorzel;

/// <summary>Sickens whoever breathes in it, or spends the filter of their mask.</summary>
public sealed class GasZone : HazardZone
{
    private const float BreathSeconds = 10f;

    public int _damage { get; set; } = 10;

    /// <summary>The breaths that the worn hat still cleans.</summary>
    internal static int FilterLeft(Clothes clothes) =>
        ItemState.HatGasProtected(clothes.hat) && int.TryParse(clothes.hatState, out var filter) ? filter : 0;

    public override void OnTriggerStay(Collider other)
    {
        if (OwnLife(other) is not { } life || !TakeTurn(BreathSeconds))
            return;

        var clothes = other.Get<Clothes>();
        if (FilterLeft(clothes) is > 0 and var filter)
            clothes.SetHatState((filter - 1).ToString());
        else
            life.infectLocalRPC(_damage);
    }
}
