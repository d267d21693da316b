namespace Quorzel.Engine.Net;

/// <summary>
/// Makes its entity one and the same on every peer: it has an id and an owner, and carries calls whose payload is the
/// subclass's business. When the server or the owner destroys it, it goes everywhere.
/// </summary>
public abstract class NetObject : Component
{
    /// <summary>For an object that every peer's scene holds by itself: its id, from 1 to 99. The server owns it.</summary>
    public int SceneId { get; set; }

    /// <summary>The same on every peer; 0 on an object that was neither spawned nor given a <see cref="SceneId"/>.</summary>
    public int Id { get; internal set; }

    public NetworkConnection Owner => Id == 0 ? NetworkConnection.None : NetObjects.OwnerOf(Id);

    protected NetSession Session => field ??= Entity.Stage.Get<NetSession>();

    /// <summary>The last buffered call, as a whole message, for clients that come later.</summary>
    internal byte[]? BufferedCall { get; set; }

    public void ClearBufferedCall() => BufferedCall = null;

    /// <summary>On the server: a client, admitted or not, has sent this.</summary>
    protected internal abstract void OnServerCall(NetworkConnection sender, ReadOnlySpan<byte> payload);

    /// <summary>On a client: the server has sent this, for itself or for the client <paramref name="origin"/>.</summary>
    protected internal abstract void OnClientCall(NetworkConnection origin, ReadOnlySpan<byte> payload);

    protected void CallServer(ReadOnlySpan<byte> payload) => Session.Client?.Call(this, payload);

    /// <summary>From the server to the remote clients that observe this object.</summary>
    protected void CallObservers(ObserverCall call, ReadOnlySpan<byte> payload) =>
        Session.Server?.CallObservers(this, call, payload);

    /// <summary>From the server to one remote client.</summary>
    protected void CallTarget(NetworkConnection target, NetworkConnection origin, ReadOnlySpan<byte> payload) =>
        Session.Server?.CallTarget(this, target, origin, payload);

    protected override void OnCreate()
    {
        if (SceneId != 0)
            Session.Objects.Add(this, SceneId);
    }

    protected override void OnDestroy() => Session.Forget(this);
}
