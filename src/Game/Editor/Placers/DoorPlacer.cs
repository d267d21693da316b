namespace Quorzel;

/// <summary>Hangs a door that anyone may open, and that can be broken down.</summary>
public sealed class DoorPlacer : BarricadePlacer
{
    protected override int ItemId => ItemIds.WoodenDoor;
    protected override string State => ItemState.getState(ItemId, false);

    protected override void OnCreate() => NetworkEvents.onReady.Add(PlaceSoon);

    protected override void OnDestroy() => NetworkEvents.onReady.Remove(PlaceSoon);
}
