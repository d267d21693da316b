namespace Quorzel;

/// <summary>A good that a trader may offer, and the chance that a draw accepts it (a record without one reads as 0).</summary>
public sealed record TradeItem(int id, float chance);
