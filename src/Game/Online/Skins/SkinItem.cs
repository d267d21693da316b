using System.Globalization;

namespace Quorzel;

/// <summary>
/// One row of the catalogue: a family on one item, or a case or key of a family. <see cref="fit"/> is the slot that it takes
/// when equipped: one each for hats, shirts and pants, and one for each other item id.
/// </summary>
public sealed record SkinItem
{
    public const int HatFit = 0;
    public const int ShirtFit = 1;
    public const int PantsFit = 2;

    /// <param name="row">Its place in the catalogue.</param>
    public SkinItem(int itemId, int skinId, int row, CaseType caseType)
    {
        index = row.ToString(CultureInfo.InvariantCulture);
        (this.itemId, this.skinId, this.caseType) = (itemId, skinId, caseType);
        fit = FitOf(itemId);
    }

    /// <summary>Its catalogue index in decimal, as inventories, lots and the backend write it.</summary>
    public string index { get; init; }
    public int itemId { get; init; }

    /// <summary>The family: an index into <see cref="SkinsStat.skinDatas"/>.</summary>
    public int skinId { get; init; }
    public int fit { get; init; }
    public CaseType caseType { get; init; }

    public SkinData GetSkinData() => SkinsStat.skinDatas[skinId];

    /// <summary>Where the same row stands in the catalogue, all five fields alike; -1 when it is not there.</summary>
    public int GetIndex() => Array.IndexOf(SkinsStat.skinItems, this);

    /// <summary>The family's name, then the item's, as lists, inspectors and the market's search show it.</summary>
    public string DisplayName => $"{GetSkinData().familyName} {ItemName.getName(itemId)}";

    public static int FitOf(int itemId) => ClothingFit(ItemType.getType(itemId)) ?? itemId;

    /// <summary>The one slot of all hats, of all shirts or of all pants; null for another category.</summary>
    public static int? ClothingFit(int category) =>
        category switch
        {
            ItemType.Hat => HatFit,
            ItemType.Shirt => ShirtFit,
            ItemType.Pants => PantsFit,
            _ => null,
        };

    /// <summary>Whether a row of that fit is worn as clothing rather than drawn over a held item.</summary>
    public static bool IsClothing(int fit) => fit is HatFit or ShirtFit or PantsFit;
}
