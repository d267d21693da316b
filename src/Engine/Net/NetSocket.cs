using System.Net;
using LiteNetLib;

namespace Quorzel.Engine.Net;

/// <summary>Reliable UDP on one port. It starts no thread: the frame polls it, and its timeouts follow the stage's clock.</summary>
internal sealed class NetSocket
{
    /// <summary>Tells our packets from strays. It is no secret.</summary>
    internal const string ProtocolName = "Quorzel/3";

    /// <summary>Long enough for a peer that stands still while it builds a level.</summary>
    private const int SilenceTimeoutMs = 20_000;
    private const int ConnectAttempts = 12;
    private const int ConnectRetryMs = 500;
    private const int PacketsPerFrame = 4096;

    /// <summary>A stall of our own says nothing about the others.</summary>
    private const float LongestCountedFrameMs = 250f;

    private readonly EventBasedLiteNetListener listener = new();
    private readonly LiteNetManager manager;

    static NetSocket() => NetDebug.Logger = new Silence();

    /// <param name="acceptsAnother">Asked for everyone who wants to connect.</param>
    /// <param name="connected">Gets each link that comes about, whichever side asked for it.</param>
    /// <param name="isServers">Its links are the server's ends.</param>
    public NetSocket(Func<bool> acceptsAnother, Action<NetLink> connected, bool isServers = false)
    {
        manager = new LiteNetManager(listener)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = SilenceTimeoutMs,
            MaxConnectAttempts = ConnectAttempts,
            ReconnectDelay = ConnectRetryMs,
            MaxPacketPerManualReceive = PacketsPerFrame,
            MaxFragmentsCount = 1,
        };
        listener.ConnectionRequestEvent += request =>
        {
            if (acceptsAnother())
                request.AcceptIfKey(ProtocolName);
            else
                request.RejectForce();
        };
        listener.PeerConnectedEvent += peer => connected((NetLink)(peer.Tag = new NetLink(peer, isServers)));
        listener.PeerDisconnectedEvent += (peer, _) =>
        {
            if (peer.Tag is NetLink link)
                link.IsLost = true;
            else
                HasFailedToConnect = true;
        };
        listener.NetworkReceiveEvent += static (peer, packet, delivery) =>
        {
            if (delivery == DeliveryMethod.ReliableOrdered && peer.Tag is NetLink { IsLost: false } link)
                link.Receive(packet.RawData.AsSpan(packet.Position, packet.AvailableBytes));
        };
    }

    public int Port => manager.LocalPort;

    public bool HasFailedToConnect { get; private set; }

    public bool TryBind(IPEndPoint address) =>
        manager.StartInManualMode(address.Address, IPAddress.IPv6Any, address.Port);

    public void Connect(IPEndPoint server)
    {
        var own = IPAddress.IsLoopback(server.Address) ? IPAddress.Loopback : IPAddress.Any;
        HasFailedToConnect = !TryBind(new IPEndPoint(own, 0)) || manager.Connect(server, ProtocolName) is null;
    }

    public void Receive()
    {
        if (manager.IsRunning)
            manager.PollEvents();
    }

    public void Send(float elapsedSeconds)
    {
        if (manager.IsRunning)
            manager.ManualUpdate(MathF.Min(elapsedSeconds * 1000f, LongestCountedFrameMs));
    }

    public void Close(bool tellsOthers) => manager.Stop(tellsOthers);

    /// <summary>The library would print a line for every bad packet that a stranger sends.</summary>
    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) { }
    }
}
