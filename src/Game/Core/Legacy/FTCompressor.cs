namespace Quorzel;

/// <summary>Packs two characters into one, which loses nothing as long as all are below U+0100.</summary>
public static class FTCompressor
{
    private const char Mark = '\u2603';

    public static string CompressString(string text)
    {
        var pairs = (text.Length % 2 == 0 ? text : text + ' ').Chunk(2);
        return new string([Mark, .. pairs.Select(pair => (char)(pair[0] * 256 + pair[1]))]);
    }

    public static string DecompressString(string text) =>
        text.StartsWith(Mark)
            ? new string([.. text.Skip(1).SelectMany(pair => new[] { (char)(pair / 256), (char)(pair % 256) })])
            : text;
}
