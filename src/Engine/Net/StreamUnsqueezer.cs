using System.Buffers;
using System.IO.Compression;

namespace Quorzel.Engine.Net;

/// <summary>
/// Unpacks what a <see cref="StreamSqueezer"/> made, in whatever pieces it arrives, as much at a time as there is room for.
/// The decoder's native state goes with the link.
/// </summary>
internal sealed class StreamUnsqueezer
{
    private BrotliDecoder decoder;

    /// <summary>What came was not made by a squeezer, or not in this order; nothing after it can be read.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>It has unpacked more than the last room could take, and gives the rest even with nothing new.</summary>
    public bool HoldsMore { get; private set; }

    /// <summary>Gives how much of the packed bytes it took, and how many it wrote into the room.</summary>
    public (int Read, int Written) Unsqueeze(ReadOnlySpan<byte> packed, Span<byte> room)
    {
        if (IsBroken)
            return (0, 0);

        var status = decoder.Decompress(packed, room, out var read, out var written);
        IsBroken = status is OperationStatus.InvalidData or OperationStatus.Done;

        // With its room full, the decoder may ask for more input while it still holds some output back.
        HoldsMore = status == OperationStatus.DestinationTooSmall || written == room.Length;
        return (read, written);
    }
}
