namespace Quorzel;

/// <summary>
/// Replaces rude words by mild ones, wherever they stand and in any case, also inside longer words. Nothing in the game
/// calls it: names and chat go out as they were typed.
/// </summary>
public static class RudeFilter
{
    /// <summary>
    /// Row by row, the word and what takes its place. No replacement holds a listed word, so each loop ends. Slurs against a
    /// people are not written into the program, so the list has no row for them.
    /// </summary>
    private static readonly (string Rude, string Mild)[] Words =
    [
        ("shit", "poop"),
        ("fuck", "fruitcake"),
        ("damn", "gosh darnit"),
        ("ass", "donkeybumb"),
        ("fag", "stick"),
        ("bitch", "doge"),
        ("cock", "chicken"),
        ("sex", "reproduction"),
        ("cunt", "private"),
        ("whore", "person"),
        ("testicle", "private"),
        ("piss", "urine"),
        ("vagina", "private"),
        ("penis", "private"),
        ("prostitute", "person"),
        ("stripper", "person"),
    ];

    public static string[] blacklist { get; } = [.. Words.Select(row => row.Rude)];

    /// <summary>Row i takes the place of row i of <see cref="blacklist"/>.</summary>
    public static string[] whitelist { get; } = [.. Words.Select(row => row.Mild)];

    /// <summary>The replacement keeps the table's case, and the rest of the text keeps its own.</summary>
    public static string filter(string text)
    {
        // A lower-case character stands where its original stood, so a place in the copy is a place in the text.
        var lower = text.ToLowerInvariant();
        foreach (var (rude, mild) in Words)
        {
            for (
                var at = lower.IndexOf(rude, StringComparison.Ordinal);
                at >= 0;
                at = lower.IndexOf(rude, StringComparison.Ordinal)
            )
            {
                lower = lower.Remove(at, rude.Length).Insert(at, mild);
                text = text.Remove(at, rude.Length).Insert(at, mild);
            }
        }
        return text;
    }
}
