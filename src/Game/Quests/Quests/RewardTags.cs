namespace Quorzel;

/// <summary>The tags of a quest's reward, each written before and after its value.</summary>
public static class RewardTags
{
    public const string Reputation = "<rep>";

    /// <summary>Around an item id and an amount, joined by a comma; it may come again.</summary>
    public const string Item = "<item>";

    public const string Money = "<money>";

    /// <summary>Around the id of a follow-up quest and the name of its giver, joined by a comma.</summary>
    public const string FollowUp = "<q>";

    /// <summary>Around the id of a quest that the hand-in closes.</summary>
    public const string Close = "<cq>";

    public static string Around(string tag, string value) => tag + value + tag;

    /// <summary>The text between the tag's first and second place, or up to the end when it stands once.</summary>
    public static (bool found, string value) GetMeta(string? text, string tag)
    {
        if (text is null || !text.Contains(tag, StringComparison.Ordinal))
            return (false, "");
        return (true, text.Split(tag)[1]);
    }

    /// <summary>The text inside each pair of the tag, in order.</summary>
    public static (bool found, string[] values) GetMetas(string? text, string tag)
    {
        if (text is null || !text.Contains(tag, StringComparison.Ordinal))
            return (false, []);
        var pieces = text.Split(tag);
        return (true, [.. Enumerable.Range(0, pieces.Length / 2).Select(pair => pieces[2 * pair + 1])]);
    }
}
