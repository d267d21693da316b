using System.Globalization;

namespace Quorzel;

/// <summary>Turns the values of a call into texts and type names, and back. A value of any other type arrives as text.</summary>
internal static class RpcArguments
{
    private const char ComponentSeparator = '|';
    private const string ElementSeparator = "</sep/>";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private static readonly OrderedDictionary<string, Func<string, object>> Readers = new()
    {
        [nameof(String)] = text => text,
        [nameof(NetworkConnection)] = text => new NetworkConnection(int.Parse(text, Invariant)),
        [nameof(Vector3)] = text => new Vector3(ReadFloats(text, stackalloc float[3])),
        [nameof(Vector3S)] = text => new Vector3(ReadFloats(text, stackalloc float[3])),
        [nameof(Vector2)] = text => new Vector2(ReadFloats(text, stackalloc float[2])),
        [nameof(Quaternion)] = text => new Vector4(ReadFloats(text, stackalloc float[4])).AsQuaternion(),
        ["Byte[]"] = Convert.FromBase64String,
        ["String[]"] = text => text.Split(ElementSeparator),
        [nameof(Int32)] = text => int.Parse(text, Invariant),
        [nameof(Int64)] = text => long.Parse(text, Invariant),
        [nameof(Int16)] = text => short.Parse(text, Invariant),
        [nameof(Byte)] = text => byte.Parse(text, Invariant),
        [nameof(Single)] = text => float.Parse(text, Invariant),
        [nameof(Double)] = text => double.Parse(text, Invariant),
        [nameof(Boolean)] = text => bool.Parse(text),
        [nameof(Char)] = text => char.Parse(text),
    };

    public static string[] ObjectsToStringArray(object[] values) => Array.ConvertAll(values, ToText);

    public static string[] ObjectsToTypesArray(object[] values) =>
        Array.ConvertAll(values, static value => value.GetType().Name);

    /// <summary>Throws <see cref="FormatException"/> or <see cref="OverflowException"/> for a text that is not of its type.</summary>
    public static object[] StringArraysToObjects(string[] texts, string[] types)
    {
        var values = new object[texts.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = Readers.TryGetValue(types[i], out var read) ? read(texts[i]) : texts[i];
        return values;
    }

    /// <summary>On the wire a type name is one byte.</summary>
    public static byte CodeOf(string type) => (byte)Math.Max(0, Readers.IndexOf(type));

    public static string TypeOf(byte code) => Readers.GetAt(code < Readers.Count ? code : 0).Key;

    public static bool IsFinite(object value) =>
        value switch
        {
            float number => float.IsFinite(number),
            double number => double.IsFinite(number),
            Vector2 vector => float.IsFinite(vector.LengthSquared()),
            Vector3 vector => float.IsFinite(vector.LengthSquared()),
            Quaternion rotation => rotation.IsFinite(),
            _ => true,
        };

    private static string ToText(object value) =>
        value switch
        {
            float number => number.ToText(),
            Vector2 v => string.Create(Invariant, $"{v.X:G7}|{v.Y:G7}"),
            Vector3 v => string.Create(Invariant, $"{v.X:G7}|{v.Y:G7}|{v.Z:G7}"),
            Vector3S v => ToText(v.ToVector3()),
            Quaternion q => string.Create(Invariant, $"{q.X:G7}|{q.Y:G7}|{q.Z:G7}|{q.W:G7}"),
            byte[] bytes => Convert.ToBase64String(bytes),
            string[] texts => string.Join(ElementSeparator, texts),
            _ => Convert.ToString(value, Invariant) ?? "",
        };

    private static Span<float> ReadFloats(ReadOnlySpan<char> text, Span<float> floats)
    {
        var parts = text.Split(ComponentSeparator);
        for (var i = 0; i < floats.Length; i++)
            floats[i] = parts.MoveNext()
                ? float.Parse(text[parts.Current], Invariant)
                : throw new FormatException("A component is missing.");
        return floats;
    }
}
