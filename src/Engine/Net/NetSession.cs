using System.Net;

namespace Quorzel.Engine.Net;

/// <summary>
/// A stage's place in a game of one server and its clients, over one reliable ordered channel. Messages are taken in as
/// a frame begins and leave as it ends. The server's own client needs no socket.
/// </summary>
public sealed class NetSession : StageSystem
{
    public event Action<ConnectionState>? StateChanged;

    /// <summary>On the server: an admitted client has gone. Its objects last until the end of the frame.</summary>
    public event Action<NetworkConnection>? ClientLeft;

    public static NetSession Current => Stage.Current.Get<NetSession>();

    /// <summary>Turns the address that a server asks for into the one that it gets, for stages that share a machine.</summary>
    public Func<IPEndPoint, IPEndPoint> ListenAddress { get; set; } = static asked => asked;

    /// <summary>Asked on the server when a client has made an object from the template at a path.</summary>
    public Func<NetworkConnection, string, bool> ClientMaySpawn { get; set; } = static (_, _) => false;

    /// <summary>Like <see cref="Local"/>, it holds to the end of the frame of a stop, for the destroy callbacks.</summary>
    public bool IsServer { get; private set; }

    /// <summary>This peer's own client; none until the server has answered, and on a server without one.</summary>
    public NetworkConnection Local { get; private set; }

    public ConnectionState State { get; private set; }

    /// <summary>Whether calls can be sent.</summary>
    public bool IsOpen => Server is not null || State == ConnectionState.Started;

    /// <summary>The admitted clients, the server's own among them.</summary>
    public IReadOnlyList<NetworkConnection> Clients => ClientList;

    /// <summary>The port that the server listens on.</summary>
    public int Port => Server?.Port ?? 0;

    /// <summary>To the server and back; 0 on the server itself.</summary>
    public int RoundTripMilliseconds => Client?.RoundTripMilliseconds ?? 0;

    internal NetServer? Server { get; private set; }

    internal NetClient? Client { get; private set; }
    internal NetObjects Objects { get; } = new();
    internal List<NetworkConnection> ClientList { get; } = [];

    /// <summary>False when the port is taken.</summary>
    public bool TryHost(int port, bool isLoopbackOnly, bool hasOwnClient)
    {
        Stop();
        var server = new NetServer(this);
        if (!server.TryListen(ListenAddress(new IPEndPoint(isLoopbackOnly ? IPAddress.Loopback : IPAddress.Any, port))))
            return false;

        (Server, IsServer, Local) = (server, true, NetworkConnection.None);
        if (hasOwnClient)
            Enter(ConnectionState.Starting);
        return true;
    }

    /// <param name="host">A name or an IPv4 address.</param>
    public void Join(string host, int port)
    {
        Stop();
        (Client, IsServer, Local) = (new NetClient(this, host, port), false, NetworkConnection.None);
        Enter(ConnectionState.Starting);
    }

    /// <param name="tellsOthers">Without it they find out as they would after a crash.</param>
    public void Stop(bool tellsOthers = true)
    {
        if (Server is null && Client is null)
            return;

        Server?.Close(tellsOthers);
        Client?.Close(tellsOthers);
        (Server, Client) = (null, null);
        if (State != ConnectionState.Stopped)
        {
            Enter(ConnectionState.Stopping);
            Enter(ConnectionState.Stopped);
        }
        ClientList.Clear();
        Objects.ForgetSpawned();
    }

    /// <summary>On the server: how far a remote client has come.</summary>
    public ClientStanding StandingOf(NetworkConnection client) => Server?.StandingOf(client) ?? ClientStanding.Gone;

    /// <summary>On the server: lists a client for all, and sends it the buffered calls of the scene's objects.</summary>
    public void Admit(NetworkConnection client) => Server?.Admit(client);

    /// <summary>On the server: the client still gets what was sent to it before, but is no longer heard.</summary>
    public void Kick(NetworkConnection client) => Server?.Kick(client);

    /// <summary>On a client that has loaded its world: asks for the spawned objects and their calls.</summary>
    public void EnterWorld() => Client?.EnterWorld();

    public NetObject? Find(int id) => Objects.Find(id);

    public IEnumerable<NetObject> ObjectsOf(NetworkConnection owner) => Objects.All.Where(each => each.Owner == owner);

    /// <summary>Makes an object at once. If its root has a <see cref="NetObject"/>, all get it and this peer owns it.</summary>
    public Entity Spawn(Template template, Vector3 position, Quaternion rotation) =>
        IsOpen
            ? Objects.Create(
                template,
                Objects.NewId(IsServer ? NetworkConnection.Server : Local),
                position,
                rotation,
                Server is not null ? Server.AnnounceSpawn : Client!.AnnounceSpawn
            )
            : template.Instantiate(position, rotation);

    protected internal override void BeginFrame()
    {
        if (Server is not null)
            StartAs(NetworkConnection.Server);
        Server?.Receive();
        if (Client is { } client && !client.Receive() && Client == client)
            Stop();
    }

    protected internal override void EndFrame()
    {
        Server?.Send(Clock.RealDelta);
        Client?.Send(Clock.RealDelta);
        if (Server is null && Client is null)
            (IsServer, Local) = (false, NetworkConnection.None);
    }

    protected internal override void Shutdown() => Stop();

    internal void StartAs(NetworkConnection local)
    {
        if (State != ConnectionState.Starting)
            return;

        Local = local;
        if (IsServer)
            ClientList.Add(local);
        Enter(ConnectionState.Started);
    }

    internal void ReportDeparture(NetworkConnection client)
    {
        foreach (var owned in ObjectsOf(client))
            owned.Entity.Destroy();
        ClientLeft?.Invoke(client);
    }

    internal void Forget(NetObject netObject)
    {
        if (!Objects.Remove(netObject) || netObject.SceneId != 0)
            return;

        Server?.AnnounceDespawn(netObject.Id);
        if (netObject.Owner == Local)
            Client?.AnnounceDespawn(netObject.Id);
    }

    private void Enter(ConnectionState state)
    {
        State = state;
        StateChanged?.Invoke(state);
    }
}
