namespace Quorzel;

/// <summary>Goods that a template gives its trader, whatever the map says.</summary>
public sealed class TradeDataSO
{
    public TradeData tradeData = new();
}
