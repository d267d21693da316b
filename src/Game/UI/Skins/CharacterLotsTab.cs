namespace Quorzel;

/// <summary>
/// The lots half of the character menu's skins tab: six lots a page, the lots of others or the account's own, a
/// search, and the market's own inspector, from which a lot is bought or taken back. The lots, their filter and the
/// trade are the market tab's; only the page and this tab's choices are kept here, for the whole run.
/// </summary>
public static class CharacterLotsTab
{
    public const int _maxMarket = 6;

    private static readonly (string Key, CharacterMenuUI.SlotsFilter Filter)[] FilterButtons =
    [
        (SkinPanels.Lots.MarketButton, CharacterMenuUI.SlotsFilter.Market),
        (SkinPanels.Lots.SlotsButton, CharacterMenuUI.SlotsFilter.My),
    ];

    private static ZizarovuPanel container = null!;

    public static CharacterMenuUI.SlotsFilter slotsFilter { get; private set; } = CharacterMenuUI.SlotsFilter.Market;

    public static int _firstMarket { get; private set; }

    public static string marketFilter { get; private set; } = "";

    public static void Bind(ZizarovuPanel menu)
    {
        container = menu;
        container.Bind(SkinPanels.Lots.MarketReloadButton, null, ReloadLots);
        container.Bind(SkinPanels.Lots.NextButton, null, Next);
        container.Bind(SkinPanels.Lots.PreviousButton, null, Previous);
        foreach (var (key, filter) in FilterButtons)
            container.Bind(key, null, () => Filter(filter));
        ShowFilter();
        var search = container.Widget<TextField>(SkinPanels.Lots.SearchField);
        search.Text = marketFilter;
        search.Changed += text =>
        {
            marketFilter = text;
            ReloadMarket();
        };
        Listening.Start(typeof(CharacterLotsTab));
        UpdateMarket();
    }

    /// <summary>Back to the first page; a finished sale or purchase anywhere lands here too.</summary>
    [Hears(typeof(SkinsMarket), nameof(SkinsMarket.LotsChanged))]
    public static void ReloadMarket()
    {
        _firstMarket = 0;
        UpdateMarket();
    }

    public static void Next()
    {
        _firstMarket = MarketFilter.Next(_firstMarket, _maxMarket);
        UpdateMarket();
    }

    public static void Previous()
    {
        _firstMarket = MarketFilter.Previous(_firstMarket, _maxMarket);
        UpdateMarket();
    }

    /// <summary>Draws the page from the lots already loaded; before the first reload it stays empty and asks for none.</summary>
    public static void UpdateMarket()
    {
        if (!container.Exists())
            return;

        var list = container.Object(SkinPanels.Lots.TradingContainer);
        list.DestroyChildren();
        var shown = SkinsManager.Market is { } lots ? MarketFilter.Lots(lots, Filtered(), marketFilter) : null;
        var page = shown is null ? [] : MarketFilter.Page(shown, _firstMarket, _maxMarket).ToList();
        foreach (var lot in page)
            AddRow(list, lot);
        ShowEmpty(
            shown is null ? MarketTexts.ReloadToSee
            : page.Count == 0 ? MarketTexts.NothingOnOffer
            : null
        );
    }

    /// <summary>The tab makes way for the market's inspector, and comes back when it closes.</summary>
    public static void OpenMarketInspector(string[] data)
    {
        if (MarketInspectors.OpenMarketInspector(data, closed: () => Inventory().Open()))
            Inventory().Hide();
    }

    public static void CloseMarketInspect() => MarketInspectors.CloseMarketInspect();

    public static void buySkin(string[] data) => SkinsManager.BuySkin(data);

    /// <summary>The market tab's own filter of the same number.</summary>
    private static SlotsFilter Filtered() =>
        slotsFilter == CharacterMenuUI.SlotsFilter.My ? SlotsFilter.My : SlotsFilter.Market;

    private static void AddRow(Entity list, ShownLot lot)
    {
        var slot = container.Spawn(SkinPanels.Lots.ItemRow, list);
        var family = lot.Row.GetSkinData();
        var name = slot.Child(SkinPanels.Lots.ItemText).Get<Label>();
        (name.Text, name.Color) = (lot.Row.DisplayName, SkinsManager.GetRarityTextColor(family.rarity));
        slot.Child(SkinPanels.Lots.ItemPrice).Get<Label>().Text =
            $"{TranslationManager.Do(MarketTexts.Price)}: {lot.Price}{MoneySettings.NETWORK_CURRENCY}";
        slot.Child(SkinPanels.Lots.ItemIcon).Get<Picture>().Texture = ItemIcons.Square(lot.Row.itemId);
        slot.Child(SkinPanels.Lots.ItemSkin).Get<Picture>().SetImage(family.IconPath);
        slot.Get<Button>().Clicked += () => OpenMarketInspector(lot.Fields);
    }

    private static void ShowEmpty(TextKey? why)
    {
        var empty = container.Object(SkinPanels.Lots.EmptyText);
        empty.IsActive = why is not null;
        if (why is not null)
            empty.Get<Label>().Text = TranslationManager.Do(why)!;
    }

    private static void Filter(CharacterMenuUI.SlotsFilter filter)
    {
        slotsFilter = filter;
        ShowFilter();
        ReloadMarket();
    }

    private static void ShowFilter()
    {
        foreach (var (key, filter) in FilterButtons)
            container.Widget<Button>(key).IsSelected = filter == slotsFilter;
    }

    private static void ReloadLots()
    {
        if (Account.Host is { } host)
            SkinsManager.ReloadMarket(host, _ => ReloadMarket());
    }

    private static ZizarovuPanel Inventory() =>
        container.Object(SkinPanels.Character.InventoryPage).Get<ZizarovuPanel>();
}
