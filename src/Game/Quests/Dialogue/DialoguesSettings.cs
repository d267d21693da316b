namespace Quorzel;

/// <summary>What a map's people say, ask and trade. Each list is null where the map has none.</summary>
public sealed class DialoguesSettings
{
    /// <summary>When present, they take the place of the game's own special texts.</summary>
    public SpecialText[]? specialTexts;

    /// <summary>When present, they are the only quests of the level.</summary>
    public Quest[]? quests;

    public TradeData[]? tradeData;

    /// <summary>The names that people without one of their own take, and for whom jobs are made up.</summary>
    public string[]? randomNpcIds;
}
