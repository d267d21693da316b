/*
 * Turns the bytes of a wave file into interleaved samples with their rate and channel count, which
 * MusicDecoder then mixes and resamples. Read walks the chunks in file order, keeps what
 * ReadFormat finds and returns at the first data chunk, so the format has to come before the
 * sound. ToSamples checks the kind and width once for the whole chunk, which lets Sample convert
 * without checks of its own.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorzel.Engine.Audio.Music;

/// <summary>Reads a RIFF wave file of whole-number samples of 8 to 32 bits, or of 32-bit floating-point samples.</summary>
internal static class WaveReader
{
    private const int HeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;
    private const ushort FloatingPoint = 3;
    private const ushort Extensible = 0xFFFE;
    /// <summary>
    /// Where an extensible format body holds the real kind, in two bytes.
    /// </summary>
    private const int ExtensibleKindAt = 24;

    public static (float[] Samples, int Rate, int Channels) Read(byte[] file)
    {
        var bytes = file.AsSpan();
        // The length is tested first, since Tag would slice past the end of a shorter file.
        if (bytes.Length < HeaderBytes || Tag(bytes, 0) != RiffWave.Riff || Tag(bytes, 8) != RiffWave.Wave)
            throw new InvalidDataException("The file is no wave file.");

        (ushort Kind, int Channels, int Rate, int Bits)? format = null;
        // Stops when less than a chunk header is left. A chunk of 5 bytes moves it on by 8 + 6 =
        // 14.
        for (var at = HeaderBytes; at + ChunkHeaderBytes <= bytes.Length; )
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]);
            var body = bytes[(at + ChunkHeaderBytes)..];
            // A chunk that claims more than the file holds is cut to what is there, so 1000
            // claimed bytes with 600 left give 600. The minimum also keeps the cast within int.
            body = body[..(int)Math.Min(size, (uint)body.Length)];
            if (Tag(bytes, at) == RiffWave.Format)
                format = ReadFormat(body);
            else if (Tag(bytes, at) == RiffWave.Data)
                return format is { } known
                    ? (ToSamples(body, known.Kind, known.Bits), known.Rate, known.Channels)
                    : throw new InvalidDataException("The wave file's sound comes before its format.");
            // Chunks are padded to an even length.
            at += ChunkHeaderBytes + (int)Math.Min(size + (size & 1), (uint)bytes.Length);
        }
        throw new InvalidDataException("The wave file holds no sound.");
    }

    private static string Tag(ReadOnlySpan<byte> bytes, int at) => Encoding.ASCII.GetString(bytes.Slice(at, 4));

    private static (ushort, int, int, int) ReadFormat(ReadOnlySpan<byte> body)
    {
        if (body.Length < RiffWave.FormatBytes)
            throw new InvalidDataException("The wave file's format is cut short.");

        var kind = BinaryPrimitives.ReadUInt16LittleEndian(body);
        // A body too short for the real kind keeps the extensible mark, which ToSamples then
        // refuses.
        if (kind == Extensible && body.Length >= ExtensibleKindAt + 2)
            kind = BinaryPrimitives.ReadUInt16LittleEndian(body[ExtensibleKindAt..]);
        return (
            kind,
            BinaryPrimitives.ReadUInt16LittleEndian(body[2..]),
            BinaryPrimitives.ReadInt32LittleEndian(body[4..]),
            BinaryPrimitives.ReadUInt16LittleEndian(body[14..])
        );
    }

    private static float[] ToSamples(ReadOnlySpan<byte> data, ushort kind, int bits)
    {
        var width = bits / 8;
        if (
            kind is not (RiffWave.WholeNumbers or FloatingPoint)
            || width is < 1 or > 4
            || (kind == FloatingPoint && width != 4)
        )
            throw new InvalidDataException($"Wave files of kind {kind} with {bits} bits are not played.");

        // Bytes that do not fill a last sample are dropped: 7 bytes at 16 bits give 3 samples.
        var samples = new float[data.Length / width];
        for (var index = 0; index < samples.Length; index++)
            samples[index] = Sample(data.Slice(index * width, width), kind);
        return samples;
    }

    /// <summary>
    /// Whole numbers are divided by half their range. Three bytes are shifted to the top of an int
    /// so that their sign bit becomes the int's own: 00 00 40 becomes 0x40000000, which gives 0.5.
    /// An eight-bit 0 gives -1 and 128 gives silence.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> bytes, ushort kind) =>
        (kind, bytes.Length) switch
        {
            (FloatingPoint, _) => Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(bytes), -1f, 1f),
            // Eight-bit samples alone are unsigned.
            (_, 1) => (bytes[0] - 128) / 128f,
            (_, 2) => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32_768f,
            (_, 3) => ((bytes[2] << 24) | (bytes[1] << 16) | (bytes[0] << 8)) / 2_147_483_648f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2_147_483_648f,
        };
}
