namespace Quorzel;

/// <summary>A call that has found its handler on this peer and has been found proper.</summary>
internal readonly struct RpcDelivery(
    RpcCall call,
    NetworkConnection sender,
    Component receiver,
    RpcHandler handler,
    RpcValues values,
    bool isTrusted
)
{
    /// <summary>How the warning about a client's improper call begins.</summary>
    public const string Refusal = "Refused the call";

    /// <summary>
    /// Null, with a line in the log, when the call is to be skipped. Its values are read into <paramref name="values"/>
    /// only once the sender may make the call at all.
    /// </summary>
    public static RpcDelivery? Prepare(
        RpcView view,
        RpcCall call,
        ref NetReader arguments,
        RpcValues values,
        NetworkConnection sender
    )
    {
        var session = view.NetSession;
        var isTrusted = sender == NetworkConnection.Server || sender == session.Local;
        var found = call.IsBridged ? RpcBridge.FindHandler(call.Name) : RpcHandler.Find(view.Entity, call.Name);
        if (found is not var (receiver, handler))
            return ReportMissing(call, sender, isTrusted);
        if (!isTrusted && !IsPermitted(handler.Allow, view, call, sender))
            return Refuse(call, sender, $"it is marked {handler.Allow}");

        RpcArguments.Read(ref arguments, values);
        if (!isTrusted && !handler.Accepts(values, sender))
            return Refuse(call, sender, $"its values do not fit, or name another connection");
        if (
            !isTrusted
            && session.IsServer
            && receiver is ICallFilter filter
            && !filter.Admits(call.Name, values, sender)
        )
            return Ignore(call, sender);

        return new RpcDelivery(call, sender, receiver, handler, values, isTrusted);
    }

    public string Name => call.Name;

    /// <inheritdoc cref="RemoteCall.BeforeBegun"/>
    public EarlyCall BeforeBegun => handler.BeforeBegun;

    public void Run()
    {
        using var running = RefusedCalls.Running(isTrusted ? null : (sender, call.Name));
        try
        {
            handler.Invoke(receiver, values, sender);
        }
        catch (Exception exception)
        {
            var names = string.Concat(handler.Parameters.Select(parameter => parameter.Name + "\n"));
            // A handshake carries the hash of the password.
            var texts = handler.Allow == Allow.Handshake ? "" : string.Concat(Texts().Select(text => text + "\n"));
            Log.Error(
                "ERROR : Seems like something is wrong with parameters!\n"
                    + $"Type: {receiver.GetType().Name}; Method name: {call.Name}; sent p.l.: {values.Count}; "
                    + $"orig. p.l.: {handler.Parameters.Length} \n{names}\n{texts}{exception}"
            );
        }
    }

    private IEnumerable<string> Texts()
    {
        var all = values;
        return Enumerable.Range(0, all.Count).Select(i => RpcArguments.ToText(all.AsObject(i)));
    }

    /// <summary>The master asks before it runs or relays a call. Each receiver asks again, as its handler may be another.</summary>
    private static bool IsPermitted(Allow allow, RpcView view, RpcCall call, NetworkConnection sender)
    {
        var isToMaster = call.Target == RpcTarget.MasterClient;
        if (view.NetSession is { IsServer: true } session && session.StandingOf(sender) < ClientStanding.Admitted)
            return allow == Allow.Handshake && isToMaster;

        // A view has one place for a buffered call, which only its owner may fill.
        var isOwner = sender == view.Owner;
        if (call.IsBuffered && !isOwner)
            return false;

        return allow switch
        {
            Allow.OwnerToMaster => isOwner && isToMaster,
            Allow.OwnerToAll => isOwner,
            Allow.AnyToMaster => isToMaster,
            Allow.AnyToAll => !isToMaster && call.Target != RpcTarget.TARGET,
            _ => false,
        };
    }

    /// <summary>A handler may be gone by the time a call arrives, as a held item's is; a name that none has is a fault.</summary>
    private static RpcDelivery? ReportMissing(RpcCall call, NetworkConnection sender, bool isTrusted)
    {
        const string Message = "ERROR : Was unable to find the type with method: ";
        if (RpcHandler.Names.Contains(call.Name))
            DebugBrindlock.LogWarning($"{Message}{call.Name}");
        else if (isTrusted)
            Log.Error(Message + call.Name);
        else
            Refuse(call, sender, $"{Message}{call.Name}");
        return null;
    }

    /// <summary>A call that a player could have made, but not from where it is or with what it has, is dropped quietly.</summary>
    private static RpcDelivery? Ignore(RpcCall call, NetworkConnection sender)
    {
        RefusedCalls.Note(sender, call.Name);
        DebugBrindlock.Log(
            $"Ignored the call {call.Name} from client {sender}: the sender is in no position to ask that"
        );
        return null;
    }

    private static RpcDelivery? Refuse(RpcCall call, NetworkConnection sender, ref VerboseText reason)
    {
        DebugBrindlock.LogWarning(
            $"{Refusal} {call.Name} from client {sender} to {call.Target}: {reason.ToStringAndClear()}"
        );
        return null;
    }
}
