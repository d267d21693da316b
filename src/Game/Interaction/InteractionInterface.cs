namespace Quorzel;

/// <summary>
/// Where interactive things send their requests, each naming a barricade by the position of its root. The components
/// beside it handle them. It is the last link of the ready chain, and a request before that is lost.
/// </summary>
public sealed class InteractionInterface()
    : ReadyTool<InteractionInterface>(SpawnProjectiles.onSpawnProjectiles, onFinallyReady, "Finalizing Interaction")
{
    public static ReadyEvent onFinallyReady => WorldState.onFinallyReady;

    /// <summary>The map's own doors. Peers name one by its index here.</summary>
    public static SimpleDoor[] simpleDoors { get; private set; } = [];

    /// <summary>The map's own storages. Peers name one by its index here.</summary>
    public static Storage[] storages { get; private set; } = [];
    public static bool initialized
    {
        get => WorldState.IsPopulated;
        set => WorldState.IsPopulated = value;
    }

    private static NetworkConnection Me => RpcNetwork.LocalPlayer;

    public static void requestDoor(Vector3 position) => Ask(nameof(BarricadeRequests.askDoorState), position, Me);

    public static void requestUnlockedDoor(Vector3 position) =>
        Ask(nameof(BarricadeRequests.askUnlockedDoorState), position, Me);

    public static void requestBed(Vector3 position) => Ask(nameof(BarricadeRequests.askBedState), position, Me);

    public static void requestCampfire(Vector3 position) =>
        Ask(nameof(BarricadeRequests.askCampfireState), position, Me);

    public static void requestLamp(Vector3 position) => Ask(nameof(BarricadeRequests.askLampState), position, Me);

    public static void requestGenerator(Vector3 position) =>
        Ask(nameof(BarricadeRequests.askGeneratorState), position, Me);

    public static void requestHarvest(Vector3 position) => Ask(nameof(BarricadeRequests.askHarvestState), position, Me);

    public static void requestNote(Vector3 position) => Ask(nameof(BarricadeRequests.askNoteState), position, Me);

    public static void requestCrate(Vector3 position) => Ask(nameof(CrateRequests.askCrateState), position, Me);

    public static void requestLockedCrate(Vector3 position) =>
        Ask(nameof(CrateRequests.askLockedCrateState), position, Me);

    public static void sendDoor(Vector3 position) => Ask(nameof(BarricadeRequests.askDoor), position, Me);

    public static void sendUnlockedDoor(Vector3 position) =>
        Ask(nameof(BarricadeRequests.askUnlockedDoor), position, Me);

    public static void sendBed(Vector3 position) => Ask(nameof(BarricadeRequests.askBed), position, Me);

    public static void sendCampfire(Vector3 position) => Ask(nameof(BarricadeRequests.askCampfire), position);

    public static void sendLamp(Vector3 position) => Ask(nameof(BarricadeRequests.askLamp), position);

    public static void sendGenerator(Vector3 position) => Ask(nameof(BarricadeRequests.askGenerator), position);

    public static void sendHarvest(Vector3 position) => Ask(nameof(BarricadeRequests.askHarvest), position);

    public static void sendFertilize(Vector3 position) => Ask(nameof(BarricadeRequests.askFertilize), position);

    public static void sendNote(Vector3 position, string text) =>
        Ask(nameof(BarricadeRequests.askNote), position, text);

    /// <summary>The local player has walked into a trap.</summary>
    public static void sendTrap(Vector3 position) => Ask(nameof(BarricadeRequests.askTrap), Me, position);

    public static void sendExplosiveTrap(Vector3 position) => Ask(nameof(BarricadeRequests.askExplosiveTrap), position);

    /// <summary>Sets off a charge. It does nothing on a client.</summary>
    public static void sendExplosive(Vector3 position) => BarricadeRequests.askExplosive(position);

    public static void SendCrateSet(Vector3 position, string grid) =>
        Ask(nameof(CrateRequests.AskCrateSet), position, Me, grid);

    public static void SendLockedCrateSet(Vector3 position, string grid) =>
        Ask(nameof(CrateRequests.AskLockedCrateSet), position, Me, grid);

    /// <summary>On the master: puts a stack into the first free place of a crate; x, y and all are not used.</summary>
    /// <param name="state">Empty for the item's first state.</param>
    public static void sendCrateAddFromNone(Vector3 position, int x, int y, int id, bool all, string state, int amount)
    {
        state = state == "" ? ItemState.getState(id, false) : state;
        if (RpcNetwork.IsMasterClient)
            Ask(nameof(CrateRequests.AskCrateAddFromNone), position, Me, x, y, id, all, state, amount);
    }

    /// <summary>The contents of a crate in this state: an empty grid of its size if there are none to be read.</summary>
    /// <param name="id">The barricade's id, as its root is named.</param>
    public static InventoryGrid GetCrateGrid(string state, string id) =>
        (state == "" ? null : GridCheck.ReadGrid(state))?.At(PlayerInventory.STORAGE)
        ?? new InventoryGrid(PlayerInventory.STORAGE) { id = int.Parse(id) };

    public static int FindStorageIndex(Storage storage) => Array.IndexOf(storages, storage);

    public static void SendOpenStorage(int index) =>
        Ask(nameof(MapRequests.AskOpenStorage), Me, index, PlayerSettings.id);

    /// <summary>Gives the local player's storage grid back to the storage that it came from.</summary>
    public static void SendCloseStorage(int index)
    {
        if (Player.playerInventory.OrNull() is not { } inventory)
            return;

        var grid = inventory.grids[PlayerInventory.STORAGE];
        Ask(nameof(MapRequests.AskCloseStorage), index, PlayerSettings.id, grid.ToString());
        inventory.EmptyStorage();
    }

    public static void SendSimpleDoor(int index) => TellAll(nameof(MapRequests.AskSimpleDoor), index);

    internal static void Tell(NetworkConnection player, string answer, params object[] values) =>
        tool?.Get<RpcBridge>().Answer(answer, player, values);

    internal static void TellAll(string news, params object[] values) =>
        tool?.Get<RpcBridge>().RPC(news, RpcTarget.All, values);

    protected override void OnReady()
    {
        (simpleDoors, storages) = (InSharedOrder<SimpleDoor>(), InSharedOrder<Storage>());
        if (!RpcNetwork.IsMasterClient)
            Ask(nameof(MapRequests.AskOpenSimpleDoors), Me);
    }

    private static void Ask(string request, params object[] values) =>
        tool?.Get<RpcBridge>().RPC(request, RpcTarget.MasterClient, values);

    /// <summary>The same on every peer, in whichever order it made them and whichever it is hiding.</summary>
    private static T[] InSharedOrder<T>()
        where T : Component =>
        [
            .. from fixture in Scene.Current.Roots.SelectMany(root => root.AllBelow<T>())
            let at = fixture.Transform.Position
            orderby at.X + at.Y + at.Z, at.X, at.Z
            select fixture,
        ];

    protected override void OnCompleted()
    {
        initialized = true;
        if (RpcNetwork.IsMasterClient)
            NetworkLoader.SendTellState();
    }
}
