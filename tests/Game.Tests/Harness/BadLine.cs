using System.Net;
using System.Net.Sockets;

namespace Quorzel.Tests;

/// <summary>Stands between one client and its host, and delays and loses packets in both directions.</summary>
public sealed class BadLine : IDisposable
{
    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Queue<(DateTimeOffset Due, byte[] Packet, IPEndPoint To)> underWay = new();
    private readonly Random random = new(1);
    private readonly PeerGroup group;
    private readonly IPEndPoint host;
    private readonly float delaySeconds;
    private readonly float lostShare;
    private IPEndPoint? client;

    public BadLine(Peer host, float delaySeconds, float lostShare)
    {
        (group, this.host) = (host.Group, IPEndPoint.Parse(host.Address));
        (this.delaySeconds, this.lostShare) = (delaySeconds, lostShare);
        group.Stepped += Carry;
    }

    public string Address => $"{socket.Client.LocalEndPoint}";

    public void Dispose()
    {
        group.Stepped -= Carry;
        socket.Dispose();
    }

    private void Carry()
    {
        while (socket.Available > 0)
        {
            IPEndPoint? from = null;
            var packet = socket.Receive(ref from);
            var isFromHost = from.Equals(host);
            client = isFromHost ? client : from;
            if (random.NextSingle() >= lostShare)
                underWay.Enqueue((group.Now.AddSeconds(delaySeconds), packet, isFromHost ? client! : host));
        }

        while (underWay.TryPeek(out var next) && next.Due <= group.Now)
            socket.Send(underWay.Dequeue().Packet, next.To);

        // The transport times its resends by the wall clock, which the stepped clock must not outrun too far.
        System.Threading.Thread.Sleep(2);
    }
}
