/*
 * Carries a session from the menu into a level and back. A host announces its world in onHosted
 * and opens its map; a peer opens the same map when tellState arrives and passes the checks. As a
 * link of the ready chain, it then has each peer ask the master for clock and tick. The clock
 * shift is undone when the component is destroyed, and a disconnect loads the menu scene.
 */
namespace Quorzel;

/// <summary>Gives every peer the host's map, rules and clock, loads the level, and leads back to the menu afterwards.</summary>
public sealed class NetworkLoader() : ReadyLink(NetworkHandler.onHandlerComplete, onLoaderComplete, "Finalizing Loader")
{
    private const string MenuName = "menu";

    private static NetworkLoader? tool;

    /// <summary>How far this peer's clock was moved to agree with its host's.</summary>
    private int borrowedSeconds;
    /// <summary>
    /// Set by LeaveMenu on host and peer alike; from then on tellState is ignored, so a repeated
    /// announcement cannot reload a running level.
    /// </summary>
    private bool hasWorld;

    public static ReadyEvent onLoaderComplete { get; } = new();

    /// <summary>The host's clock when it last announced its world, in unix seconds.</summary>
    public static int epoch { get; private set; }

    private RpcBridge Bridge => Get<RpcBridge>();

    /// <summary>On the master, at the end of its ready chain: from now on others can join.</summary>
    public static void SendTellState()
    {
        DebugBrindlock.Log("CALLED SEND TELL STATE");
        tool?.AnnounceWorld(ready: true);
    }

    [RemoteCall(Allow.Master)]
    public void tellState(int map, bool pvp, bool save, string version, int time, int seconds, int mode, bool ready)
    {
        if (hasWorld)
            return;
        // A peer without a world does not wait for a host that is still loading, but leaves.
        if (!ready)
        {
            NetworkTools.Leave();
            return;
        }
        if (version != ServerSetting.version)
        {
            DebugBrindlock.Log($"The host has version {version}, and we have {ServerSetting.version}.");
            GiveUp("Version Mismatch");
            return;
        }
        if (!Maps.HasId(map))
        {
            DebugBrindlock.Log("No map with id: " + map);
            GiveUp("No such map found");
            return;
        }

        (ServerSetting.map, ServerSetting.pvp, ServerSetting.save) = (map, pvp, save);
        (ServerSetting.time, ServerSetting.mode, epoch) = (time, mode, seconds);
        // The settings must be assigned by now, because LeaveMenu saves the index from
        // ServerSetting.map.
        LeaveMenu();
        Level.Load(Maps.GetLevelInfo());
    }

    /// <summary>
    /// The asking peer passes itself along, so that both answers go to it alone.
    /// </summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askTick(NetworkConnection player)
    {
        Bridge.RPC(nameof(tellClock), player, Epoch.getSeconds());
        Bridge.RPC(nameof(tellTick), player, DayClock.Tick);
    }

    [RemoteCall(Allow.Master)]
    public void tellTick(float tick) => DayClock.Set(tick);

    /// <summary>Crops ripen by this clock. The one in <see cref="tellState"/> is as old as the host's level.</summary>
    [RemoteCall(Allow.Master)]
    public void tellClock(int seconds)
    {
        // If the host says 1000 and this peer reads 940, the clock moves by 60. Should a later
        // call find it 2 behind, the borrowed total becomes 62, which OnDestroy takes off again.
        var difference = seconds - Epoch.getSeconds();
        borrowedSeconds += difference;
        Epoch.serverTime += difference;
    }

    protected override void OnStart()
    {
        // The base call subscribes to the previous link's event; without it OnReady would not run.
        base.OnStart();
        tool = this;
        NetworkEvents.onHosted += onHosted;
        NetworkEvents.onDisconnected += onDisconnected;
    }

    protected override void OnReady()
    {
        // The master's own clock and tick are the reference, so it asks nobody.
        if (!RpcNetwork.IsMasterClient)
            Bridge.RPC(nameof(askTick), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The shift lives in a static that outlasts this component, and would otherwise carry over
        // into the next session.
        Epoch.serverTime -= borrowedSeconds;
        NetworkEvents.onHosted -= onHosted;
        NetworkEvents.onDisconnected -= onDisconnected;
    }

    private static void GiveUp(string reason)
    {
        NetworkChat.notification = reason;
        NetworkTools.Leave();
        NetworkTools.cover(false);
    }

    private static void onDisconnected()
    {
        Mixer.Current.MasterVolume = 0f;
        Scene.Current.Load(MenuName);
    }

    private void onHosted()
    {
        if (!RpcNetwork.InRoom)
            return;

        // Cleared before the announcement, so that nothing takes the previous level's state for
        // the new one's.
        WorldState.IsPopulated = WorldState.IsReady = false;
        DebugBrindlock.Log("Game hosts a Server! Player id " + RpcNetwork.LocalPlayer);
        AnnounceWorld(ready: false);
        LeaveMenu();

        // The request for the editor counts once: it is read and reset, so the next hosted game
        // opens for play unless it is set again.
        var opensEditor = ServerSetting.isEditor;
        ServerSetting.isEditor = false;
        if (opensEditor)
            Level.Edit(Maps.GetLevelInfo());
        else
            Level.Load(Maps.GetLevelInfo());
    }

    private void AnnounceWorld(bool ready) =>
        Bridge.RPC(
            nameof(tellState),
            RpcTarget.OthersBuffered,
            ServerSetting.map,
            ServerSetting.pvp,
            ServerSetting.save,
            ServerSetting.version,
            ServerSetting.time,
            Epoch.getSeconds(),
            ServerSetting.mode,
            ready
        );

    /// <summary>
    /// Has to run before the level is loaded. The level root is also named "menu", so a later
    /// search by that name could find and destroy the level itself.
    /// </summary>
    private void LeaveMenu()
    {
        hasWorld = true;
        Mixer.Current.MasterVolume = 0f;
        Scene.Current.FindEntity(MenuName)?.DestroyNow();
        Maps.SaveIndex(ServerSetting.map);
    }
}
