using System.Net;

namespace Quorzel;

/// <summary>Turns the states of the connection into <see cref="NetworkEvents"/>, and into a reason for the title screen (<see cref="onReasonShown"/>).</summary>
public sealed class NetworkManager : Component
{
    public const bool isEarlyAccess = false;
    public const bool isChinese = false;

    internal const string UnknownError = "Disconnected due to unknown error.";

    private const string TutorialPort = "7770";

    /// <summary>An attempt that fails after this long has met silence, and not a refusal.</summary>
    private const float TimeoutSeconds = 5f;
    private const float PingPatienceSeconds = 2f;

    private static bool isTutorialDue;
    private bool isLeavingByChoice;

    public static NetworkManager? tool { get; private set; }

    /// <summary>Why the last game ended; the title screen shows it once.</summary>
    public static string disconnected { get; set; } = "";

    /// <summary>The player asked to leave the game, which then ends as asked and leaves no reason to show.</summary>
    internal static bool isLeaveChosen { get; set; }
    public static bool started { get; private set; }
    public static float timeStarted { get; private set; }
    public static bool networkIsInitialized { get; private set; }

    /// <summary>A message for the local player to see in the game: its text, and a texture's path or empty.</summary>
    public static event Action<string, string>? onMessage;

    /// <summary>In the menu: the reason why the last game ended, for the title screen to show once.</summary>
    public static event Action<string>? onReasonShown;

    private RpcBridge Bridge => Get<RpcBridge>();

    /// <summary>Shows a message box to one player.</summary>
    public static void error(string text, string icon, NetworkConnection player)
    {
        if (player == RpcNetwork.LocalPlayer)
            tool?.openError(text, icon);
        else
            tool?.Bridge.RPC(nameof(openError), player, text, icon);
    }

    [RemoteCall(Allow.Master)]
    public void openError(string text, string icon) => onMessage?.Invoke(text, Content.Has<Texture>(icon) ? icon : "");

    [RemoteCall(Allow.Handshake)]
    public void OnPlayerEnteredRoom(NetworkConnection player)
    {
        DebugBrindlock.Log("Player Entered with id " + player);
        NetworkEvents.triggerOnPlayerConnected(player);
    }

    [RemoteCall(Allow.Master)]
    public void OnPlayerLeftRoom(NetworkConnection player) => NetworkEvents.triggerOnPlayerDisconnected(player);

    /// <summary>Starts the tutorial. A running game is left first, which replaces this component by a new one.</summary>
    public void SwitchToOffline()
    {
        isTutorialDue = RpcNetwork.IsConnected;
        if (isTutorialDue)
        {
            RpcNetwork.Disconnect();
            return;
        }

        RpcNetwork.OfflineMode = true;
        ServerSetting.transit = ServerSetting.None;
        NetworkTools.host(1, TutorialPort, "", false, "");
    }

    /// <summary>Measures the ping of an entry of <see cref="NetworkTools.cleared"/>, and reports it when it is known.</summary>
    public void pingServer(int index, Action<int>? measured = null)
    {
        if (NetworkTools.cleared.ElementAtOrDefault(index) is { } server)
            Run(Ping(server, measured));
    }

    public IEnumerable<Wait> ReloadNetworkAsync()
    {
        RpcNetwork.Disconnect();
        yield return Wait.Until(() => !RpcNetwork.IsConnected);
    }

    protected override void OnCreate() => tool = this;

    protected override void OnStart()
    {
        ShowDisconnectReason();
        RpcNetwork.OfflineMode = false;
        WorldState.onLoadLevel += OnLevelLoaded;
        RpcNetwork.OnPlayerDisconnect += OnPlayerDisconnect;
        RpcNetwork.onClientStarted += OnClientStarted;
        NetSession.Current.StateChanged += OnLocalClientConnectionState;
        NetworkEvents.onDisconnecting += OnDisconnecting;
        Stage.Current.Quitting += OnQuitting;
        if (isTutorialDue)
            SwitchToOffline();
        else
            MapTravel.Arrive();
    }

    protected override void OnDestroy()
    {
        WorldState.onLoadLevel -= OnLevelLoaded;
        RpcNetwork.OnPlayerDisconnect -= OnPlayerDisconnect;
        RpcNetwork.onClientStarted -= OnClientStarted;
        NetSession.Current.StateChanged -= OnLocalClientConnectionState;
        NetworkEvents.onDisconnecting -= OnDisconnecting;
        Stage.Current.Quitting -= OnQuitting;
    }

    private static void ShowDisconnectReason()
    {
        if (Account.SkinToNotify != 0 || disconnected == "" || WorldState.Root is not null)
            return;

        onReasonShown?.Invoke(disconnected);
        disconnected = "";
    }

    private static void OnQuitting()
    {
        if (RpcNetwork.NetworkClientState != 0)
            NetworkTools.Leave();
    }

    private static IEnumerable<Wait> Ping(Server server, Action<int>? measured)
    {
        // The list comes from elsewhere: what is not an address, such as a name, is not pinged at all.
        var echo = IPAddress.TryParse(server.ip, out var address) ? new Echo(address) : null;
        var deadline = Clock.Real + PingPatienceSeconds;
        yield return Wait.Until(() => echo?.Milliseconds is not null || Clock.Real >= deadline);
        server.ping = echo?.Milliseconds ?? Server.NoAnswer;
        measured?.Invoke(server.ping);
    }

    private void OnLevelLoaded()
    {
        CancelJobs();
        Run(PlayTimeReward.TryToGiveReward(this));
        RaidClock.Start();
        WorldState.ChestCount = 0;
        Savedata.VehiclesSpawned = Savedata.ChestsLoaded = false;
    }

    private void OnDisconnecting() => isLeavingByChoice = true;

    private void OnPlayerDisconnect(NetworkConnection player) =>
        Bridge.RPC(nameof(OnPlayerLeftRoom), RpcTarget.All, player);

    private void OnClientStarted()
    {
        networkIsInitialized = true;
        DebugBrindlock.Log("Your player is " + RpcNetwork.LocalPlayer);
        Bridge.RPC(nameof(OnPlayerEnteredRoom), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
        if (!RpcNetwork.IsMasterClient)
        {
            NetworkEvents.triggerOnConnected();
            return;
        }

        Log.Info("Server initialized...");
        NetworkEvents.triggerOnHosted();
    }

    private void OnLocalClientConnectionState(ConnectionState state)
    {
        DebugBrindlock.Log(state);
        switch (state)
        {
            case ConnectionState.Starting:
                (disconnected, timeStarted, networkIsInitialized, isLeaveChosen) = ("", Clock.Real, false, false);
                RpcNames.Forget();
                RefusedCalls.Forget();
                break;
            case ConnectionState.Started:
                started = true;
                break;
            case ConnectionState.Stopping:
                disconnected = DisconnectReason();
                started = false;
                if (!RpcNetwork.IsMasterClient)
                    NetworkEvents.triggerOnDisconnected();
                break;
        }
    }

    private string DisconnectReason()
    {
        // The title screen has one box for both, and the notification says more.
        if (NetworkChat.notification != "")
            return NetworkChat.notification;
        if (isLeaveChosen)
            return "";
        if (started || isLeavingByChoice)
            return "Disconnected";

        return Clock.Real - timeStarted >= TimeoutSeconds ? "Disconnected due to timeout." : UnknownError;
    }
}
