using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Quorzel.Engine.Net;

/// <summary>Builds a message in a buffer that is used again and again. <see cref="NetReader"/> takes it apart.</summary>
public sealed class NetWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    public NetWriter Clear()
    {
        buffer.ResetWrittenCount();
        return this;
    }

    public NetWriter Byte(byte value) => Raw([value]);

    public NetWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    /// <summary>A number that is not negative, seven bits to the byte.</summary>
    public NetWriter Count(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        for (; value >= 0x80; value >>= 7)
            Byte((byte)(value | 0x80));
        return Byte((byte)value);
    }

    public NetWriter Connection(NetworkConnection value) => Count(value.ClientId + 1);

    /// <summary>Any whole number, seven bits to the byte, small ones of either sign in few.</summary>
    public NetWriter Integer(long value)
    {
        var zigzag = (ulong)((value << 1) ^ (value >> 63));
        for (; zigzag >= 0x80; zigzag >>= 7)
            Byte((byte)(zigzag | 0x80));
        return Byte((byte)zigzag);
    }

    public NetWriter Single(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(buffer.GetSpan(sizeof(float)), value);
        buffer.Advance(sizeof(float));
        return this;
    }

    public NetWriter Double(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(buffer.GetSpan(sizeof(double)), value);
        buffer.Advance(sizeof(double));
        return this;
    }

    /// <summary>With their count.</summary>
    public NetWriter Bytes(scoped ReadOnlySpan<byte> bytes) => Count(bytes.Length).Raw(bytes);

    public NetWriter Text(string value)
    {
        Count(Encoding.UTF8.GetByteCount(value));
        Encoding.UTF8.GetBytes(value, buffer);
        return this;
    }

    public NetWriter Vector(Vector3 value) => Single(value.X).Single(value.Y).Single(value.Z);

    public NetWriter Rotation(Quaternion value) => Single(value.X).Single(value.Y).Single(value.Z).Single(value.W);

    public NetWriter Raw(scoped ReadOnlySpan<byte> bytes)
    {
        buffer.Write(bytes);
        return this;
    }

    internal NetWriter Begin(MessageKind kind) => Clear().Byte((byte)kind);
}
