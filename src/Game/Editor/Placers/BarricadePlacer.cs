namespace Quorzel;

/// <summary>Has the master put a barricade at its own pose, unless the saved world already has one there.</summary>
public abstract class BarricadePlacer : Component
{
    private const float SamePlaceMetres = 0.1f;

    protected abstract int ItemId { get; }
    protected abstract string State { get; }

    protected void PlaceSoon() => Run(Place());

    private IEnumerable<Wait> Place()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (RpcNetwork.IsMasterClient && !SpawnBarricades.getBarricades(Transform.Position, SamePlaceMetres).Any())
            SpawnBarricades.placeBarricade(ItemId, Transform.Position, Transform.Euler, State);
    }
}
