namespace Quorzel;

/// <summary>The texts of the market and its screen that code names by their key.</summary>
public static class MarketTexts
{
    public static readonly TextKey NotForSale = new("This skin is not for sell!");
    public static readonly TextKey OneLotEach = new("Too much posted slots!");
    public static readonly TextKey BuyFor = new("Buy for {0} {1}");
    public static readonly TextKey ReturnBack = new("Return back");
    public static readonly TextKey Price = new("Price");
    public static readonly TextKey ReloadToSee = new("Reload to see the lots.");
    public static readonly TextKey NothingOnOffer = new("Nothing of this kind is on offer.");
}
