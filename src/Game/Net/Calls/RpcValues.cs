namespace Quorzel;

/// <summary>
/// The values of one call as they arrived, each in a field of its own type. Lent out for the time that a call takes to be
/// judged and run; a handler that sends calls of its own gets others meanwhile.
/// </summary>
internal sealed class RpcValues : IDisposable
{
    private static readonly Stack<RpcValues> Free = [];

    private RpcValue[] slots = new RpcValue[8];

    public int Count { get; private set; }

    public static RpcValues Rent() => Free.TryPop(out var values) ? values : new RpcValues();

    public RpcType TypeOf(int index) => slots[index].Type;

    public void Add(in RpcValue value)
    {
        if (Count == slots.Length)
            Array.Resize(ref slots, Count * 2);
        slots[Count++] = value;
    }

    // Numbers widen as reflection would widen them. Only the master's own calls rely on that: a client's must fit exactly,
    // or a whole number for a float (RpcHandler.Accepts).

    public int AsInt32(int index) => (int)Whole(index, RpcType.Int32, RpcType.Int16, RpcType.Byte, RpcType.Char);

    public long AsInt64(int index) =>
        Whole(index, RpcType.Int64, RpcType.Int32, RpcType.Int16, RpcType.Byte, RpcType.Char);

    public short AsInt16(int index) => (short)Whole(index, RpcType.Int16, RpcType.Byte);

    public byte AsByte(int index) => (byte)Take(index, RpcType.Byte).Integer;

    public float AsSingle(int index) => slots[index].Type == RpcType.Single ? slots[index].Floats.X : AsInt64(index);

    public double AsDouble(int index) =>
        slots[index].Type switch
        {
            RpcType.Double => slots[index].Real,
            RpcType.Single => slots[index].Floats.X,
            _ => AsInt64(index),
        };

    public bool AsBoolean(int index) => Take(index, RpcType.Boolean).Integer != 0;

    public char AsChar(int index) => (char)Take(index, RpcType.Char).Integer;

    public string AsString(int index) => (string)Take(index, RpcType.String).Reference!;

    public byte[] AsBytes(int index) => (byte[])Take(index, RpcType.Bytes).Reference!;

    public string[] AsTexts(int index) => (string[])Take(index, RpcType.Texts).Reference!;

    public NetworkConnection AsConnection(int index) => new((int)Take(index, RpcType.NetworkConnection).Integer);

    public Vector2 AsVector2(int index) => Take(index, RpcType.Vector2).Floats.AsVector2();

    public Vector3 AsVector3(int index) => Take(index, RpcType.Vector3).Floats.AsVector3();

    public Quaternion AsQuaternion(int index) => Take(index, RpcType.Quaternion).Floats.AsQuaternion();

    /// <summary>For a parameter of a type that no other getter gives, and for the log.</summary>
    public object AsObject(int index) =>
        slots[index].Type switch
        {
            RpcType.NetworkConnection => AsConnection(index),
            RpcType.Vector3 => AsVector3(index),
            RpcType.Vector2 => AsVector2(index),
            RpcType.Quaternion => AsQuaternion(index),
            RpcType.Int32 => AsInt32(index),
            RpcType.Int64 => AsInt64(index),
            RpcType.Int16 => AsInt16(index),
            RpcType.Byte => AsByte(index),
            RpcType.Single => AsSingle(index),
            RpcType.Double => AsDouble(index),
            RpcType.Boolean => AsBoolean(index),
            RpcType.Char => AsChar(index),
            _ => slots[index].Reference!,
        };

    public bool IsFinite(int index) =>
        slots[index].Type switch
        {
            RpcType.Single => float.IsFinite(slots[index].Floats.X),

            // The unused components are 0, and a vector that squares beyond the largest float is refused as well.
            RpcType.Vector2 or RpcType.Vector3 or RpcType.Quaternion => float.IsFinite(
                slots[index].Floats.LengthSquared()
            ),
            RpcType.Double => double.IsFinite(slots[index].Real),
            _ => true,
        };

    /// <summary>Gives them back for the next call, holding on to nothing that they named.</summary>
    public void Dispose()
    {
        Array.Clear(slots, 0, Count);
        Count = 0;
        Free.Push(this);
    }

    private long Whole(int index, params ReadOnlySpan<RpcType> types)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return types.Contains(slots[index].Type) ? slots[index].Integer : Take(index, types[0]).Integer;
    }

    private ref RpcValue Take(int index, RpcType type)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        ref var slot = ref slots[index];
        if (slot.Type != type)
            throw new InvalidCastException($"Value {index} is of the type {slot.Type}, not {type}.");
        return ref slot;
    }
}
