namespace Quorzel;

/// <summary>A component on the root of a player object, of which every peer has a copy.</summary>
public abstract class PlayerComponent : Component
{
    public RpcView View => field ??= Get<RpcView>();

    /// <summary>Whose player this is; null until the user list knows the connection.</summary>
    public NetworkUser? User => Get<Player>().owner;

    /// <summary>Runs one of the object's remote-call handlers on the master: at once, if this is the master.</summary>
    protected void AskMaster(Delegate handler, params object[] values) =>
        View.RPC(handler.Method.Name, RpcTarget.MasterClient, values);

    /// <summary>Runs a handler on the owner's copy alone: at once, if this is it.</summary>
    protected void TellOwner(Delegate handler, params object[] values)
    {
        if (View.IsMine)
            handler.DynamicInvoke(values);
        else if (View.Owner.IsActive)
            View.RPC(handler.Method.Name, View.Owner, values);
    }
}
