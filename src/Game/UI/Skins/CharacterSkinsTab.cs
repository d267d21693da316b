namespace Quorzel;

/// <summary>
/// The skins tab of the character menu: the skins that the account owns, narrowed by the search. A click opens the
/// market's own inspector of the skin, which equips or takes it off, opens a case, or puts the skin on the market.
/// </summary>
public static class CharacterSkinsTab
{
    private const string MenuScene = "menu";

    private static ZizarovuPanel container = null!;

    /// <summary>The text of the inventory's search; it outlives the menu.</summary>
    public static string localFilter { get; private set; } = "";

    public static void Bind(ZizarovuPanel menu)
    {
        container = menu;
        container.Bind(SkinPanels.Skins.ReloadButton, null, Reload);
        var search = container.Widget<TextField>(SkinPanels.Skins.SearchField);
        search.Text = localFilter;
        search.Changed += text =>
        {
            localFilter = text;
            UpdateInventory();
        };
        Listening.Start(typeof(CharacterSkinsTab));
        UpdateInventory();
    }

    /// <summary>Redraws after every successful reload anywhere, while the menus are there to draw into.</summary>
    [Hears(typeof(SkinsManager), nameof(SkinsManager.onInventoryUpdate))]
    [Hears(typeof(SkinsManager), nameof(SkinsManager.onEquippedChange))]
    public static void UpdateInventory()
    {
        if (!container.Exists() || Scene.Current.Name != MenuScene)
            return;

        var list = container.Object(SkinPanels.Skins.InventoryContainer);
        list.DestroyChildren();
        foreach (var row in Shown(SkinsManager.SkinsInventory ?? []))
        {
            var slot = container.Spawn(SkinPanels.Skins.InventorySlotRow, list);
            var family = row.GetSkinData();
            slot.Child(SkinPanels.Card.Icon).Get<Picture>().SetImage(ItemIcons.Folder + row.itemId);
            slot.Child(SkinPanels.Card.Quality).Get<Picture>().SetImage(family.IconPath);
            slot.Child(SkinPanels.Card.Text).Get<Label>().Text = row.DisplayName;
            var button = slot.Get<Button>();
            button.IsSelected = SkinsManager.IsSkinEquipped(row);
            button.Clicked += () => OpenInspector(row);
        }
    }

    /// <summary>The readable entries, each copy once more, whose name holds the search's words.</summary>
    public static IEnumerable<SkinItem> Shown(IEnumerable<string> owned) =>
        owned
            .Select(SkinsStat.Row)
            .OfType<SkinItem>()
            .Where(row => row.DisplayName.Contains(localFilter.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>The tab makes way for the market's inspector of the entry, and comes back when it closes.</summary>
    public static void OpenInspector(SkinItem row)
    {
        Inventory().Hide();
        MarketInspectors.OpenInspector(row.index, closed: () => Inventory().Open());
    }

    public static void CloseInspect() => MarketInspectors.CloseInspect();

    public static void SkinEquip(SkinItem row) =>
        MarketInspectors.SkinEquip(row.index, closed: () => Inventory().Open());

    /// <summary>The same words as the market's inspector.</summary>
    public static void GetDescription(Label source, int id, Color rarityColor) =>
        MarketUI.GetDescription(source, id, rarityColor);

    private static void Reload()
    {
        if (Account.Host is { } host)
            SkinsManager.ReloadInventory(host, _ => UpdateInventory());
    }

    private static ZizarovuPanel Inventory() =>
        container.Object(SkinPanels.Character.InventoryPage).Get<ZizarovuPanel>();
}
