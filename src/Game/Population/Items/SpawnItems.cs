namespace Quorzel;

/// <summary>Keeps the items that lie in the level.</summary>
// TODO(things): only the link of the ready chain so far.
public sealed class SpawnItems : ReadyLink
{
    public static event Action? onSpawnItemsComplete;

    protected override event Action PreviousCompleted
    {
        add => SpawnBarricades.onSpawnBarricadesComplete += value;
        remove => SpawnBarricades.onSpawnBarricadesComplete -= value;
    }

    public static SpawnItems? tool { get; private set; }

    /// <summary>The level root's child "items".</summary>
    public static Entity? model { get; private set; }

    protected override Action? Completed => onSpawnItemsComplete;
    protected override string? StepText => "Finalizing Items";

    /// <summary>On the master: what has been dropped.</summary>
    // TODO(things): the regions, and the items' objects in the world.
    public static List<ServerItem> Lying { get; } = [];

    public static void drop(int id, int amount, string state, Vector3 position)
    {
        if (RpcNetwork.IsMasterClient && ItemSheet.Has(id))
            Lying.Add(new ServerItem(id, amount, state, position));
    }

    public static void spawnItem(int id, int amount, Vector3 position) =>
        drop(id, amount, ItemState.getState(id, false), position);

    public static void dropItem(int id, Vector3 position) =>
        drop(id, ItemAmount.getAmount(id), ItemState.getState(id, false), position);

    /// <summary>The local player drops from the slot y of the grid x.</summary>
    public static void dropItem(int x, int y, bool all) =>
        tool?.Get<RpcBridge>().RPC(nameof(askDrop), RpcTarget.MasterClient, x, y, all, RpcNetwork.LocalPlayer);

    /// <summary>Drops one unit, or a hundred of money; a magazine falls whole.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askDrop(int x, int y, bool all, NetworkConnection player)
    {
        const int MoneyPerDrop = 100;
        var inventory = NetworkUserList.getModelFromPlayer(player)?.Get<PlayerInventory>();
        if (inventory?.GetItem(x, y) is not { } slot)
            return;

        var amount =
            all || ItemType.IsMagazine(slot.id) ? slot.amount
            : slot is { id: ItemIds.Money, amount: >= MoneyPerDrop } ? MoneyPerDrop
            : 1;
        drop(slot.id, amount, slot.state, inventory.DropPoint);
        inventory.UseItem(x, y, amount);
        inventory.SyncGrid(x);
        NetworkSounds.askSound("Sounds/General/drop", inventory.DropPoint, 0.2f, Rng.Range(0.9f, 1.1f), 1f);
    }

    public static bool initialized { get; set; }

    public static void GlobalSave() { }

    protected override void OnReady() => (tool, model) = (this, Level.Branch("items"));
}
