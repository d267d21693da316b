using System.Globalization;

namespace Quorzel;

/// <summary>The game-wide side of the remote-call layer: who is who, starting and stopping, and networked objects.</summary>
public sealed class RpcNetwork : Component
{
    private const float BankReplaySeconds = 1f;

    public static readonly List<RpcView> rpcViews = [];
    public static readonly List<VarRPC> bankRPCs = [];

    /// <summary>On the master: an admitted client has gone. Its player object lasts until the end of the frame.</summary>
    public static event Action<NetworkConnection>? OnPlayerDisconnect;
    public static event Action? onClientStarted;

    /// <summary>This peer has made a networked object; with the number that it gave to <see cref="Instantiate"/>.</summary>
    public static event Action<Entity, int>? onObjectSpawned;

    public static RpcNetwork? Instance { get; private set; }
    public static bool OfflineMode { get; set; }

    /// <summary>Once set it stays set, through later games too.</summary>
    public static bool clientStarted { get; private set; }
    public static Entity? LastSpawned { get; private set; }

    public static bool IsMasterClient => Session.IsServer;
    public static bool IsDedicated => IsMasterClient && Session.State == ConnectionState.Stopped && Session.IsOpen;
    public static NetworkConnection LocalPlayer => Session.Local;

    /// <summary>Every admitted connection, this peer's own among them.</summary>
    public static IReadOnlyList<NetworkConnection> PlayerList => Session.Clients;
    public static bool InRoom => Session.State == ConnectionState.Started;
    public static bool IsConnected => InRoom;
    public static int NetworkClientState => InRoom ? 1 : 0;
    public static bool IsClientStarted => clientStarted;

    /// <summary>The master can always close a connection.</summary>
    public static bool EnableCloseConnection
    {
        get => true;
        set { }
    }

    private static NetSession Session => NetSession.Current;

    private RpcView localView => Get<RpcView>();

    /// <summary>False when the address is not host:port, or the server's port is taken. Other failures come later.</summary>
    public static bool Connect(string address, bool client, bool server, bool loopbackOnly = false)
    {
        if (!TrySplit(address, out var host, out var port))
            return false;
        if (server)
            return Session.TryHost(port, loopbackOnly, hasOwnClient: client);

        if (client)
            Session.Join(host, port);
        return true;
    }

    public static void Disconnect()
    {
        NetworkEvents.triggerOnDisconnected();
        Session.Stop();
    }

    /// <summary>The client still gets what was sent to it before.</summary>
    public static void CloseConnection(NetworkConnection player) => Session.Kick(player);

    public static void RemoveRPCs(RpcView view) => view.RemoveRPCs();

    /// <summary>
    /// Creates an object here at once, and on every other peer. With an <see cref="RpcView"/> on its root it is one
    /// networked object that this peer owns; otherwise the copies know nothing of each other.
    /// </summary>
    public static Entity Instantiate(string path, Vector3 pos, Quaternion rot, int idk = 0)
    {
        var made = LastSpawned = Session.Spawn(Content.Get<Template>(path), pos, rot);
        if (made.Find<RpcView>() is null)
            Instance?.localView.RPC(nameof(SpawnObjectRPC), RpcTarget.Others, path, pos, rot);
        else
            onObjectSpawned?.Invoke(made, idk);
        return made;
    }

    [RemoteCall(Allow.Master)]
    public void SpawnObjectRPC(string path, Vector3 position, Quaternion rotation)
    {
        if (Content.Has<Template>(path))
            Content.Instantiate(path, position, rotation);
    }

    internal static bool TrySplit(string address, out string host, out ushort port)
    {
        var parts = address.Split(':', StringSplitOptions.TrimEntries);
        (host, port) = (parts[0], 0);
        return parts.Length >= 2 && ushort.TryParse(parts[1], CultureInfo.InvariantCulture, out port);
    }

    protected override void OnCreate()
    {
        Instance = this;
        Session.ClientMaySpawn = MayCreate;
        Session.StateChanged += OnStateChanged;
        Session.ClientLeft += OnClientLeft;
        Every(BankReplaySeconds, CheckBank);
    }

    protected override void OnDestroy()
    {
        Session.StateChanged -= OnStateChanged;
        Session.ClientLeft -= OnClientLeft;
    }

    private static bool MayCreate(NetworkConnection client, string path) =>
        path.Equals(Prefabs.Player, StringComparison.OrdinalIgnoreCase) && !Session.ObjectsOf(client).Any();

    private static void OnStateChanged(ConnectionState state)
    {
        if (state != ConnectionState.Started)
            return;

        DebugBrindlock.Log("Client Started");
        clientStarted = true;
        Log.Guard(onClientStarted);
    }

    private static void OnClientLeft(NetworkConnection client)
    {
        DebugBrindlock.Log("Despawned Player: " + client);
        OnPlayerDisconnect?.Invoke(client);
    }

    private static void CheckBank()
    {
        if (bankRPCs.Count == 0)
            return;

        var banked = bankRPCs.ToArray();
        bankRPCs.Clear();
        foreach (var call in banked)
        {
            if (!call.view.Exists())
            {
                DebugBrindlock.LogWarning("Can't recreate RPC, because view is null!");
                continue;
            }

            call.view.Send(call.methodName, call.rpcTarget, call.player, call.args, call.bridged);
            if (Session.IsOpen)
                DebugBrindlock.Log("Succesful RPC run from buffer!");
        }
    }
}
