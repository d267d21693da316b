using System.Globalization;

namespace Quorzel;

/// <summary>One trader's goods, what they buy, and how well they pay. Its fields are the keys of the map's file.</summary>
public sealed class TradeData
{
    /// <summary>What a good of no quality fetches, as a share of what one of perfect quality does.</summary>
    private const float WornOutFactor = ItemState.WornOutFactor;

    /// <summary>The ids of the map's people who trade with these goods, separated by commas.</summary>
    public string? owners;

    /// <summary>The goods of people who were not placed on the map: templates and passers-by.</summary>
    public bool includeRandomNpc;
    public TradeItem[]? items;

    /// <summary>The numbers of the item categories that the trader buys, found as plain parts of this text.</summary>
    public string? sellTypes;
    public float buyMultiplier = 1.1f;
    public float sellMultiplier = 0.9f;
    public int itemLimitMin = -1;

    /// <summary>One more than the most goods drawn.</summary>
    public int itemLimitMax = -1;

    /// <summary>The goods are every entry of <see cref="items"/>, in order, without drawing.</summary>
    public bool isStatic;

    public bool IsOwnedBy(string id) => owners?.Split(',').Contains(id) == true;

    /// <summary>What one good costs the player: the product in single precision, cut to whole money.</summary>
    public int BuyPrice(int id) => (int)(buyMultiplier * ItemCost.GetCost(id));

    /// <summary>The total that the window shows, with the multiplier as its seven digits say it, so 1.1 stays 1.1.</summary>
    public string TotalText(IEnumerable<ClientItem> basket)
    {
        var multiplier = (decimal)buyMultiplier;
        var total = basket.Sum(good => (decimal)ItemCost.GetCost(good.id) * good.amount * multiplier);
        return $"{total.ToString(CultureInfo.InvariantCulture)} {MoneySettings.CURRENCY}";
    }

    /// <summary>
    /// What the trader pays for one unit, or for the whole of a box of cartridges; null for what they do not buy. Money
    /// is never bought: it would only turn into more of itself.
    /// </summary>
    public int? OfferFor(int id, int amount, string state)
    {
        if (id == ItemIds.Money || string.IsNullOrEmpty(sellTypes) || !sellTypes.Contains($"{ItemType.getType(id)}"))
            return null;

        var price = (int)
            MathF.Round(sellMultiplier * ItemCost.GetCost(id) * (ItemState.GetStateDamage(state) - WornOutFactor));
        return ItemType.IsMagazine(id) ? amount * (price / ItemAmount.getAmount(id)) : price;
    }
}
