namespace Quorzel;

/// <summary>The special texts of the game and its mods, which a level may replace with its own.</summary>
public static class SpecialTextsManager
{
    /// <summary>Filled once at start-up.</summary>
    public static readonly List<SpecialText> specialTexts = [];

    /// <summary>A level that has a list of its own, even an empty one, hears none of the global texts.</summary>
    public static IReadOnlyList<SpecialText> Effective =>
        DialoguesManager.Instance?.settings?.specialTexts is { } ofLevel ? ofLevel : specialTexts;
}
