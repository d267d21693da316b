namespace Quorzel;

/// <summary>Whether the inventory screen is open for a trade, and with whom.</summary>
public sealed class TradeUI
{
    public TradeUI() => Close();

    public static bool state => traderTemp.Exists();

    public static Trader? traderTemp { get; set; }

    public static void Close() => traderTemp = null;
}
