namespace Quorzel;

public sealed class Trader : Component
{
    public TradeData Items = new();

    /// <summary>The dialogue's "let's trade": opens the trade window with this trader.</summary>
    public void OpenTradeMenu() { }
}
