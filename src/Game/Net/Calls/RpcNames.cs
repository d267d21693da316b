using System.Text;

namespace Quorzel;

/// <summary>
/// Reads the short texts that calls carry over and over, their names above all, without making a new string each time: a
/// crowd sends thousands of calls a frame. Only so many are kept, so that a client that sends a new one each time fills
/// nothing.
/// </summary>
internal static class RpcNames
{
    private const int LongestBytes = 64;
    private const int MostKept = 4096;

    private static readonly HashSet<string> Kept = [];
    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> ByChars = Kept.GetAlternateLookup<
        ReadOnlySpan<char>
    >();

    /// <summary>Each game keeps its own, so that ten games in a row hold no more than one.</summary>
    public static void Forget() => Kept.Clear();

    /// <summary>What <see cref="NetWriter.Text"/> wrote.</summary>
    public static string Read(ref NetReader reader)
    {
        var bytes = reader.Bytes();
        if (bytes.Length > LongestBytes)
            return Encoding.UTF8.GetString(bytes);

        // A UTF-8 byte is at most one UTF-16 character, and a bad one turns into one replacement character, as it would.
        Span<char> chars = stackalloc char[LongestBytes];
        var text = chars[..Encoding.UTF8.GetChars(bytes, chars)];
        if (ByChars.TryGetValue(text, out var kept))
            return kept;

        var made = new string(text);
        if (Kept.Count < MostKept)
            Kept.Add(made);
        return made;
    }
}
