using System.Buffers.Binary;
using K4os.Compression.LZ4;
using K4os.Compression.LZ4.Encoders;

namespace Quorzel.Engine.Net;

/// <summary>
/// Compresses one side of a link as a single stream, so that each frame's bytes are told in terms of all that went before:
/// the names and the shapes of calls repeat from frame to frame far more than within one. The stream opens with
/// <see cref="Mark"/>, and then each block is a <see cref="HeaderBytes"/> little-endian header, its length with
/// <see cref="StoredFlag"/> when it is stored as it is, followed by the block. The encoder's state goes with the link.
/// </summary>
internal sealed class StreamSqueezer
{
    /// <summary>
    /// At most so many bytes of a frame go into one block. A frame is a kilobyte or two, so almost every frame is one
    /// block; a join's large frame is several.
    /// </summary>
    public const int BlockBytes = 16 * 1024;

    /// <summary>
    /// Blocks that the coder's buffer holds beyond the one being made. With none, it moves the whole of what went before
    /// out of the way for every block: for a frame's kilobyte, ten times the work of packing it.
    /// </summary>
    public const int ExtraBlocks = 4;

    /// <summary>The first byte of a stream, so that bytes that no squeezer made are known at once.</summary>
    public const byte Mark = 0xD5;

    public const int HeaderBytes = 2;

    /// <summary>The block is stored as it is, since it did not compress.</summary>
    public const int StoredFlag = 0x8000;

    /// <summary>A compressed block is never longer than this, which fits beside <see cref="StoredFlag"/>.</summary>
    public static readonly int LongestBlock = LZ4Codec.MaximumOutputSize(BlockBytes);

    /// <summary>
    /// On a crowded game's calls, dependent blocks of the fast level pack about as well as the lightest of the slow
    /// codecs, for a small part of their time: with 64 players, compression was the host's largest single cost.
    /// </summary>
    private readonly ILZ4Encoder encoder = LZ4Encoder.Create(
        chaining: true,
        LZ4Level.L00_FAST,
        BlockBytes,
        ExtraBlocks
    );

    private byte[] squeezed = new byte[1024];
    private bool hasBegun;

    /// <summary>Gives the bytes in a form that the other side can unpack at once, valid until the next call.</summary>
    public ReadOnlySpan<byte> Squeeze(ReadOnlySpan<byte> bytes)
    {
        var written = 0;
        if (!hasBegun)
        {
            Room(1)[0] = Mark;
            (written, hasBegun) = (1, true);
        }

        while (!bytes.IsEmpty)
        {
            var block = Room(written + HeaderBytes + LongestBlock).AsSpan(written + HeaderBytes, LongestBlock);
            var action = encoder.TopupAndEncode(bytes, block, true, true, out var loaded, out var encoded);
            bytes = bytes[loaded..];
            if (action is not (EncoderAction.Encoded or EncoderAction.Copied))
                continue;

            var header = encoded | (action == EncoderAction.Copied ? StoredFlag : 0);
            BinaryPrimitives.WriteUInt16LittleEndian(squeezed.AsSpan(written), (ushort)header);
            written += HeaderBytes + encoded;
        }
        return squeezed.AsSpan(0, written);
    }

    private byte[] Room(int bytes)
    {
        if (squeezed.Length < bytes)
            Array.Resize(ref squeezed, Math.Max(squeezed.Length * 2, bytes));
        return squeezed;
    }
}
