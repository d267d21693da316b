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

    public NetWriter Text(string value)
    {
        Count(Encoding.UTF8.GetByteCount(value));
        Encoding.UTF8.GetBytes(value, buffer);
        return this;
    }

    public NetWriter Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    public NetWriter Rotation(Quaternion value) => Float(value.X).Float(value.Y).Float(value.Z).Float(value.W);

    public NetWriter Raw(scoped ReadOnlySpan<byte> bytes)
    {
        buffer.Write(bytes);
        return this;
    }

    internal NetWriter Begin(MessageKind kind) => Clear().Byte((byte)kind);

    private NetWriter Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(buffer.GetSpan(sizeof(float)), value);
        buffer.Advance(sizeof(float));
        return this;
    }
}
