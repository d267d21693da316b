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
    private const int RecentSlots = 256;

    private static readonly HashSet<string> Kept = [];
    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> ByChars = Kept.GetAlternateLookup<
        ReadOnlySpan<char>
    >();

    /// <summary>
    /// The texts last read, each in a slot picked by a few of its bytes and found again by comparing them all, which costs
    /// less than decoding and hashing. A client whose texts fall into one slot only makes them be looked up as before.
    /// </summary>
    private static readonly Recent[] Recents = [.. Enumerable.Range(0, RecentSlots).Select(_ => new Recent())];

    /// <summary>Each game keeps its own, so that ten games in a row hold no more than one.</summary>
    public static void Forget()
    {
        Kept.Clear();
        Array.ForEach(Recents, recent => recent.Text = null);
    }

    /// <summary>What <see cref="NetWriter.Text"/> wrote.</summary>
    public static string Read(ref NetReader reader)
    {
        var bytes = reader.Bytes();
        if (bytes.Length > LongestBytes)
            return Encoding.UTF8.GetString(bytes);
        if (bytes.IsEmpty)
            return "";

        var recent = Recents[SlotOf(bytes)];
        if (recent.Text is { } last && bytes.SequenceEqual(recent.Bytes.AsSpan(0, recent.Length)))
            return last;

        var read = Decode(bytes);
        bytes.CopyTo(recent.Bytes);
        (recent.Length, recent.Text) = (bytes.Length, read);
        return read;
    }

    private static string Decode(ReadOnlySpan<byte> bytes)
    {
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

    private static int SlotOf(ReadOnlySpan<byte> bytes) =>
        (bytes.Length * 31 + bytes[0] * 7 + bytes[bytes.Length / 2] * 131 + bytes[^1]) % RecentSlots;

    private sealed class Recent
    {
        public readonly byte[] Bytes = new byte[LongestBytes];
        public int Length;
        public string? Text;
    }
}
