/*
 * Turns the loosely typed values of a remote call into bytes and back. Writing chooses a form by
 * the runtime type of the value, and reading follows the type byte into the matching field of an
 * RpcValue: Floats, Integer, Real or Reference. Both directions must take the same parts in the
 * same order, or everything after a mismatch is misread. RpcCall writes its own fields first and
 * leaves the reader at the count that begins the values. A new type needs a case for writing, one
 * for reading and an entry in the table of CLR types.
 */
using System.Globalization;

namespace Quorzel;

/// <summary>
/// Writes the values of a call, each after its <see cref="RpcType"/>, and reads them back. A value arrives as it would have
/// had it travelled as text: a float with seven significant digits, a text array split at every separator, and a value of
/// any other type as its text (an enumeration as its member's name).
/// </summary>
internal static class RpcArguments
{
    /// <summary>
    /// An element that contains it arrives as more than one: "a&lt;/sep/&gt;b" and "c" are sent as
    /// two texts and read as three.
    /// </summary>
    private const string ElementSeparator = "</sep/>";

    /// <summary>Enough for any float in the general format.</summary>
    private const int FloatTextLength = 16;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Vector3S has no entry because it travels as a Vector3, and an enumeration has none because
    /// it travels as a String. Looking up a type that is missing here throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<RpcType, Type> ClrTypes = new()
    {
        [RpcType.String] = typeof(string),
        [RpcType.NetworkConnection] = typeof(NetworkConnection),
        [RpcType.Vector3] = typeof(Vector3),
        [RpcType.Vector2] = typeof(Vector2),
        [RpcType.Quaternion] = typeof(Quaternion),
        [RpcType.Bytes] = typeof(byte[]),
        [RpcType.Texts] = typeof(string[]),
        [RpcType.Int32] = typeof(int),
        [RpcType.Int64] = typeof(long),
        [RpcType.Int16] = typeof(short),
        [RpcType.Byte] = typeof(byte),
        [RpcType.Single] = typeof(float),
        [RpcType.Double] = typeof(double),
        [RpcType.Boolean] = typeof(bool),
        [RpcType.Char] = typeof(char),
    };

    /// <summary>Of the value that a handler is given.</summary>
    public static Type ClrTypeOf(RpcType type) => ClrTypes[type];

    public static IEnumerable<RpcType> Types => ClrTypes.Keys;

    public static void Write(NetWriter writer, object[] values)
    {
        // The count goes first because nothing marks the end of the values: the reader takes as
        // many as it says.
        writer.Count(values.Length);
        foreach (var value in values)
            Write(writer, value);
    }

    /// <summary>Throws <see cref="InvalidDataException"/> for what no peer writes, which ends the connection.</summary>
    public static void Read(ref NetReader reader, RpcValues values)
    {
        // The count is read once, before the first value. Values are added to what the list
        // already holds, and those read before a failure stay in it.
        for (var count = reader.Count(); count > 0; count--)
            values.Add(ReadOne(ref reader));
    }

    /// <summary>Its text, as a log shows it.</summary>
    public static string ToText(object value) =>
        value switch
        {
            float number => number.ToText(),
            Vector2 v => string.Create(Invariant, $"{v.X:G7}|{v.Y:G7}"),
            Vector3 v => string.Create(Invariant, $"{v.X:G7}|{v.Y:G7}|{v.Z:G7}"),
            Quaternion q => string.Create(Invariant, $"{q.X:G7}|{q.Y:G7}|{q.Z:G7}|{q.W:G7}"),
            byte[] bytes => Convert.ToBase64String(bytes),
            string[] texts => string.Join(ElementSeparator, texts),
            _ => Convert.ToString(value, Invariant) ?? "",
        };

    private static void Write(NetWriter writer, object value)
    {
        // A boxed enumeration does not match the case of its underlying number, so RpcTarget.All
        // falls to the default and is sent as the text "All". A null matches no case either and is
        // sent as an empty text.
        switch (value)
        {
            case string text:
                Begin(writer, RpcType.String).Text(text);
                break;
            case NetworkConnection connection:
                Begin(writer, RpcType.NetworkConnection).Connection(connection);
                break;
            case Vector3 vector:
                WriteVector(Begin(writer, RpcType.Vector3), vector);
                break;
            case Vector3S vector:
                WriteVector(Begin(writer, RpcType.Vector3), vector.ToVector3());
                break;
            case Vector2 vector:
                Begin(writer, RpcType.Vector2).Single(AsSent(vector.X)).Single(AsSent(vector.Y));
                break;
            case Quaternion q:
                Begin(writer, RpcType.Quaternion)
                    .Single(AsSent(q.X))
                    .Single(AsSent(q.Y))
                    .Single(AsSent(q.Z))
                    .Single(AsSent(q.W));
                break;
            case byte[] bytes:
                Begin(writer, RpcType.Bytes).Bytes(bytes);
                break;
            case string[] texts:
                // An empty array joins to an empty text, which splits into an array of one empty
                // element on arrival.
                Begin(writer, RpcType.Texts).Text(string.Join(ElementSeparator, texts));
                break;
            case int number:
                Begin(writer, RpcType.Int32).Integer(number);
                break;
            case long number:
                Begin(writer, RpcType.Int64).Integer(number);
                break;
            case short number:
                Begin(writer, RpcType.Int16).Integer(number);
                break;
            case byte number:
                Begin(writer, RpcType.Byte).Byte(number);
                break;
            case float number:
                Begin(writer, RpcType.Single).Single(AsSent(number));
                break;
            case double number:
                // Unlike a float, a double is sent without rounding.
                Begin(writer, RpcType.Double).Double(number);
                break;
            case bool flag:
                Begin(writer, RpcType.Boolean).Bool(flag);
                break;
            case char character:
                // Sent as its UTF-16 code, so 'A' goes as 65.
                Begin(writer, RpcType.Char).Integer(character);
                break;
            default:
                Begin(writer, RpcType.String).Text(ToText(value));
                break;
        }
    }

    /// <summary>
    /// Returns the writer so that the value can be chained directly after its type, which ReadOne
    /// needs to know first.
    /// </summary>
    private static NetWriter Begin(NetWriter writer, RpcType type) => writer.Byte((byte)type);

    private static void WriteVector(NetWriter writer, Vector3 vector) =>
        writer.Single(AsSent(vector.X)).Single(AsSent(vector.Y)).Single(AsSent(vector.Z));

    /// <summary>The nearest float to its text with seven significant digits, which is what a handler is given.</summary>
    private static float AsSent(float value)
    {
        // The longest text is 13 characters, as in -1.234567E-05, so the buffer suffices. For
        // example, 16777216 becomes "1.677722E+07" and is sent as 16777220. A value that is not
        // finite skips the text and goes unchanged. Formatting and parsing share one culture, so
        // the decimal sign is the same for both.
        Span<char> text = stackalloc char[FloatTextLength];
        return float.IsFinite(value) && value.TryFormat(text, out var length, "G7", Invariant)
            ? float.Parse(text[..length], Invariant)
            : value;
    }

    private static RpcValue ReadOne(ref NetReader reader)
    {
        // The cast accepts any byte; one that names no type is caught by the default case below.
        var value = new RpcValue { Type = (RpcType)reader.Byte() };
        switch (value.Type)
        {
            case RpcType.String:
                value.Reference = RpcNames.Read(ref reader);
                break;
            case RpcType.NetworkConnection:
                // Only the client's number is kept of the connection.
                value.Integer = reader.Connection().ClientId;
                break;
            case RpcType.Vector3:
                // Arguments are evaluated from left to right, so X, Y and Z are read in the order
                // in which they were written. The unused fourth part is zero.
                value.Floats = new Vector4(reader.Single(), reader.Single(), reader.Single(), 0f);
                break;
            case RpcType.Vector2:
                value.Floats = new Vector4(reader.Single(), reader.Single(), 0f, 0f);
                break;
            case RpcType.Quaternion:
                value.Floats = new Vector4(reader.Single(), reader.Single(), reader.Single(), reader.Single());
                break;
            case RpcType.Bytes:
                value.Reference = reader.Bytes().ToArray();
                break;
            case RpcType.Texts:
                value.Reference = reader.Text().Split(ElementSeparator);
                break;
            case RpcType.Int32:
                value.Integer = Within(reader.Integer(), int.MinValue, int.MaxValue);
                break;
            case RpcType.Int64:
                value.Integer = reader.Integer();
                break;
            case RpcType.Int16:
                // The number is read as a long, so its range is checked before it is kept: 40000
                // is refused here, where a plain cast to short would turn it into -25536.
                value.Integer = Within(reader.Integer(), short.MinValue, short.MaxValue);
                break;
            case RpcType.Byte:
                value.Integer = reader.Byte();
                break;
            case RpcType.Single:
                value.Floats = new Vector4(reader.Single(), 0f, 0f, 0f);
                break;
            case RpcType.Double:
                value.Real = reader.Double();
                break;
            case RpcType.Boolean:
                value.Integer = reader.Bool() ? 1 : 0;
                break;
            case RpcType.Char:
                value.Integer = Within(reader.Integer(), char.MinValue, char.MaxValue);
                break;
            default:
                // The size of an unknown value cannot be told, so no value after it could be found
                // either.
                throw new InvalidDataException("a value is of no known type");
        }
        return value;
    }

    /// <summary>
    /// Both bounds are allowed: for a short, 32767 passes and 32768 throws.
    /// </summary>
    private static long Within(long number, long least, long most) =>
        number >= least && number <= most ? number : throw new InvalidDataException("a number is out of its range");
}
