using System.Buffers.Binary;
using K4os.Compression.LZ4.Encoders;

namespace Quorzel.Engine.Net;

/// <summary>
/// Unpacks what a <see cref="StreamSqueezer"/> made, in whatever pieces it arrives, as much at a time as there is room for.
/// It takes all that comes, keeps a block until the whole of it has come, and never unpacks more than one block before it
/// has been given.
/// </summary>
internal sealed class StreamUnsqueezer
{
    private readonly ILZ4Decoder decoder = LZ4Decoder.Create(
        chaining: true,
        StreamSqueezer.BlockBytes,
        StreamSqueezer.ExtraBlocks
    );
    private readonly byte[] block = new byte[StreamSqueezer.HeaderBytes + StreamSqueezer.LongestBlock];
    private int gathered;
    private bool hasBegun;

    /// <summary>Of the last block unpacked, what has not been given yet.</summary>
    private int waiting;

    /// <summary>What came was not made by a squeezer, or not in this order; nothing after it can be read.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>It has unpacked more than the last room could take, and gives the rest even with nothing new.</summary>
    public bool HoldsMore => waiting > 0;

    /// <summary>Gives how much of the packed bytes it took, and how many it wrote into the room.</summary>
    public (int Read, int Written) Unsqueeze(ReadOnlySpan<byte> packed, Span<byte> room)
    {
        if (IsBroken)
            return (0, 0);
        if (waiting > 0)
            return (0, Give(room));

        var read = 0;
        if (!hasBegun && !packed.IsEmpty)
        {
            if (packed[0] != StreamSqueezer.Mark)
                return Break();
            (read, hasBegun) = (1, true);
        }

        read += Gather(packed[read..], StreamSqueezer.HeaderBytes);
        if (gathered < StreamSqueezer.HeaderBytes)
            return (read, 0);
        var header = BinaryPrimitives.ReadUInt16LittleEndian(block);
        var (length, isStored) = (header & ~StreamSqueezer.StoredFlag, (header & StreamSqueezer.StoredFlag) != 0);
        if (length == 0 || length > (isStored ? StreamSqueezer.BlockBytes : StreamSqueezer.LongestBlock))
            return Break();
        read += Gather(packed[read..], StreamSqueezer.HeaderBytes + length);
        if (gathered < StreamSqueezer.HeaderBytes + length)
            return (read, 0);

        var whole = block.AsSpan(StreamSqueezer.HeaderBytes, length);
        gathered = 0;
        try
        {
            waiting = isStored ? Inject(whole) : Decode(whole);
        }
        catch (Exception fault) when (fault is InvalidOperationException or ArgumentException)
        {
            return Break();
        }
        return waiting > 0 ? (read, Give(room)) : Break();
    }

    /// <summary>Adds to the block so far until it is so long, and gives how many bytes it took.</summary>
    private int Gather(ReadOnlySpan<byte> packed, int length)
    {
        var taken = Math.Clamp(length - gathered, 0, packed.Length);
        packed[..taken].CopyTo(block.AsSpan(gathered));
        gathered += taken;
        return taken;
    }

    private unsafe int Inject(ReadOnlySpan<byte> block)
    {
        fixed (byte* source = block)
            return decoder.Inject(source, block.Length);
    }

    private unsafe int Decode(ReadOnlySpan<byte> block)
    {
        fixed (byte* source = block)
            return decoder.Decode(source, block.Length, StreamSqueezer.BlockBytes);
    }

    private int Give(Span<byte> room)
    {
        var given = Math.Min(waiting, room.Length);
        decoder.Drain(room, -waiting, given);
        waiting -= given;
        return given;
    }

    private (int, int) Break()
    {
        IsBroken = true;
        return (0, 0);
    }
}
