using System.Text.Json;

namespace Quorzel;

/// <summary>What a map's people say, ask and trade. Nobody in the game speaks yet, so the records stay as they were written.</summary>
public sealed class DialoguesSettings
{
    public JsonElement[]? specialTexts { get; set; }
    public JsonElement[]? quests { get; set; }
    public TradeData[]? tradeData { get; set; }

    /// <summary>The names that people without one of their own take.</summary>
    public string[]? randomNpcIds { get; set; }
}
