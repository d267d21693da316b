using System.Buffers.Binary;
using System.Text;

namespace Quorzel.Engine.Net;

/// <summary>
/// Reads what a <see cref="NetWriter"/> wrote. Anything else throws <see cref="InvalidDataException"/>, which ends the
/// connection that it came from.
/// </summary>
public ref struct NetReader(ReadOnlySpan<byte> bytes)
{
    public ReadOnlySpan<byte> Rest { get; private set; } = bytes;

    public byte Byte() => Take(1)[0];

    public bool Bool() => Byte() != 0;

    public int Count() => TryCount(out var value) ? value : throw CutOff();

    public NetworkConnection Connection() => new(Count() - 1);

    public string Text() => Encoding.UTF8.GetString(Take(Count()));

    /// <summary>What <see cref="NetWriter.Integer"/> wrote.</summary>
    public long Integer()
    {
        ulong zigzag = 0;
        for (var shift = 0; ; shift += 7)
        {
            var next = Byte();
            if (shift == 63 && next > 1)
                throw new InvalidDataException("a number is too large");

            zigzag |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return (long)(zigzag >> 1) ^ -(long)(zigzag & 1);
        }
    }

    /// <summary>Any value, infinite or not a number too: it is for the receiver to judge.</summary>
    public float Single() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    /// <inheritdoc cref="Single"/>
    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    /// <summary>What <see cref="NetWriter.Bytes"/> wrote; valid as long as what is being read.</summary>
    public ReadOnlySpan<byte> Bytes() => Take(Count());

    /// <summary>One so long that its length overflows is refused too.</summary>
    public Vector3 Vector()
    {
        var vector = new Vector3(Float(), Float(), Float());
        return float.IsFinite(vector.LengthSquared()) ? vector : throw new InvalidDataException("a vector is too long");
    }

    public Quaternion Rotation()
    {
        var rotation = new Quaternion(Float(), Float(), Float(), Float());
        return rotation.IsNearUnit() ? rotation : throw new InvalidDataException("a rotation is not of unit length");
    }

    /// <summary>False when the bytes end before the number does.</summary>
    internal bool TryCount(out int value)
    {
        value = 0;
        for (var shift = 0; !Rest.IsEmpty; shift += 7)
        {
            var next = Byte();
            if (shift == 28 && next > 7)
                throw new InvalidDataException("a number is too large");

            value |= (next & 0x7F) << shift;
            if (next < 0x80)
                return true;
        }
        return false;
    }

    private static InvalidDataException CutOff() => new("a message is cut off");

    private float Float()
    {
        var value = Single();
        return float.IsFinite(value) ? value : throw new InvalidDataException("a number is not finite");
    }

    private ReadOnlySpan<byte> Take(int length)
    {
        if (length > Rest.Length)
            throw CutOff();

        var taken = Rest[..length];
        Rest = Rest[length..];
        return taken;
    }
}
