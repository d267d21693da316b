namespace Quorzel;

/// <summary>One of a trader's goods, and the chance that a stock holds it.</summary>
public sealed class TradeItem(int id, float chance)
{
    public int id = id;

    /// <summary>From 0 to 1; a record without it reads as 0.</summary>
    public float chance = chance;
}
