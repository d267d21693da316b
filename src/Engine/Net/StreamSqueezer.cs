using System.Buffers;
using System.IO.Compression;

namespace Quorzel.Engine.Net;

/// <summary>
/// Compresses one side of a link as a single stream, so that each frame's bytes are told in terms of all that went before:
/// the names and the shapes of calls repeat from frame to frame far more than within one. The encoder's native state goes
/// with the link.
/// </summary>
internal sealed class StreamSqueezer
{
    /// <summary>
    /// On a crowded game's calls, level 1 packs 2.4 bytes into one, level 2 3.4 and level 3 3.8. With 64 players level 2
    /// took the host's frame from about 7 ms to 10, and its slowest frames from 16 ms to over 30, for a third less traffic,
    /// which a host with many players cannot spare.
    /// </summary>
    public const int Quality = 1;

    /// <summary>Of 2^16 bytes: some frames' worth, in little memory for each of many links. A larger one finds no more.</summary>
    public const int WindowBits = 16;

    private BrotliEncoder encoder = new(Quality, WindowBits);
    private byte[] squeezed = new byte[1024];

    /// <summary>Gives the bytes in a form that the other side can unpack at once, valid until the next call.</summary>
    public ReadOnlySpan<byte> Squeeze(ReadOnlySpan<byte> bytes)
    {
        var written = 0;
        while (true)
        {
            var status = encoder.Compress(bytes, squeezed.AsSpan(written), out var read, out var count, false);
            bytes = bytes[read..];
            written += count;
            if (status == OperationStatus.DestinationTooSmall)
                Grow();
            else if (bytes.IsEmpty)
                break;
        }

        while (true)
        {
            var status = encoder.Flush(squeezed.AsSpan(written), out var count);
            written += count;
            if (status != OperationStatus.DestinationTooSmall)
                return squeezed.AsSpan(0, written);
            Grow();
        }
    }

    private void Grow() => Array.Resize(ref squeezed, squeezed.Length * 2);
}
