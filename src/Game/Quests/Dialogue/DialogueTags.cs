namespace Quorzel;

/// <summary>The action tags of a choice; one choice may carry several.</summary>
public static class DialogueTags
{
    public const string Leave = "<x>";
    public const string Trade = "<t>";
    public const string Bank = "<b>";

    /// <summary>Around an item id and an amount: gives so many, or takes the first stack of the item for 0.</summary>
    public const string Items = "<i>";

    public const string TakeQuest = "<q>";
    public const string CloseQuest = "<c>";
    public const string OfferJob = "<g>";
    public const string OfferNextJob = "<n>";

    /// <summary>A redirect that begins with it opens its screen without the speaker's line.</summary>
    public const string Quietly = "<";
}
