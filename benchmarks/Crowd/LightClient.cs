using System.Net;

namespace Quorzel.Benchmarks;

/// <summary>Speaks the game's protocol over a socket of its own, but keeps no world: what it is told, it only counts.</summary>
internal sealed class LightClient
{
    private readonly NetSocket socket;
    private readonly NetWriter writer = new();
    private NetLink? link;

    public LightClient(int port)
    {
        socket = new NetSocket(acceptsAnother: () => false, connected => link = connected);
        socket.Connect(new IPEndPoint(IPAddress.Loopback, port));
    }

    /// <summary>None until the host has answered.</summary>
    public NetworkConnection Connection { get; private set; }

    /// <summary>As they travelled, compressed, without the packets' headers.</summary>
    public long ReceivedBytes => link?.ReceivedBytes ?? 0;

    /// <summary>Sends what has been asked of it, and takes in what has come.</summary>
    public void Exchange()
    {
        socket.Receive();
        while (link is not null && link.TryRead(int.MaxValue, out var message))
        {
            if ((MessageKind)message.Byte() == MessageKind.Welcome)
                Connection = message.Connection();
        }
        link?.Flush();
        socket.Send(Game.FrameSeconds);
    }

    /// <summary>Makes the one object that a client may own, and gives its id.</summary>
    public int EnterWorld(string template, Vector3 position)
    {
        var id = new NetObjects().NewId(Connection);
        link!.Send(writer.Begin(MessageKind.EnterWorld).Written);
        link.Send(
            writer
                .Begin(MessageKind.Spawn)
                .Count(id)
                .Text(template)
                .Vector(position)
                .Rotation(Quaternion.Identity)
                .Written
        );
        return id;
    }

    public void Call(int view, string name, RpcTarget target, params object[] values) =>
        Send(view, name, target, values, isBridged: false);

    public void CallBridge(string name, RpcTarget target, params object[] values) =>
        Send(RpcPool.Current!.View.Id, name, target, values, isBridged: true);

    private void Send(int view, string name, RpcTarget target, object[] values, bool isBridged)
    {
        var call = new RpcCall(name, target, NetworkConnection.None, isBridged);
        link!.Send(writer.Begin(MessageKind.Call).Count(view).Raw(call.Write(values)).Written);
    }
}
