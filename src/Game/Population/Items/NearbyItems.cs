namespace Quorzel;

/// <summary>Keeps this peer's item models in step with the master's records, in the nine regions around its player.</summary>
public sealed class NearbyItems : Component
{
    private const float SecondsBetweenRequests = 1f;

    private RpcBridge Bridge => Get<RpcBridge>();

    [RemoteCall(Allow.AnyToMaster)]
    public void askAllItems(NetworkConnection player, int x, int y)
    {
        if (!NetworkRegions.IsCell(x, y))
            return;

        Bridge.Answer(nameof(clearItems), player, x, y);
        foreach (var item in SpawnItems.regions[x, y].items)
            Bridge.Answer(nameof(createItem), player, item.id, item.position.ToVector3());
    }

    /// <summary>Opens the answer, which holds again whatever was announced while the request was on its way.</summary>
    [RemoteCall(Allow.Master)]
    public void clearItems(int x, int y) => SpawnItems.regions[x, y].DestroyModels();

    [RemoteCall(Allow.Master)]
    public void createItem(int id, Vector3 position)
    {
        var (x, y) = NetworkRegions.CellOf(position);
        testItem(id, x, y, position);
    }

    [RemoteCall(Allow.Master)]
    public void testItem(int id, int x, int y, Vector3 position)
    {
        if (SpawnItems.regions[x, y].IsShown)
            SpawnItems.createItemNotRPC(id, position);
    }

    protected override void OnStart() => NetworkEvents.onRegionUpdate += Follow;

    protected override void OnDestroy() => NetworkEvents.onRegionUpdate -= Follow;

    private void Follow()
    {
        if (!RpcNetwork.InRoom)
            return;

        CancelTimers(Follow);
        foreach (var (x, y) in NetworkRegions.Cells)
        {
            var cell = SpawnItems.regions[x, y];
            if (
                !ItemsRegion.acceptable(x, NetworkRegions.region.x)
                || !ItemsRegion.acceptable(y, NetworkRegions.region.y)
            )
            {
                cell.IsShown = false;
                cell.DestroyModels();
            }
            else if (!cell.IsShown)
                Request(cell, x, y);
        }
    }

    /// <summary>A player who steps to and fro over a border gets the cell a moment later.</summary>
    private void Request(ItemsRegion cell, int x, int y)
    {
        if (Clock.Real - cell.cooldown <= SecondsBetweenRequests)
        {
            After(SecondsBetweenRequests, Follow);
            return;
        }

        (cell.IsShown, cell.cooldown) = (true, Clock.Real);
        Bridge.RPC(nameof(askAllItems), RpcTarget.MasterClient, RpcNetwork.LocalPlayer, x, y);
    }
}
