/*
 * Connects to a server by address or name, applies the messages that it sends to the session, and
 * queues this peer's own calls, spawns and despawns for it. The session drives it with Receive as
 * a frame begins, Send as it ends, and Close when it stops. Until the socket hands over a link,
 * whatever is sent is dropped. Once isOver is set it stays set, and Receive then returns false,
 * upon which the session stops.
 */
using System.Net;
using System.Net.Sockets;

namespace Quorzel.Engine.Net;

/// <summary>The joining side of a session.</summary>
internal sealed class NetClient
{
    /// <summary>
    /// A longer message throws in TryRead, which ends the session here.
    /// </summary>
    private const int LargestMessageBytes = 16 * 1024 * 1024;

    private readonly NetSession session;
    private readonly NetSocket socket;
    private readonly NetWriter writer = new();
    private NetLink? link;
    private bool isOver;

    public NetClient(NetSession session, string host, int port)
    {
        this.session = session;
        socket = new NetSocket(acceptsAnother: static () => false, connected => link = connected);
        if (IPAddress.TryParse(host, out var address))
            Connect(address, port);
        else
            Resolve(host, port, Stage.Current);
    }

    public int RoundTripMilliseconds => link?.RoundTripMilliseconds ?? 0;

    /// <summary>False once the attempt has failed or the server has gone.</summary>
    public bool Receive()
    {
        socket.Receive();
        try
        {
            // Checks isOver before each message, since a handler may stop the session and so close
            // this client in the middle of the loop.
            while (!isOver && link is not null && link.TryRead(LargestMessageBytes, out var message))
                Handle(ref message);
        }
        catch (InvalidDataException fault)
        {
            Log.Warning($"Left the server: {fault.Message}.");
            isOver = true;
        }
        // A lost link is judged only after the loop, so that messages which came before the loss
        // are still handled.
        return !isOver && !socket.HasFailedToConnect && link is not { IsLost: true };
    }

    public void Send(float elapsedSeconds)
    {
        link?.Flush();
        socket.Send(elapsedSeconds);
    }

    public void Close(bool tellsServer)
    {
        // Messages queued in this frame are still in the link's outbox, and would be lost if the
        // socket closed first.
        if (tellsServer)
            Send(0f);
        socket.Close(tellsServer);
        isOver = true;
    }

    public void Call(NetObject netObject, ReadOnlySpan<byte> payload) =>
        link?.Send(writer.Begin(MessageKind.Call).Count(netObject.Id).Raw(payload).Written);

    public void EnterWorld() => link?.Send(writer.Begin(MessageKind.EnterWorld).Written);

    public void AnnounceSpawn(NetObject spawned) => link?.Send(SpawnMessage.Write(writer, spawned));

    public void AnnounceDespawn(int id) => link?.Send(writer.Begin(MessageKind.Despawn).Count(id).Written);

    /// <summary>
    /// The lookup blocks, so it runs on a pool thread, and its result goes through the stage
    /// because Connect touches isOver and the socket. A failed lookup gives null, which Connect
    /// takes as a failed attempt.
    /// </summary>
    private void Resolve(string host, int port, Stage stage) =>
        System
            .Threading.Tasks.Task.Run(() => Dns.GetHostAddresses(host, AddressFamily.InterNetwork))
            .ContinueWith(lookUp =>
                stage.Post(() => Connect(lookUp.Exception is null ? lookUp.Result.FirstOrDefault() : null, port))
            );

    private void Connect(IPAddress? address, int port)
    {
        // Keeps an isOver that is already set, so that a lookup which ends after Close connects to
        // nothing. A null address, one that is not IPv4, or port 0 ends the attempt.
        isOver |= address?.AddressFamily != AddressFamily.InterNetwork || port == 0;
        if (!isOver)
            socket.Connect(new IPEndPoint(address!, port));
    }

    private void Handle(ref NetReader message)
    {
        switch ((MessageKind)message.Byte())
        {
            case MessageKind.Call:
                session.Objects.Find(message.Count())?.OnClientCall(message.Connection(), message.Rest);
                break;
            case MessageKind.Spawn:
                if (SpawnMessage.Read(ref message) is var spawn && spawn.Fits(session.Objects))
                    spawn.Create(session.Objects);
                break;
            case MessageKind.Despawn:
                // Removed before it is destroyed, so that Forget finds nothing to remove and sends
                // no despawn back to the server.
                if (session.Objects.Find(message.Count()) is { SceneId: 0 } doomed && session.Objects.Remove(doomed))
                    doomed.Entity.Destroy();
                break;
            case MessageKind.Welcome:
                // Has an effect only while the session is starting. This client gets into
                // ClientList later, by the ClientJoined that the server sends it on admission.
                session.StartAs(message.Connection());
                break;
            case MessageKind.ClientJoined:
                session.ClientList.Add(message.Connection());
                break;
            case MessageKind.ClientLeft:
                session.ClientList.Remove(message.Connection());
                break;
            case MessageKind.Farewell:
                isOver = true;
                break;
            default:
                throw new InvalidDataException("a message is of no known kind");
        }
    }
}
