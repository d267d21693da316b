namespace Quorzel;

public sealed class Trader : Component
{
    public TradeData Items = new();
}
