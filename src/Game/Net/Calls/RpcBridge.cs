namespace Quorzel;

/// <summary>
/// Lets the components of an object that is not networked exchange remote calls, through the scene's one shared view.
/// A call finds its handler on whichever bridge's object has it, so the names of bridged calls are unique in the game.
/// </summary>
public sealed class RpcBridge : Component
{
    private static readonly List<RpcBridge> Bridges = [];

    /// <summary>
    /// Each bridged call would otherwise ask every component of every bridge for its name; a crowd sends thousands a frame.
    /// Forgotten whenever a bridge comes or goes.
    /// </summary>
    private static readonly Dictionary<string, (Component Receiver, RpcHandler Handler)> Found = [];

    /// <summary>
    /// Its object exists before the level does. Broadcasts to all other bridges pass by a client that is still loading,
    /// which asks for their state afterwards.
    /// </summary>
    public bool WorksWithoutLevel { get; set; }

    public RpcView View =>
        RpcPool.Current?.View ?? throw new InvalidOperationException($"{this} finds no {nameof(RpcPool)}.");

    public void RPC(string methodName, RpcTarget target, params object[] args) =>
        View.RPCBridge(methodName, target, args);

    public void RPC(string methodName, NetworkConnection player, params object[] args) =>
        View.RPCBridge(methodName, player, args);

    /// <inheritdoc cref="RpcView.Answer"/>
    public void Answer(string methodName, NetworkConnection player, params object[] args)
    {
        if (player == RpcNetwork.LocalPlayer)
            RPC(methodName, RpcTarget.MasterClient, args);
        else
            RPC(methodName, player, args);
    }

    internal static (Component Receiver, RpcHandler Handler)? FindHandler(string name)
    {
        if (Found.TryGetValue(name, out var known) && known.Receiver.Exists())
            return known;

        foreach (var bridge in Bridges)
        {
            if (RpcHandler.Find(bridge.Entity, name) is { } found)
                return Found[name] = found;
        }
        return null;
    }

    internal static bool ReachesLoadingClients(string name) =>
        FindHandler(name)?.Receiver.Get<RpcBridge>().WorksWithoutLevel == true;

    protected override void OnCreate()
    {
        Bridges.Add(this);
        Found.Clear();
    }

    protected override void OnDestroy()
    {
        Bridges.Remove(this);
        Found.Clear();
    }
}
