using System.Text;

namespace Quorzel;

/// <summary>
/// A little-endian byte stream over one file, which is either read or written. What is written replaces the file at
/// <see cref="closeRiver"/>. Reading past the end throws an <see cref="EndOfStreamException"/>.
/// </summary>
/// <param name="usePath">The path is relative to the data folder.</param>
public sealed class River(string path, bool usePath = true)
{
    private readonly MemoryStream output = new();

    /// <summary>The number of bytes written so far.</summary>
    public int water => (int)output.Length;

    private BinaryWriter Writer => field ??= new BinaryWriter(output);

    private BinaryReader Reader =>
        field ??= new BinaryReader(new MemoryStream(ReadWrite.ReadBytes(path, usePath) ?? []));

    public byte readByte() => Reader.ReadByte();

    public bool readBoolean() => Reader.ReadBoolean();

    public short readInt16() => Reader.ReadInt16();

    public ushort readUInt16() => Reader.ReadUInt16();

    public int readInt32() => Reader.ReadInt32();

    public uint readUInt32() => Reader.ReadUInt32();

    public long readInt64() => Reader.ReadInt64();

    public ulong readUInt64() => Reader.ReadUInt64();

    public float readSingle() => Reader.ReadSingle();

    public Vector3 readSingleVector3() => new(readSingle(), readSingle(), readSingle());

    public Quaternion readSingleQuaternion() => Rotations.Euler(readSingleVector3());

    public Color readColor() => Color.FromBytes(readByte(), readByte(), readByte());

    public string readString() => Encoding.UTF8.GetString(ReadExactly(readByte()));

    public byte[] readBytes() => ReadExactly(readUInt16());

    public void writeByte(byte value) => Writer.Write(value);

    public void writeBoolean(bool value) => Writer.Write(value);

    public void writeInt16(short value) => Writer.Write(value);

    public void writeUInt16(ushort value) => Writer.Write(value);

    public void writeInt32(int value) => Writer.Write(value);

    public void writeUInt32(uint value) => Writer.Write(value);

    public void writeInt64(long value) => Writer.Write(value);

    public void writeUInt64(ulong value) => Writer.Write(value);

    public void writeSingle(float value) => Writer.Write(value);

    public void writeSingleVector3(Vector3 value)
    {
        writeSingle(value.X);
        writeSingle(value.Y);
        writeSingle(value.Z);
    }

    public void writeSingleQuaternion(Quaternion value) => writeSingleVector3(value.ToEuler());

    public void writeColor(Color value) =>
        Writer.Write([(byte)(value.R * 255f), (byte)(value.G * 255f), (byte)(value.B * 255f)]);

    /// <summary>Throws for more than 255 bytes, which its length byte could not count.</summary>
    public void writeString(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        writeByte(checked((byte)bytes.Length));
        Writer.Write(bytes);
    }

    /// <summary>Throws for more than 65,535 bytes.</summary>
    public void writeBytes(byte[] value)
    {
        writeUInt16(checked((ushort)value.Length));
        Writer.Write(value);
    }

    public void closeRiver()
    {
        if (water > 0)
            ReadWrite.WriteBytes(path, usePath, output.ToArray());
    }

    private byte[] ReadExactly(int count)
    {
        var bytes = new byte[count];
        Reader.ReadExactly(bytes);
        return bytes;
    }
}
