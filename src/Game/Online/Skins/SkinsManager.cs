using System.Diagnostics.CodeAnalysis;

namespace Quorzel;

/// <summary>The cosmetic skins that the logged-in account owns, and those that this device wears.</summary>
public static class SkinsManager
{
    public const string RECEIVE_REWARD = "misc/receive-reward.php";

    private const byte ShadeAlpha = 225;

    /// <summary>About the brightness of the panels' muted text, below which coloured words are lifted.</summary>
    private const float ReadableBrightness = 0.66f;

    /// <summary>The catalogue indices of the four Gold rows, which every account receives once.</summary>
    public static readonly int[] GoldRows = [0, 1, 2, 3];

    /// <summary>After every successful reload of <see cref="SkinsInventory"/>.</summary>
    public static event Action? onInventoryUpdate;

    /// <summary>After every equip or unequip.</summary>
    public static event Action? onEquippedChange;

    /// <summary>
    /// The character menu's preview is to put on what a row dresses: that item in the row's place, or
    /// <see cref="ItemIds.None"/> to take it off. The menu lies above this folder, so it listens.
    /// </summary>
    public static event Action<SkinItem, int>? onPreviewDress;

    /// <summary>A message for the title's box: its text and its icon.</summary>
    public static event Action<string, string>? onMessage;

    /// <summary>One catalogue index for each copy owned; null until it has been loaded.</summary>
    public static List<string>? SkinsInventory { get; private set; }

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

    public static bool IsSkinEquipped(SkinItem skinItem) => EquippedSkins.Split(',').Contains(skinItem.index);

    /// <summary>Takes the place of the equipped row of the same fit, if there is one.</summary>
    public static void AddEquippedSkin(SkinItem skinItem)
    {
        if (EquippedRows.FirstOrDefault(row => row.fit == skinItem.fit) is { } worn)
            RemoveEquippedSkin(worn);

        EquippedSkins += "," + skinItem.index;
        onEquippedChange?.Invoke();
        Log.Guard(() => onPreviewDress?.Invoke(skinItem, skinItem.itemId));
    }

    /// <summary>Rebuilds the stored list without the row; entries that no reader understands go with it.</summary>
    public static void RemoveEquippedSkin(SkinItem skinItem)
    {
        var entries = EquippedSkins.Split(',');
        if (!entries.Contains(skinItem.index))
            return;

        EquippedSkins = PackSkins(entries.Where(entry => entry != skinItem.index && entry != ""));
        onEquippedChange?.Invoke();
        Log.Guard(() => onPreviewDress?.Invoke(skinItem, ItemIds.None));
    }

    /// <summary>Each entry preceded by ',', as the equipped skins are stored.</summary>
    public static string PackSkins(IEnumerable<string> skins) => string.Concat(skins.Select(skin => "," + skin));

    /// <summary>The entries joined by ',', as the backend takes an inventory.</summary>
    public static string WireForm(IEnumerable<string> skins) => string.Join(',', skins);

    /// <summary>The case-opening flow of <see cref="CaseOpening"/>, for a row of type <see cref="CaseType.Case"/>.</summary>
    public static void OpenCase(SkinItem caseRow) => CaseOpening.Open(caseRow);

    /// <summary>The four Gold rows, asked for after each login until the account has one of them.</summary>
    public static void GrantGoldSkins(Component host) =>
        ReloadInventory(
            host,
            isReloaded =>
            {
                if (isReloaded && SkinsInventory is { } owned && !owned.Any(IsGold))
                    ClaimGold(host, owned);
            }
        );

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

    /// <summary>
    /// The rarity's colour for words on the dark panels: its own hue, lifted towards white until it is at least as bright
    /// as the panels' muted text, and opaque. The grey of the commonest skins and the deep blues read poorly as they are.
    /// </summary>
    public static Color GetRarityTextColor(SkinRarity rarity)
    {
        var color = GetRarityColor(rarity) with { A = 1f };
        var brightness = Brightness(color);
        return brightness >= ReadableBrightness
            ? color
            : color.LerpTo(Color.White, (ReadableBrightness - brightness) / (1f - brightness));
    }

    /// <summary>How light a colour looks, from 0 to 1.</summary>
    private static float Brightness(Color color) => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;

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

    /// <summary>Posts a whole new inventory as a reward; the backend stores it only when it adds up.</summary>
    public static void PostInventory(Component host, IEnumerable<string> inventory, Action stored) =>
        NetworkAction.Post(
            host,
            RECEIVE_REWARD,
            [
                new("id", Account.UserId),
                new("code", Services.Current.requestKey),
                new("inventory", WireForm(inventory)),
            ],
            answer =>
            {
                if (NetworkAction.IsSuccess(answer))
                    stored();
            }
        );

    /// <summary>Asks the title to show a message; the error icon unless another is named.</summary>
    public static void Tell(string text, string? icon = null) => onMessage?.Invoke(text, icon ?? Icons.Error);

    private static bool IsGold(string entry) => int.TryParse(entry, out var index) && GoldRows.Contains(index);

    private static void ClaimGold(Component host, IReadOnlyList<string> owned) =>
        PostInventory(
            host,
            [.. owned, .. GoldRows.Select(row => $"{row}")],
            () =>
                ReloadInventory(
                    host,
                    isReloaded =>
                    {
                        if (isReloaded)
                            StartUpNews.Notice(TranslationManager.Do(TextKeys.NewItem));
                    }
                )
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
