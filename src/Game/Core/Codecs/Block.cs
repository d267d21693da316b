/*
 * Turns typed values into bytes and back through a single cursor, step. A block given contents
 * reads from them; one without contents writes into a buffer shared by the blocks of a thread.
 * Fixed-size reads go through TakeOrZeros, variable-length ones through Take, and writes through
 * Reserve, which move the cursor. Nothing in the data names its types, so values must be read in
 * the order and with the types they were written. The untyped read and write overloads look up the
 * matching pair of methods in Types.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorzel;

/// <summary>
/// Reads or writes the little-endian binary files of a map. A file that ends early reads as default values from there
/// on, which is how older files stay readable. All writers share one buffer: finish one before starting the next.
/// </summary>
public sealed class Block
{
    private const int InitialBufferBytes = 16_384;

    /// <summary>
    /// As long as the widest fixed-size value, so that it can stand in for any of them; shorter
    /// reads use only its first bytes.
    /// </summary>
    private static readonly byte[] Zeros = new byte[sizeof(long)];

    /// <summary>
    /// Each thread has its own buffer, so blocks on different threads do not disturb each other. It
    /// starts as null on each thread, which is why the buffer property creates it on demand.
    /// </summary>
    [ThreadStatic]
    private static byte[]? sharedBuffer;

    /// <summary>The index of the next byte to read or write.</summary>
    public int step;

    /// <summary>What a reader reads; a writer has none.</summary>
    public byte[]? block;

    public Block(byte prefix, byte[] contents) => reset(prefix, contents);

    public Block(byte[] contents) => reset(contents);

    public Block(byte prefix = 0) => reset(prefix);

    public static byte[] buffer => sharedBuffer ??= new byte[InitialBufferBytes];

    private bool IsAtEnd => block is null || step >= block.Length;

    public void reset(byte prefix, byte[] contents) => (step, block) = (prefix, contents);

    public void reset(byte[] contents) => reset(0, contents);

    /// <summary>
    /// Clearing block is what makes this a writer. Output starts at index prefix, and the bytes
    /// before it are left untouched.
    /// </summary>
    public void reset(byte prefix = 0) => (step, block) = (prefix, null);

    /// <summary>
    /// One length byte, then that many bytes of UTF-8. At the end of the data the length reads as
    /// 0, which gives an empty string.
    /// </summary>
    public string readString() => Encoding.UTF8.GetString(Take(readByte()));

    public bool readBoolean() => readByte() != 0;

    public bool[] readBooleanArray()
    {
        // The count is of flags, not bytes: 10 flags take 2 bytes, and flag 9 is bit 1 of the
        // second byte, mask 2.
        var values = new bool[readUInt16()];
        var bits = Take((values.Length + 7) / 8);
        for (var i = 0; i < values.Length; i++)
            values[i] = (bits[i / 8] & Types.SHIFTS[i % 8]) != 0;
        return values;
    }

    public byte readByte() => TakeOrZeros(1)[0];

    /// <summary>
    /// Copied, so that the caller's array is not a view of block.
    /// </summary>
    public byte[] readByteArray() => Take(readByte()).ToArray();

    public short readInt16() => BinaryPrimitives.ReadInt16LittleEndian(TakeOrZeros(sizeof(short)));

    public ushort readUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(TakeOrZeros(sizeof(ushort)));

    public int readInt32() => BinaryPrimitives.ReadInt32LittleEndian(TakeOrZeros(sizeof(int)));

    public uint readUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(TakeOrZeros(sizeof(uint)));

    public long readInt64() => BinaryPrimitives.ReadInt64LittleEndian(TakeOrZeros(sizeof(long)));

    public ulong readUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(TakeOrZeros(sizeof(ulong)));

    public float readSingle() => BinaryPrimitives.ReadSingleLittleEndian(TakeOrZeros(sizeof(float)));

    public Vector3 readSingleVector3() => new(readSingle(), readSingle(), readSingle());

    /// <summary>
    /// Stored as three Euler angles, 12 bytes, rather than four components.
    /// </summary>
    public Quaternion readSingleQuaternion() => Rotations.Euler(readSingleVector3());

    public Color readColor() => Color.FromBytes(readByte(), readByte(), readByte());

    /// <summary>
    /// An unknown type gives null and leaves step where it was.
    /// </summary>
    public object? read(Type type) => Types.Find(type)?.Read(this);

    public object?[] read(params Type[] types) => read(0, types);

    /// <summary>The entries before <paramref name="offset"/> stay empty.</summary>
    public object?[] read(int offset, params Type[] types) =>
        [.. types.Select((type, index) => index < offset ? null : read(type))];

    public void writeString(string value) => writeByteArray(Encoding.UTF8.GetBytes(value));

    public void writeBoolean(bool value) => writeByte(value ? (byte)1 : (byte)0);

    public void writeBooleanArray(bool[] values)
    {
        // Checked before anything is written, so a refused array leaves step unchanged.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(values.Length, ushort.MaxValue);
        writeUInt16((ushort)values.Length);
        var bits = Reserve((values.Length + 7) / 8);
        // The reserved bytes may still hold an earlier block's output, and the loop only sets
        // bits, so old ones must be cleared first.
        bits.Clear();
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i])
                bits[i / 8] |= Types.SHIFTS[i % 8];
        }
    }

    public void writeByte(byte value) => Reserve(1)[0] = value;

    public void writeByteArray(byte[] values)
    {
        // The length must fit in one byte. For writeString the limit of 255 counts UTF-8 bytes, so
        // text outside ASCII reaches it with fewer characters.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(values.Length, byte.MaxValue);
        writeByte((byte)values.Length);
        values.CopyTo(Reserve(values.Length));
    }

    public void writeInt16(short value) => BinaryPrimitives.WriteInt16LittleEndian(Reserve(sizeof(short)), value);

    public void writeUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Reserve(sizeof(ushort)), value);

    public void writeInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(sizeof(int)), value);

    public void writeUInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Reserve(sizeof(uint)), value);

    public void writeInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(sizeof(long)), value);

    public void writeUInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Reserve(sizeof(ulong)), value);

    public void writeSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(sizeof(float)), value);

    public void writeSingleVector3(Vector3 value)
    {
        writeSingle(value.X);
        writeSingle(value.Y);
        writeSingle(value.Z);
    }

    public void writeSingleQuaternion(Quaternion value) => writeSingleVector3(value.ToEuler());

    public void writeColor(Color value)
    {
        // Alpha is not stored. The fraction is cut off, not rounded: 0.5 becomes 127 and 1 becomes
        // 255.
        foreach (var channel in (ReadOnlySpan<float>)[value.R, value.G, value.B])
            writeByte((byte)(int)(channel * 255f));
    }

    /// <summary>
    /// Goes by the value's runtime type. An unknown type is logged and writes nothing.
    /// </summary>
    public void write(object value) => Types.Find(value.GetType())?.Write(this, value);

    public void write(params object[] values)
    {
        foreach (var value in values)
            write(value);
    }

    /// <summary>For a writer this is the shared buffer itself, of which the first <paramref name="size"/> bytes count.</summary>
    public byte[] getBytes(out int size)
    {
        // A reader reports its whole length, wherever step stands; a writer reports step, which
        // includes the prefix.
        size = block?.Length ?? step;
        return block ?? buffer;
    }

    public byte[] getHash() => Hash.SHA1(block ?? buffer);

    /// <summary>
    /// Only a cursor already at the end gives zeros, and it stays there. With 5 bytes, a second
    /// readInt32 throws because one byte is left, but after a readByte it gives 0.
    /// </summary>
    private ReadOnlySpan<byte> TakeOrZeros(int count) => IsAtEnd ? Zeros : Take(count);

    private ReadOnlySpan<byte> Take(int count)
    {
        // Must come before the check on block, or an empty string or array read from a block
        // without contents would throw.
        if (count == 0)
            return [];
        // Tested before step moves, so a failed read leaves the cursor in place.
        if (block is null || step + count > block.Length)
            throw new InvalidDataException("The data ends in the middle of a value.");

        step += count;
        return block.AsSpan(step - count, count);
    }

    /// <summary>
    /// The span holds old bytes until the caller overwrites them. Use it before the next call,
    /// since growing replaces the array.
    /// </summary>
    private Span<byte> Reserve(int count)
    {
        step += count;
        // Array.Resize keeps what is already written. A step of 16,385 grows the first buffer to
        // 32,770 bytes.
        if (step > buffer.Length)
            Array.Resize(ref sharedBuffer, step * 2);
        return buffer.AsSpan(step - count, count);
    }

    /// <summary>The types that <see cref="read(Type)"/> and <see cref="write(object)"/> know.</summary>
    public static class Types
    {
        /// <summary>
        /// Masks for flags within a byte, lowest bit first. Reading and writing share them, so
        /// their order is part of the file format.
        /// </summary>
        public static readonly byte[] SHIFTS = [1, 2, 4, 8, 16, 32, 64, 128];

        private static readonly TypeCodec[] Codecs =
        [
            Codec<string>(block => block.readString(), (block, value) => block.writeString(value)),
            Codec<bool>(block => block.readBoolean(), (block, value) => block.writeBoolean(value)),
            Codec<bool[]>(block => block.readBooleanArray(), (block, value) => block.writeBooleanArray(value)),
            Codec<byte>(block => block.readByte(), (block, value) => block.writeByte(value)),
            Codec<byte[]>(block => block.readByteArray(), (block, value) => block.writeByteArray(value)),
            Codec<short>(block => block.readInt16(), (block, value) => block.writeInt16(value)),
            Codec<ushort>(block => block.readUInt16(), (block, value) => block.writeUInt16(value)),
            Codec<int>(block => block.readInt32(), (block, value) => block.writeInt32(value)),
            Codec<uint>(block => block.readUInt32(), (block, value) => block.writeUInt32(value)),
            Codec<long>(block => block.readInt64(), (block, value) => block.writeInt64(value)),
            Codec<ulong>(block => block.readUInt64(), (block, value) => block.writeUInt64(value)),
            Codec<float>(block => block.readSingle(), (block, value) => block.writeSingle(value)),
            Codec<Vector3>(block => block.readSingleVector3(), (block, value) => block.writeSingleVector3(value)),
            Codec<Color>(block => block.readColor(), (block, value) => block.writeColor(value)),
        ];

        internal static TypeCodec? Find(Type type)
        {
            // Only an exact match counts, so an enum is not found through its underlying type.
            var codec = Array.Find(Codecs, codec => codec.Type == type);
            if (codec is null)
                Log.Error($"Failed to read type: {type.Name}");
            return codec;
        }

        /// <summary>
        /// Wraps typed methods as untyped ones so that they fit in one table. The cast holds
        /// because write picks the codec by the value's own type.
        /// </summary>
        private static TypeCodec Codec<T>(Func<Block, T> read, Action<Block, T> write) =>
            new(typeof(T), block => read(block), (block, value) => write(block, (T)value));

        internal sealed record TypeCodec(Type Type, Func<Block, object?> Read, Action<Block, object> Write);
    }
}
