namespace Quorzel;

/// <summary>On the master: a storage of the map, whose grid is its one list. Nobody else hears of its contents.</summary>
internal sealed class MapStorageContainer(Storage storage) : Container
{
    public override object Thing => storage;

    public override Vector3 Place => storage.Transform.Position;

    public override bool IsThere => storage.Exists();

    public override bool IsForOneAtATime => true;

    public override InventoryGrid Read() => storage.grid.At(PlayerInventory.STORAGE);

    public override void Write(InventoryGrid contents) { }
}
