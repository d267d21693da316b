using LiteNetLib;

namespace Quorzel.Engine.Net;

/// <summary>
/// A stream of length-prefixed messages to and from one other peer. A frame's messages leave together, compressed, in full
/// packets, since the reliable window counts packets and not bytes.
/// </summary>
internal sealed class NetLink(LiteNetPeer peer)
{
    /// <summary>A peer that has this much waiting for it will never catch up.</summary>
    private const int LongestBacklogPackets = 32_000;

    /// <summary>Above the largest message that any side reads, and so far below what a small packet can unpack to.</summary>
    private const int MostUnreadBytes = 64 * 1024 * 1024;

    private readonly NetWriter outbox = new();
    private readonly StreamSqueezer squeezer = new();
    private readonly StreamUnsqueezer unsqueezer = new();
    private byte[] inbox = new byte[2048];
    private int unreadFrom;
    private int unreadTo;

    /// <summary>Nothing more will arrive; what has arrived can still be read.</summary>
    public bool IsLost { get; set; }

    public int RoundTripMilliseconds => peer.RoundTripTime;

    /// <summary>As they came, compressed, without the packets' headers.</summary>
    public long ReceivedBytes { get; private set; }

    public void Send(ReadOnlySpan<byte> message) => outbox.Count(message.Length).Raw(message);

    public void Flush()
    {
        if (!outbox.Written.IsEmpty)
            SendOutbox();
        if (peer.GetPacketsCountInReliableQueue(ordered: true) > LongestBacklogPackets)
            Close();
    }

    public void Receive(ReadOnlySpan<byte> packet)
    {
        ReceivedBytes += packet.Length;
        inbox.AsSpan(unreadFrom..unreadTo).CopyTo(inbox);
        (unreadFrom, unreadTo) = (0, unreadTo - unreadFrom);
        unsqueezer.Unsqueeze(packet, ref inbox, ref unreadTo, MostUnreadBytes);
    }

    /// <summary>The next whole message, which is valid until more is received.</summary>
    public bool TryRead(int largestBytes, out NetReader message)
    {
        message = default;
        if (unsqueezer.IsBroken)
            throw new InvalidDataException("the stream cannot be unpacked");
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

    private void SendOutbox()
    {
        var packetBytes = peer.GetMaxSinglePacketSize(DeliveryMethod.ReliableOrdered);
        var squeezed = squeezer.Squeeze(outbox.Written);
        for (var rest = squeezed; !rest.IsEmpty; rest = rest[Math.Min(packetBytes, rest.Length)..])
            peer.Send(rest[..Math.Min(packetBytes, rest.Length)], DeliveryMethod.ReliableOrdered);
        outbox.Clear();
    }
}
