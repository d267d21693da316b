namespace Quorzel;

/// <summary>What a trader buys, and how well they pay.</summary>
public sealed class TradeData
{
    /// <summary>The ids of the level's people who trade by this, separated by commas.</summary>
    public string? owners;

    /// <summary>It also serves traders that are not people of the level.</summary>
    public bool includeRandomNpc;

    public TradeItem[]? items;
    public float buyMultiplier = 1.1f;

    /// <summary>The bounds of the number of goods drawn, the upper one left out; -1 where there is none.</summary>
    public int itemLimitMin = -1;
    public int itemLimitMax = -1;

    /// <summary>The stock is every entry of <see cref="items"/>, without drawing.</summary>
    public bool isStatic;

    /// <summary>The numbers of the item categories, found as plain parts of this text.</summary>
    public string sellTypes = "";
    public float sellMultiplier = 1f;

    /// <summary>The price of one unit, or of a magazine with what is in it; null for what the trader does not buy.</summary>
    public int? OfferFor(int id, int amount, string state)
    {
        if (!sellTypes.Contains($"{ItemType.getType(id)}"))
            return null;

        var price = (int)
            MathF.Round(
                sellMultiplier * ItemCost.GetCost(id) * (ItemState.GetStateDamage(state) - ItemState.WornOutFactor)
            );
        return ItemType.IsMagazine(id) ? price / ItemAmount.getAmount(id) * amount : price;
    }
}
