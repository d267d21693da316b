namespace Quorzel;

/// <summary>Joins and splits the flat texts of fields and records that saves and messages are made of.</summary>
public static class Packer
{
    public const string ListSeparator = "<save|data>";

    /// <summary>A flag as a field.</summary>
    public static string Flag(bool isSet) => isSet ? "t" : "f";

    public static bool IsSet(ReadOnlySpan<char> field) => field is "t";

    /// <summary>A list of one empty text is a lone separator, which tells it from the empty list.</summary>
    public static string pack(string[] data) => data is [""] ? ListSeparator : string.Join(ListSeparator, data);

    /// <summary>Every field ends at its delimiter. Text after the last delimiter counts as one more field.</summary>
    public static string[] unpack(string? serial, char delimiter)
    {
        if (string.IsNullOrEmpty(serial))
            return [];
        return (serial[^1] == delimiter ? serial[..^1] : serial).Split(delimiter);
    }

    /// <summary>A plain split that keeps empty entries.</summary>
    public static string[] unpack(string? serial, string delimiter) => serial?.Split(delimiter) ?? [];
}
