namespace Quorzel;

/// <summary>Admits players, keeps the user list the same on every peer, and checks that all have the same level.</summary>
public sealed class NetworkHandler()
    : ReadyLink(NetworkEffects.onEffectsComplete, onHandlerComplete, "Finalizing Handler")
{
    /// <summary>Beyond this, either way, a reputation earns an achievement.</summary>
    private const int Renown = 70;

    public static ReadyEvent onHandlerComplete { get; } = new();

    public static NetworkHandler? tool { get; private set; }

    private static string TerrainHash => Convert.ToHexString(WorldState.GroundHash);
    private static string ObjectsHash => Convert.ToHexString(Hash.SHA1(WorldState.ObjectsHash));

    /// <summary>The local player's reputation has passed the renown of a "hero" or a "bandit".</summary>
    public static event Action<string>? onRenowned;

    /// <summary>The master says that the local player's blow or shot has hit.</summary>
    public static event Action? onMarked;

    private RpcBridge Bridge => Get<RpcBridge>();

    /// <summary>
    /// On the master: changes a player's reputation, tells him, and saves it. A client may change only its own, which it
    /// asks the master to do, since only the master tells everyone and keeps the save.
    /// </summary>
    public static void offsetReputation(NetworkConnection player, int amount)
    {
        // A job may pay no reputation, and a "+0" would only cover the conversation that pays it.
        if (amount == 0)
            return;
        if (!RpcNetwork.IsMasterClient)
        {
            if (player == RpcNetwork.LocalPlayer)
                tool?.Bridge.RPC(nameof(askOffsetReputation), RpcTarget.MasterClient, amount);
            return;
        }
        if (NetworkUserList.getUserFromPlayer(player) is not { } user)
            return;

        tool?.Bridge.RPC(nameof(setReputation), RpcTarget.All, player, user.reputation + amount);
        NetworkManager.error($"{amount:+0;-0} Reputation", ReputationRanks.IconOf(user.reputation), player);
        Savedata.saveReputation(user.id, $"{user.reputation}");
    }

    /// <summary>The local player's own reputation, changed by the master, which alone keeps and saves it.</summary>
    public static void requestReputation(int amount)
    {
        if (RpcNetwork.IsMasterClient)
            offsetReputation(RpcNetwork.LocalPlayer, amount);
        else
            tool?.Bridge.RPC(nameof(askReputation), RpcTarget.MasterClient, RpcNetwork.LocalPlayer, amount);
    }

    /// <summary>On the master: shows a player that he has hit something.</summary>
    public static void hitmark(NetworkConnection player) => tool?.Bridge.Answer(nameof(mark), player);

    [RemoteCall(Allow.Handshake)]
    public void joinNetworkUser(
        string name,
        string nickname,
        string clan,
        string id,
        int status,
        NetworkConnection player,
        string serverPassword
    )
    {
        var isHost = player == RpcNetwork.LocalPlayer;
        if ((isHost && ServerSetting.dedicated) || (WorldState.Root is not null && WorldState.IsEditor))
            return;

        DebugBrindlock.Log($"Join request: {name}, {nickname}, {clan}, {id}, {status}, client {player}");
        admitNetworkUser(new NetworkUser(name, nickname, clan, id, isHost ? status : 0, 0, player), serverPassword);
    }

    [RemoteCall(Allow.Master)]
    public void addNetworkUser(
        string name,
        string nickname,
        string clan,
        string id,
        int status,
        int reputation,
        NetworkConnection player
    )
    {
        NetworkUserList.users.Add(new NetworkUser(name, nickname, clan, id, status, reputation, player));
        NetworkEvents.triggerOnPlayersChanged();
    }

    /// <summary>A client can only take itself off the list, and is then out of the game.</summary>
    [RemoteCall(Allow.AnyToAll)]
    public void removeNetworkUser(NetworkConnection player)
    {
        RpcNetwork.CloseConnection(player);
        if (NetworkUserList.users.RemoveAll(user => user.player == player) > 0)
            NetworkEvents.triggerOnPlayersChanged();
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void verifyTerrainRPC(string terrain, NetworkConnection player)
    {
        if (terrain != TerrainHash)
            NetworkTools.kick(player, "Incorrect terrain hash!");
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void verifyObjectsRPC(string objects, NetworkConnection player)
    {
        if (objects != ObjectsHash)
            NetworkTools.kick(player, "Incorrect objects hash!");
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askOffsetReputation(int amount, RpcMessageInfo info) => offsetReputation(info.player, amount);

    [RemoteCall(Allow.Master)]
    public void setReputation(NetworkConnection player, int reputation)
    {
        NetworkUserList.getUserFromPlayer(player)?.reputation = reputation;
        if (player == RpcNetwork.LocalPlayer && Math.Abs(reputation) > Renown)
            onRenowned?.Invoke(reputation > 0 ? "hero" : "bandit");
    }

    /// <summary>A player may only change their own reputation, which the call's check of the connection ensures.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askReputation(NetworkConnection player, int amount) => offsetReputation(player, amount);

    [RemoteCall(Allow.Master)]
    public void mark() => Log.Guard(onMarked);

    protected override void OnStart()
    {
        base.OnStart();
        tool = this;
        NetworkBans.load();
        NetworkEvents.onConnected += onConnected;
        NetworkEvents.onHosted += onConnected;
        NetworkEvents.onPlayerDisconnected += onPlayerDisconnected;
    }

    protected override void OnReady()
    {
        DebugBrindlock.Log("Objects hash: " + ObjectsHash);
        if (RpcNetwork.IsMasterClient)
            return;

        Bridge.RPC(nameof(verifyTerrainRPC), RpcTarget.MasterClient, TerrainHash, RpcNetwork.LocalPlayer);
        Bridge.RPC(nameof(verifyObjectsRPC), RpcTarget.MasterClient, ObjectsHash, RpcNetwork.LocalPlayer);
        NetSession.Current.EnterWorld();
    }

    /// <summary>The list is emptied with the scene that every departure unloads, so it is whole for the last frame.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        NetworkUserList.users.Clear();
        NetworkEvents.onConnected -= onConnected;
        NetworkEvents.onHosted -= onConnected;
        NetworkEvents.onPlayerDisconnected -= onPlayerDisconnected;
    }

    private void onConnected()
    {
        DebugBrindlock.Log("Added player! (onConnected) - Player id " + RpcNetwork.LocalPlayer);
        Bridge.RPC(
            nameof(joinNetworkUser),
            RpcTarget.MasterClient,
            PlayerSettings.user,
            PlayerSettings.nickname,
            PlayerSettings.friendHash,
            PlayerSettings.id,
            RpcNetwork.IsMasterClient ? PlayerSettings.status : 0,
            RpcNetwork.LocalPlayer,
            ServerSetting.password
        );
    }

    private void onPlayerDisconnected(NetworkConnection player)
    {
        if (!RpcNetwork.IsMasterClient)
            return;

        if (ServerSetting.dedicated)
            NetworkTools.save();
        Bridge.RPC(nameof(removeNetworkUser), RpcTarget.All, player);
    }

    /// <summary>The check comes first, so that whoever fails it is never listed and learns nothing of the others.</summary>
    private void admitNetworkUser(NetworkUser newcomer, string serverPassword)
    {
        if (Admission.Refusal(newcomer, serverPassword) is { } refusal)
        {
            NetworkTools.kick(newcomer.player, refusal);
            return;
        }

        newcomer.reputation = Savedata.ReadReputation(newcomer.id);
        NetSession.Current.Admit(newcomer.player);
        foreach (var user in NetworkUserList.users)
            Bridge.RPC(nameof(addNetworkUser), newcomer.player, FieldsOf(user));
        Bridge.RPC(nameof(addNetworkUser), RpcTarget.All, FieldsOf(newcomer));
    }

    private static object[] FieldsOf(NetworkUser user) =>
        [user.name, user.nickname, user.friend, user.id, user.status, user.reputation, user.player];
}
