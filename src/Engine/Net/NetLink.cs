using LiteNetLib;

namespace Quorzel.Engine.Net;

/// <summary>
/// A stream of length-prefixed messages to and from one other peer. A frame's messages leave together in full packets,
/// since the reliable window counts packets and not bytes.
/// </summary>
internal sealed class NetLink(LiteNetPeer peer)
{
    /// <summary>A peer that has this much waiting for it will never catch up.</summary>
    private const int LongestBacklogPackets = 32_000;

    private readonly NetWriter outbox = new();
    private byte[] inbox = new byte[2048];
    private int unreadFrom;
    private int unreadTo;

    /// <summary>Nothing more will arrive; what has arrived can still be read.</summary>
    public bool IsLost { get; set; }

    public int RoundTripMilliseconds => peer.RoundTripTime;

    public void Send(ReadOnlySpan<byte> message) => outbox.Count(message.Length).Raw(message);

    public void Flush()
    {
        var packetBytes = peer.GetMaxSinglePacketSize(DeliveryMethod.ReliableOrdered);
        for (var rest = outbox.Written; !rest.IsEmpty; rest = rest[Math.Min(packetBytes, rest.Length)..])
            peer.Send(rest[..Math.Min(packetBytes, rest.Length)], DeliveryMethod.ReliableOrdered);
        outbox.Clear();

        if (peer.GetPacketsCountInReliableQueue(ordered: true) > LongestBacklogPackets)
            Close();
    }

    public void Receive(ReadOnlySpan<byte> packet)
    {
        if (unreadTo + packet.Length > inbox.Length)
        {
            var unread = inbox.AsSpan(unreadFrom..unreadTo);
            if (unread.Length + packet.Length > inbox.Length)
                inbox = new byte[(unread.Length + packet.Length) * 2];
            unread.CopyTo(inbox);
            (unreadFrom, unreadTo) = (0, unread.Length);
        }

        packet.CopyTo(inbox.AsSpan(unreadTo));
        unreadTo += packet.Length;
    }

    /// <summary>The next whole message, which is valid until more is received.</summary>
    public bool TryRead(int largestBytes, out NetReader message)
    {
        message = default;
        var stream = new NetReader(inbox.AsSpan(unreadFrom..unreadTo));
        if (!stream.TryCount(out var length))
            return false;
        if (length > largestBytes)
            throw new InvalidDataException("a message is too large");
        if (length > stream.Rest.Length)
            return false;

        message = new NetReader(stream.Rest[..length]);
        unreadFrom = unreadTo - stream.Rest.Length + length;
        return true;
    }

    public void Close()
    {
        IsLost = true;
        peer.Disconnect();
    }
}
