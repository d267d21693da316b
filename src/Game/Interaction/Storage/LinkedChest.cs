namespace Quorzel;

/// <summary>A chest of the map, or a car's boot, which opens a crate that is hidden elsewhere.</summary>
public sealed class LinkedChest : Interactable
{
    private Vector3? cratePlace;

    /// <summary>Found anew each time, since a client that has just joined may replace its model.</summary>
    private Crate? _serverCrate => cratePlace is { } place ? SpawnBarricades.Find<Crate>(place) : null;

    public void InitializeChest(Crate crate) => LinkTo(crate.Entity.Parent!.Transform.Position);

    /// <summary>Links to the crate whose root stands there, even if this peer has not been shown it yet.</summary>
    public void LinkTo(Vector3 place) => cratePlace = place;

    public override string hint() => _serverCrate is null ? "" : "Search";

    public override void trigger() => _serverCrate?.Open(TranslationManager.Do(TextKeys.Storage));
}
