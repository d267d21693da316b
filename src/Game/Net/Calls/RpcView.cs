namespace Quorzel;

/// <summary>
/// The remote-call endpoint of a networked object. A call names a <see cref="RemoteCall"/> method on one of the object's
/// components; it goes to the master, which checks it and passes it on unchanged.
/// </summary>
public sealed class RpcView : NetObject
{
    private bool _isReady;

    /// <summary>Calls that wait for the copy to begin, as they arrived.</summary>
    private List<(byte[] Payload, NetworkConnection Sender)>? held;

    /// <summary>Raised once, when <see cref="IsReady"/> turns true.</summary>
    public event Action? onReady;

    public int ViewID => Id;

    public bool IsMine => Owner.IsActive && Owner == Session.Local;

    /// <summary>The enabled view with that id, if there is one.</summary>
    public static RpcView? Find(int id) => NetSession.Current.Find(id) is RpcView { IsLive: true } view ? view : null;

    /// <summary>The level stands and the object has its owner. Calls are not held back until then (but see <see cref="HasBegun"/>).</summary>
    public bool IsReady() => _isReady;

    /// <summary>
    /// The component that starts this object's copy on this peer has done so; until then each call does what its
    /// <see cref="RemoteCall.BeforeBegun"/> says. An object that nothing starts so counts as begun from the first.
    /// </summary>
    public bool HasBegun { get; private set; } = true;

    /// <summary>As the object is made: its copy begins only when <see cref="MarkBegun"/> is called.</summary>
    public void AwaitBegin() => HasBegun = false;

    /// <summary>The copy has begun: the calls that waited for it run now, in the order in which they came.</summary>
    public void MarkBegun()
    {
        HasBegun = true;
        var waiting = held;
        held = null;
        foreach (var (payload, sender) in waiting ?? [])
            Invoker(payload, sender);
    }

    public void RPC(string methodName, RpcTarget target, params object[] args) =>
        Send(methodName, target, NetworkConnection.None, args, bridged: false);

    public void RPC(string methodName, NetworkConnection player, params object[] args) =>
        Send(methodName, RpcTarget.TARGET, player, args, bridged: false);

    /// <summary>The master's answer to one player, which runs at once if that is the master's own.</summary>
    public void Answer(string methodName, NetworkConnection player, params object[] args)
    {
        if (player == Session.Local)
            RPC(methodName, RpcTarget.MasterClient, args);
        else
            RPC(methodName, player, args);
    }

    /// <summary>An <see cref="Answer"/> to the object's owner, if it has one.</summary>
    public void TellOwner(string methodName, params object[] args)
    {
        if (Owner.IsActive)
            Answer(methodName, Owner, args);
    }

    /// <summary>A call whose handler is on an object with an <see cref="RpcBridge"/>.</summary>
    public void RPCBridge(string methodName, RpcTarget target, params object[] args) =>
        Send(methodName, target, NetworkConnection.None, args, bridged: true);

    /// <inheritdoc cref="RPCBridge(string, RpcTarget, object[])"/>
    public void RPCBridge(string methodName, NetworkConnection player, params object[] args) =>
        Send(methodName, RpcTarget.TARGET, player, args, bridged: true);

    public void RemoveRPCs() => ClearBufferedCall();

    internal void Send(string name, RpcTarget target, NetworkConnection player, object[] args, bool bridged)
    {
        // A text array that is the only value is taken by the compiler for the list of values.
        if (args is string[] onlyValue)
            args = [onlyValue];
        if (Array.IndexOf(args, null) >= 0)
        {
            Log.Error($"The remote call {name} lacks a value.");
            return;
        }
        if (!Session.IsOpen)
        {
            DebugBrindlock.LogWarning($"Can't do RPC, storing it in buffer! {name} {target}");
            RpcNetwork.bankRPCs.Add(new VarRPC(this, name, target, player, args, bridged));
            return;
        }
        if (!Owner.IsActive)
            DebugBrindlock.LogWarning($"RPC is not initialized! {name} {target}");
        if (target == RpcTarget.Others && Session.IsServer && Session.Clients.Count <= 1 && Session.Local.IsActive)
            return;

        Route(new RpcCall(name, target, player, bridged), args);
    }

    /// <summary>Hands a call to the master as it is, without running it here.</summary>
    internal void SendToServer(RpcCall call, object[] args) => CallServer(call.Write(args));

    internal NetSession NetSession => Session;

    protected override void OnEnable() => RpcNetwork.rpcViews.Add(this);

    protected override void OnStart() => Run(BecomeReady());

    protected override void OnDisable() => RpcNetwork.rpcViews.Remove(this);

    protected override void OnServerCall(NetworkConnection sender, ReadOnlySpan<byte> payload)
    {
        var reader = new NetReader(payload);
        var call = RpcCall.Read(ref reader);
        if (RefusedCalls.IsDropped(sender, call.Name))
            return;

        using var values = RpcValues.Rent();
        if (RpcDelivery.Prepare(this, call, ref reader, values, sender) is { } delivery && Relay(call, sender, payload))
            Deliver(delivery, payload, sender);
    }

    protected override void OnClientCall(NetworkConnection origin, ReadOnlySpan<byte> payload) =>
        Invoker(payload, origin);

    /// <summary>Here, it runs as it would where it is sent: with the values as they arrive there.</summary>
    private void Route(RpcCall call, object[] args)
    {
        var self = Session.IsServer ? NetworkConnection.Server : Session.Local;
        if (call.Target is RpcTarget.All or RpcTarget.AllBuffered)
        {
            Invoker(call.Write(args), self);
            call = call with { Target = call.IsBuffered ? RpcTarget.OthersBuffered : RpcTarget.Others };
        }

        var payload = call.Write(args);
        if (!Session.IsServer)
            CallServer(payload);
        else if (call.Target == RpcTarget.MasterClient)
            Invoker(payload, self);
        else if (Relay(call, self, payload))
            InvokeNextFrame(payload.ToArray(), self);
    }

    /// <summary>On the master: passes a call on to the clients that it is for, and says whether it is for the master too.</summary>
    private bool Relay(RpcCall call, NetworkConnection sender, ReadOnlySpan<byte> payload)
    {
        switch (call.Target)
        {
            case RpcTarget.MasterClient:
                return true;
            case RpcTarget.TARGET:
                CallTarget(call.Player, sender, payload);
                return call.Player == Session.Local;
            case >= RpcTarget.All and < RpcTarget.TARGET:
                var isEarly = call.IsBridged && RpcBridge.ReachesLoadingClients(call.Name);
                var latestOf = NetworkInterpolation.IsPose(call.Name) ? call.Name : null;
                var within = call.IsBridged && HasAudience(call.Name) ? AudienceOf(call, payload) : null;
                CallObservers(
                    new ObserverCall(sender, call.IncludesSender, call.IsBuffered, isEarly, latestOf, within),
                    payload
                );
                return call.IncludesSender || sender != NetworkConnection.Server;
            default:
                DebugBrindlock.LogWarning("ERROR : This RPC Target is not implemented yet!");
                return false;
        }
    }

    private static Vicinity? AudienceOf(RpcCall call, ReadOnlySpan<byte> payload)
    {
        var reader = new NetReader(payload);
        RpcCall.Read(ref reader);
        using var values = RpcValues.Rent();
        RpcArguments.Read(ref reader, values);
        return NetworkSounds.AudienceOf(call.Name, values) ?? NetworkEffects.AudienceOf(call.Name, values);
    }

    private static bool HasAudience(string call) => NetworkSounds.IsSound(call) || NetworkEffects.HasAudience(call);

    /// <summary>The payload is read before the handler runs, so a handler may write calls of its own.</summary>
    private void Invoker(ReadOnlySpan<byte> payload, NetworkConnection sender)
    {
        var reader = new NetReader(payload);
        var call = RpcCall.Read(ref reader);
        using var values = RpcValues.Rent();
        if (RpcDelivery.Prepare(this, call, ref reader, values, sender) is { } delivery)
            Deliver(delivery, payload, sender);
    }

    private void Deliver(RpcDelivery delivery, ReadOnlySpan<byte> payload, NetworkConnection sender)
    {
        switch (HasBegun ? EarlyCall.Run : delivery.BeforeBegun)
        {
            case EarlyCall.Run:
                delivery.Run();
                break;
            case EarlyCall.Hold:
                (held ??= []).Add((payload.ToArray(), sender));
                break;
            case EarlyCall.Drop:
                DebugBrindlock.Log(
                    $"Dropped the call {delivery.Name} to {Entity.Name}, whose copy has not begun here yet."
                );
                break;
        }
    }

    private void InvokeNextFrame(byte[] payload, NetworkConnection sender) =>
        Stage.Current.Post(() => this.OrNull()?.Invoker(payload, sender));

    private IEnumerable<Wait> BecomeReady()
    {
        yield return Wait.Until(() =>
            Owner.IsActive && RpcNetwork.InRoom && WorldState.IsReady && WorldState.IsPopulated
        );
        _isReady = true;
        Log.Guard(onReady);
    }
}
