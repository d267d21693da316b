using System.Buffers;
using System.IO.Compression;

namespace Quorzel.Engine.Net;

/// <summary>Unpacks what a <see cref="StreamSqueezer"/> made, in whatever pieces it arrives. The decoder's native state
/// goes with the link.</summary>
internal sealed class StreamUnsqueezer
{
    private const int LeastRoomBytes = 4096;

    private BrotliDecoder decoder;

    /// <summary>What came was not made by a squeezer, or not in this order; nothing after it can be read.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>Adds what the piece unpacks to, after the first <paramref name="filled"/> bytes of the buffer.</summary>
    /// <param name="mostBytes">More than this is no honest stream, and breaks it.</param>
    public void Unsqueeze(ReadOnlySpan<byte> piece, ref byte[] buffer, ref int filled, int mostBytes)
    {
        while (!IsBroken)
        {
            if (buffer.Length - filled < LeastRoomBytes)
                Array.Resize(ref buffer, Math.Max(buffer.Length * 2, filled + LeastRoomBytes));

            var room = buffer.Length - filled;
            var status = decoder.Decompress(piece, buffer.AsSpan(filled), out var read, out var written);
            piece = piece[read..];
            filled += written;
            IsBroken = status is OperationStatus.InvalidData or OperationStatus.Done || filled > mostBytes;

            // With its output full, the decoder may ask for more input while it still holds some output back.
            if (status == OperationStatus.NeedMoreData && written < room)
                return;
        }
    }
}
