namespace Quorzel;

/// <summary>Starts and ends games, saves the world, removes players and keeps the list of servers.</summary>
public static class NetworkTools
{
    /// <summary>The name under which the host's announcements appear in the chat.</summary>
    public const string AlertSource = "ZEV";

    private const string Loopback = "127.0.0.1";

    /// <summary>Starts a game. One that has room only for its host cannot be reached from another machine.</summary>
    /// <param name="password">Not used, like <paramref name="isPublic"/>: the forms set <see cref="ServerSetting"/> themselves.</param>
    public static void host(int players, string port, string password, bool isPublic, string ip)
    {
        // TODO(net): RegisterUI.buttonCancel show
        ServerSetting.playerLimit = players;
        var address = $"{(ip.Length < 2 ? Loopback : ip)}:{port}";
        var isAlone = players <= 1 && !ServerSetting.dedicated;
        if (RpcNetwork.Connect(address, client: true, server: true, loopbackOnly: isAlone))
        {
            if (!ServerSetting.open)
                Log.Info("Server opened with no error!");
            return;
        }

        Log.Warning("Disconnected because of Network Error!");
        disconnect(false, false);
        NetworkManager.disconnected = RpcNetwork.TrySplit(address, out _, out var number)
            ? $"Port {number} is already in use."
            : "The port must be a number from 0 to 65535.";
        NetworkEvents.triggerOnFailed(0);
        // TODO(net): SingleplayerUI.close(false);
    }

    /// <param name="ip">The host and its port, joined by ':'.</param>
    /// <param name="port">Not used.</param>
    public static void connectIP(string ip, int port, string password)
    {
        ServerSetting.password = password;
        ServerSetting.dedicated = false;
        if (RpcNetwork.Connect(ip, client: true, server: false))
            return;

        disconnect(false, false);
        NetworkManager.disconnected = NetworkManager.UnknownError;
    }

    /// <summary>Leaves the game, or gives up starting one, and returns to the menu. The master saves first.</summary>
    /// <param name="isRaid">A raid has ended by death or extraction, and not by leaving it.</param>
    public static void disconnect(bool isTransit, bool isRaid)
    {
        // TODO(net): SpawnBarricades.realChestCount = 0;
        // TODO(net): raid bookkeeping
        DebugBrindlock.Log("Disconnecting...");
        // TODO(net): LoadingScreen.loading = true;
        save();
        NetworkEvents.triggerOnDisconnecting();
        RpcNetwork.Disconnect();
        InteractionInterface.initialized = Level.isReady = false;
    }

    /// <summary>On the master, saves the whole world, but never one that is still loading and would be written as empty.</summary>
    public static void save()
    {
        var hasWorld = Level.isReady && InteractionInterface.initialized;
        if (!RpcNetwork.IsMasterClient || !hasWorld || Level.IsEditor || ServerSetting.isEditor)
            return;

        // TODO(net): the players, the spawners, the chests and the settings
        DebugBrindlock.Log("Saving data...");
    }

    /// <summary>On the master: tells everyone why, and sends the player back to the title screen with the reason.</summary>
    public static void kick(NetworkConnection player, string reason)
    {
        NetworkChat.sendAlert(reason, AlertSource, true);
        NetworkChat.sendNotification(player, reason);
        if (player == RpcNetwork.LocalPlayer)
            disconnect(false, false);
        else
            RpcNetwork.CloseConnection(player);
    }

    public static void ban(NetworkConnection player, string name, string id, string reason)
    {
        NetworkBans.ban(name, id);
        kick(player, reason);
    }
}
