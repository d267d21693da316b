namespace Quorzel;

/// <summary>Starts and ends games, saves the world, removes players and keeps the list of servers.</summary>
public static class NetworkTools
{
    /// <summary>The name under which the host's announcements appear in the chat.</summary>
    public const string AlertSource = "ZEV";

    private const string Loopback = "127.0.0.1";

    /// <summary>Asks the system for whichever port is free.</summary>
    private const int AnyFreePort = 0;

    /// <summary>The list of servers has been downloaded or sorted anew, and wants searching again.</summary>
    public static event Action? onServersChanged;

    /// <summary>A game is about to be hosted here, which the title lets the player cancel.</summary>
    public static event Action? onHosting;

    /// <summary>A game could not be hosted here; the form that started it closes.</summary>
    public static event Action? onHostFailed;

    /// <summary>
    /// The loading panel is to cover the view at once, or may leave it; what the panel decides at its next physics step
    /// holds after that.
    /// </summary>
    public static event Action<bool>? onCoverChanged;

    public static Servers servers { get; private set; } = new();

    /// <summary>The entries of <see cref="servers"/> that passed the last search.</summary>
    public static Server[] cleared { get; private set; } = [];
    public static bool isRandom { get; set; }

    /// <summary>A level is being played, and has been populated.</summary>
    internal static bool HasWorld => WorldState.IsReady && WorldState.IsPopulated && !WorldState.IsEditor;

    /// <summary>Starts a game. One that has room only for its host cannot be reached from another machine.</summary>
    /// <param name="password">Not used, like <paramref name="isPublic"/>: the forms set <see cref="ServerSetting"/> themselves.</param>
    public static void host(int players, string port, string password, bool isPublic, string ip)
    {
        onHosting?.Invoke();
        ServerSetting.playerLimit = players;
        var address = $"{(ip.Length < 2 ? Loopback : ip)}:{port}";
        var isAlone = players <= 1 && !ServerSetting.dedicated;
        if (
            RpcNetwork.Connect(address, client: true, server: true, loopbackOnly: isAlone)
            || isAlone && HostOnAnyPort(address)
        )
        {
            if (!ServerSetting.open)
                Log.Info("Server opened with no error!");
            return;
        }

        Log.Warning("Disconnected because of Network Error!");
        Leave();
        NetworkManager.disconnected = RpcNetwork.TrySplit(address, out _, out var number)
            ? $"Port {number} is already in use."
            : "The port must be a number from 0 to 65535.";
        NetworkEvents.triggerOnFailed(0);
        ServerSetting.isEditor = false;
        onHostFailed?.Invoke();
    }

    /// <summary>
    /// Nobody can reach a game for one, so when another program holds its port it takes whichever port is free, rather than
    /// fail to start.
    /// </summary>
    private static bool HostOnAnyPort(string address)
    {
        Log.Info($"{address} is taken; the game for one takes another port.");
        return RpcNetwork.TrySplit(address, out var host, out _)
            && RpcNetwork.Connect($"{host}:{AnyFreePort}", client: true, server: true, loopbackOnly: true);
    }

    /// <param name="ip">The host and its port, joined by ':'.</param>
    /// <param name="port">Not used.</param>
    public static void connectIP(string ip, int port, string password)
    {
        ServerSetting.password = password;
        ServerSetting.dedicated = false;
        if (RpcNetwork.Connect(ip, client: true, server: false))
            return;

        Leave();
        NetworkManager.disconnected = NetworkManager.UnknownError;
    }

    public static void cover(bool isCovered) => onCoverChanged?.Invoke(isCovered);

    /// <summary>Leaves the game, or gives up starting one, and returns to the menu. The master saves first.</summary>
    /// <param name="isRaid">A raid has ended by death or extraction, and not by leaving it.</param>
    public static void disconnect(bool isTransit, bool isRaid)
    {
        WorldState.ChestCount = 0;
        if (ServerSetting.IsHardcore && HasWorld)
            RaidReport.Record(hasEnded: isRaid);

        DebugBrindlock.Log("Disconnecting...");
        cover(true);
        Log.Guard(save);
        if (ServerSetting.dedicated)
            MasterServer.UnregisterHost();
        NetworkEvents.triggerOnDisconnecting();
        RpcNetwork.Disconnect();
        WorldState.IsPopulated = WorldState.IsReady = false;
    }

    /// <summary>The ordinary way out, for which no raid has ended and no other map is waiting.</summary>
    public static void Leave() => disconnect(isTransit: false, isRaid: false);

    /// <summary>Leaves because the player asked to, which the title screen does not report as a lost connection.</summary>
    public static void LeaveAsChosen()
    {
        NetworkManager.isLeaveChosen = true;
        Leave();
    }

    /// <summary>On the master, saves the whole world, but never one that is still loading and would be written as empty.</summary>
    public static void save()
    {
        if (!RpcNetwork.IsMasterClient || !HasWorld || ServerSetting.isEditor)
            return;

        DebugBrindlock.Log("Saving data...");
        DataFolder.WriteTogether(WorldState.SaveWorld);
    }

    /// <summary>On the master: tells everyone why, and sends the player back to the title screen with the reason.</summary>
    public static void kick(NetworkConnection player, string reason)
    {
        NetworkChat.sendAlert(reason, AlertSource, true);
        NetworkChat.sendNotification(player, reason);
        if (player == RpcNetwork.LocalPlayer)
            Leave();
        else
            RpcNetwork.CloseConnection(player);
    }

    public static void ban(NetworkConnection player, string name, string id, string reason)
    {
        NetworkBans.ban(name, id);
        kick(player, reason);
    }

    /// <summary>Downloads the list of servers. One that cannot be had, or read, leaves the list empty.</summary>
    public static void refresh()
    {
        if (Account.Host is { } account)
            NetworkAction.Get(
                account,
                "mods/servers.json",
                answer => TakeServers(answer.Succeeded ? answer.Text : null)
            );
        else
            TakeServers(null);
    }

    public static void search(ServerFilter filter)
    {
        foreach (var (index, server) in servers.servers.Index())
            server.reference = index;
        cleared = Array.FindAll(servers.servers, filter.Passes);
    }

    /// <summary>Puts the fullest servers first.</summary>
    public static void updateServers()
    {
        servers.servers = [.. servers.servers.OrderByDescending(server => server.players)];
        Log.Guard(onServersChanged);
    }

    internal static void TakeServers(string? json)
    {
        // A list that is out of date would offer games that may have gone, and hide that the backend is not answering.
        var listed = Json.TryRead<Servers>(json)?.servers;
        if (listed is null)
            Log.Warning("The list of servers could not be fetched.");

        servers = new Servers
        {
            servers = Array.FindAll(listed ?? [], server => server is { ip: not null, name: not null }),
        };
        cleared = servers.servers;
        Log.Guard(onServersChanged);
    }
}
