using LiteNetLib;

namespace Quorzel.Engine.Net;

/// <summary>
/// A stream of length-prefixed messages to and from one other peer. A frame's messages leave together in full packets, since
/// the reliable window counts packets and not bytes. Only what the server sends is compressed: a client sends little, and a
/// server that had to unpack what every client sends would spend the most on the client that sends the most, which a
/// hostile one could make a few small packets that unpack to a great deal.
/// </summary>
/// <param name="isServers">The server's end of the link, which packs what it sends and reads what comes as it is.</param>
internal sealed class NetLink(LiteNetPeer peer, bool isServers)
{
    /// <summary>A peer that has this much waiting for it will never catch up.</summary>
    private const int LongestBacklogPackets = 32_000;

    /// <summary>
    /// Unpacked at a time, only while no whole message is waiting: a small packet can unpack to very many bytes, and so holds
    /// no more than the message that is being read.
    /// </summary>
    private const int UnpackedBytes = 64 * 1024;

    private readonly NetWriter outbox = new();
    private readonly StreamSqueezer? squeezer = isServers ? new() : null;
    private readonly StreamUnsqueezer? unsqueezer = isServers ? null : new();
    private byte[] packed = new byte[2048];
    private int packedFrom;
    private int packedTo;
    private byte[] inbox = new byte[UnpackedBytes];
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
        if (isServers)
            Take(packet);
        else
            Keep(packet);
    }

    /// <summary>
    /// Drops whole waiting messages, the oldest first, until no more than so many bytes wait, and gives how many it dropped.
    /// Only the server's end holds more than the message that is being read.
    /// </summary>
    private void Keep(ReadOnlySpan<byte> packet)
    {
        packed.AsSpan(packedFrom..packedTo).CopyTo(packed);
        (packedFrom, packedTo) = (0, packedTo - packedFrom);
        if (packedTo + packet.Length > packed.Length)
            Array.Resize(ref packed, Math.Max(packed.Length * 2, packedTo + packet.Length));
        packet.CopyTo(packed.AsSpan(packedTo));
        packedTo += packet.Length;
    }

    /// <summary>The next whole message, which is valid until the next read.</summary>
    public bool TryRead(int largestBytes, out NetReader message)
    {
        if (isServers)
            return TryTake(largestBytes, out message);

        while (true)
        {
            if (unsqueezer!.IsBroken)
                throw new InvalidDataException("the stream cannot be unpacked");
            if (TryTake(largestBytes, out message))
                return true;
            if ((packedFrom == packedTo && !unsqueezer.HoldsMore) || !Unpack())
                return false;
        }
    }

    public void Close()
    {
        IsLost = true;
        peer.Disconnect();
    }

    private bool TryTake(int largestBytes, out NetReader message)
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

    /// <summary>Adds what came to what is waiting, as it is.</summary>
    private void Take(ReadOnlySpan<byte> packet)
    {
        if (unreadFrom == unreadTo)
            (unreadFrom, unreadTo) = (0, 0);
        if (unreadTo + packet.Length > inbox.Length)
        {
            inbox.AsSpan(unreadFrom..unreadTo).CopyTo(inbox);
            (unreadFrom, unreadTo) = (0, unreadTo - unreadFrom);
            if (unreadTo + packet.Length > inbox.Length)
                Array.Resize(ref inbox, Math.Max(inbox.Length * 2, unreadTo + packet.Length));
        }
        packet.CopyTo(inbox.AsSpan(unreadTo));
        unreadTo += packet.Length;
    }

    /// <summary>Says whether it unpacked anything.</summary>
    private bool Unpack()
    {
        inbox.AsSpan(unreadFrom..unreadTo).CopyTo(inbox);
        (unreadFrom, unreadTo) = (0, unreadTo - unreadFrom);
        if (inbox.Length - unreadTo < UnpackedBytes)
            Array.Resize(ref inbox, Math.Max(inbox.Length * 2, unreadTo + UnpackedBytes));

        var (read, written) = unsqueezer!.Unsqueeze(
            packed.AsSpan(packedFrom..packedTo),
            inbox.AsSpan(unreadTo, UnpackedBytes)
        );
        packedFrom += read;
        unreadTo += written;
        return read + written > 0 || unsqueezer.IsBroken;
    }

    private void SendOutbox()
    {
        var packetBytes = peer.GetMaxSinglePacketSize(DeliveryMethod.ReliableOrdered);
        var squeezed = isServers ? squeezer!.Squeeze(outbox.Written) : outbox.Written;
        for (var rest = squeezed; !rest.IsEmpty; rest = rest[Math.Min(packetBytes, rest.Length)..])
            peer.Send(rest[..Math.Min(packetBytes, rest.Length)], DeliveryMethod.ReliableOrdered);
        outbox.Clear();
    }
}
