using System.Diagnostics.CodeAnalysis;

namespace Quorzel;

/// <summary>The cosmetic skins that the logged-in account owns, and those that this device wears.</summary>
public static class SkinsManager
{
    private const byte ShadeAlpha = 225;

    /// <summary>One catalogue index for each copy owned; null until it has been loaded.</summary>
    public static List<string>? SkinsInventory { get; private set; }

    /// <summary>Raised after every successful reload of the inventory.</summary>
    public static event Action? onInventoryUpdate;

    /// <summary>Where the equipped skins are kept; a test puts its own here.</summary>
    public static IEquippedSkins Equipped { get; set; } = new StoredEquippedSkins();

    /// <inheritdoc cref="IEquippedSkins"/>
    public static string EquippedSkins
    {
        get => Equipped.Packed;
        set => Equipped.Packed = value;
    }

    /// <summary>
    /// The rows that are equipped, in stored order. An entry that is not an integer, or names no row of the catalogue, is
    /// passed over: the setting lives on the device and may come from another version of the game.
    /// </summary>
    public static IEnumerable<SkinItem> EquippedRows =>
        EquippedSkins.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(SkinsStat.Row).OfType<SkinItem>();

    /// <summary>The first equipped row that dresses that item.</summary>
    public static bool GetSkinViaId(int id, [NotNullWhen(true)] out SkinItem? skinItem) =>
        (skinItem = EquippedRows.FirstOrDefault(row => row.itemId == id)) is not null;

    /// <summary>The first equipped row of that fit.</summary>
    public static bool GetSkinViaFit(int fit, [NotNullWhen(true)] out SkinItem? skinItem) =>
        (skinItem = EquippedRows.FirstOrDefault(row => row.fit == fit)) is not null;

    /// <summary>The colour of lists' rarity bars, of names in the inspectors and of the lines of a case's contents.</summary>
    public static Color GetRarityColor(SkinRarity rarity) =>
        rarity switch
        {
            SkinRarity.mediocre => new Color(0.5f, 0.5f, 0.5f),
            SkinRarity.regular => Color.FromBytes(100, 150, 225, ShadeAlpha),
            SkinRarity.unusual => Color.FromBytes(75, 105, 205, ShadeAlpha),
            SkinRarity.rare => Color.FromBytes(136, 71, 255, ShadeAlpha),
            SkinRarity.stunning => Color.FromBytes(211, 44, 230, ShadeAlpha),
            SkinRarity.special => Color.FromBytes(217, 174, 26),
            _ => Color.White,
        };

    /// <param name="result">Learns whether it worked; if not, the old list stands.</param>
    public static void ReloadInventory(Component host, Action<bool> result) =>
        NetworkAction.Post(
            host,
            LoginAnswer.Page,
            LoginData.Credentials,
            answer =>
            {
                var inventory = NetworkAction.FieldsOf(answer).ElementAtOrDefault(LoginAnswer.Skins);
                if (inventory is not null)
                {
                    SkinsInventory = [.. inventory.Split(',', StringSplitOptions.RemoveEmptyEntries)];
                    onInventoryUpdate?.Invoke();
                }
                result(inventory is not null);
            }
        );

    /// <inheritdoc cref="SkinsMarket.Market"/>
    public static IReadOnlyList<string>? Market => SkinsMarket.Market;

    /// <inheritdoc cref="SkinsMarket.ReloadMarket"/>
    public static void ReloadMarket(Component host, Action<bool> result) => SkinsMarket.ReloadMarket(host, result);

    /// <inheritdoc cref="SkinsMarket.SellSkin"/>
    public static void SellSkin(string s, string price) => SkinsMarket.SellSkin(s, price);

    /// <inheritdoc cref="SkinsMarket.BuySkin"/>
    public static void BuySkin(string[] datas) => SkinsMarket.BuySkin(datas);
}
