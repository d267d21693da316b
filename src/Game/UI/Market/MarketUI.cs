/*
 * Draws the market tab from lists that SkinsManager holds, and redraws a whole list whenever its
 * data, filter or search text changes. The constructor finds the panel and its parts, binds the
 * controls and subscribes to the trading events, so it has to run before the static methods. Open,
 * a filter, a market search and a change of lots go through ReloadMarket, which returns to the
 * first page, while Next and Previous only move the offset; all of them end in UpdateMarket. A
 * clicked slot goes on to MarketInspectors, whose lot button comes back through buySkin.
 */
using System.Globalization;

namespace Quorzel;

/// <summary>
/// The market tab of the title: the account's skins on the left, one page of lots on the right with four filters and a
/// search, and an inspector for each side. The trading itself is <see cref="SkinsMarket"/>'s.
/// </summary>
public sealed class MarketUI
{
    /// <summary>
    /// The number of lots on a page; paging and drawing have to use the same number.
    /// </summary>
    private const int _maxMarket = 5;
    private const string MenuScene = "menu";

    /// <summary>
    /// BindLists and ShowFilter both walk this table, so a filter added here gets its click and its
    /// selected look together.
    /// </summary>
    private static readonly (string Key, SlotsFilter Filter)[] FilterButtons =
    [
        (MarketPanels.Market.MarketButton, SlotsFilter.Market),
        (MarketPanels.Market.SlotsButton, SlotsFilter.My),
        (MarketPanels.Market.KeysButton, SlotsFilter.Keys),
        (MarketPanels.Market.CasesButton, SlotsFilter.Cases),
    ];

    /// <summary>
    /// Static, so each new build of the screen replaces these four, and the static handlers then
    /// draw on the latest one.
    /// </summary>
    private static ZizarovuPanel panel = null!;
    private static Label tevText = null!;
    private static Entity leftContent = null!;
    private static Entity rightContent = null!;

    public MarketUI()
    {
        panel = ZizarovuManager.Require(MarketPanels.Market.Panel);
        tevText = panel.Widget<Label>(MarketPanels.Market.MoneyText);
        // Called directly to show the balance at once. The handler reads the stored balance and
        // ignores its argument, which is there only to fit the event.
        OnMoneyAdded(MoneySettings.NetworkMoney);
        leftContent = panel.Object(MarketPanels.Market.LeftContent);
        rightContent = panel.Object(MarketPanels.Market.RightContent);
        BindLists();
        MarketInspectors.Bind();
        Listen();
        UpdateInventory();
        panel.Widget<Label>(MarketPanels.Market.Name).Text = PlayerSettings.user ?? "";
        panel.Widget<Label>(MarketPanels.Market.Nickname).Text = PlayerSettings.nickname;
    }

    /// <summary>
    /// Outlasts a rebuild of the screen because it is static; BindLists calls ShowFilter to mark
    /// the kept choice on the new buttons.
    /// </summary>
    public static SlotsFilter slotsFilter { get; private set; } = SlotsFilter.Market;
    /// <summary>
    /// Zero-based index of the page's first lot among the filtered lots, not a page number.
    /// </summary>
    public static int _firstMarket { get; private set; }
    public static string localFilter { get; private set; } = "";
    public static string marketFilter { get; private set; } = "";

    /// <summary>While the screen's own first request for lots is on its way.</summary>
    public static bool reloading { get; private set; }

    public static void Open()
    {
        panel.Open();
        ReloadMarket();
    }

    /// <summary>
    /// The inspectors have panels of their own, so hiding the tab's panel would leave an open one
    /// on the screen.
    /// </summary>
    public static void Close()
    {
        panel.Hide();
        MarketInspectors.CloseInspect();
        MarketInspectors.CloseMarketInspect();
    }

    public static void ReloadMarket()
    {
        _firstMarket = 0;
        UpdateMarket();
    }

    public static void Next()
    {
        _firstMarket = MarketFilter.Next(_firstMarket, _maxMarket);
        Log.Info($"Market page from {_firstMarket}");
        UpdateMarket();
    }

    public static void Previous()
    {
        _firstMarket = MarketFilter.Previous(_firstMarket, _maxMarket);
        UpdateMarket();
    }

    public static void UpdateInventory()
    {
        // The inventory event can come in another scene or after the panel is gone, as its static
        // handler stays subscribed.
        if (Scene.Current.Name != MenuScene || !panel.Exists())
            return;

        Clear(leftContent);
        var shown = 0;
        // An inventory that is null is drawn as an empty one.
        var owned = SkinsManager.SkinsInventory ?? [];
        for (var i = 0; i < owned.Count; i++)
        {
            // A local of the loop body, so each slot's click keeps its own entry; the part before
            // the first '_' names the catalogue row, as "12" does in "12_7", but the inspector
            // gets the whole text.
            var entry = owned[i];
            if (SkinsStat.Row(entry.Split('_')[0]) is not { } row || !MarketFilter.Matches(row, localFilter))
                continue;
            // The slot gets the entry's place in the whole inventory, so its background does not
            // change when a search hides its neighbours.
            AddSlot(leftContent, row, i, "").Clicked += () => OpenInspector(entry);
            shown++;
        }
        panel.Object(MarketPanels.Market.InventoryEmptyText).IsActive = shown == 0;
    }

    public static void UpdateMarket()
    {
        Clear(rightContent);
        var empty = panel.Object(MarketPanels.Market.MarketEmptyText);
        // Hidden before the null check, so that lots still being loaded are not reported as an
        // empty market.
        empty.IsActive = false;
        if (SkinsManager.Market is null)
        {
            ReloadOnce();
            return;
        }

        var shown = MarketFilter.Lots(SkinsManager.Market, slotsFilter, marketFilter);
        // True for no matching lots and also for an offset past the end: with 7 lots, an offset of
        // 5 still shows two, and one of 10 shows the empty text.
        empty.IsActive = _firstMarket >= shown.Count;
        foreach (var lot in MarketFilter.Page(shown, _firstMarket, _maxMarket))
            AddSlot(rightContent, lot.Row, lot.Position, $"{lot.Price}{MoneySettings.NETWORK_CURRENCY}").Clicked +=
                () => OpenMarketInspector(lot.Fields);
    }

    /// <summary>Shows the stored balance, which the event has just changed.</summary>
    public static void OnMoneyAdded(int amount) =>
        tevText.Text =
            $"{((float)MoneySettings.NetworkMoney).ToString(CultureInfo.InvariantCulture)} {MoneySettings.NETWORK_CURRENCY}";

    public static void OpenInspector(string s) => MarketInspectors.OpenInspector(s);

    public static void CloseInspect() => MarketInspectors.CloseInspect();

    public static void SkinEquip(string s) => MarketInspectors.SkinEquip(s);

    /// <summary>
    /// The result is dropped because a lot that cannot be read just leaves the inspector closed.
    /// </summary>
    public static void OpenMarketInspector(string[] data) => _ = MarketInspectors.OpenMarketInspector(data);

    public static void CloseMarketInspect() => MarketInspectors.CloseMarketInspect();

    /// <summary>
    /// The lot inspector's button comes here both for buying and for taking back an own lot; the
    /// fields in data go on unchanged.
    /// </summary>
    public static void buySkin(string[] data) => SkinsManager.BuySkin(data);

    /// <summary>The family's own words, then what this row is: a skin to wear, a case and what it holds, or a key.</summary>
    public static void GetDescription(Label source, int id, Color rarityColor) =>
        SkinDescription.Fill(source, id, rarityColor);

    private static void BindLists()
    {
        // Guests do not see this button.
        panel.Bind(MarketPanels.Market.TEVButton, null, TEVUI.Open).Entity.IsActive = !LoginData.isGuest;
        panel.Bind(MarketPanels.Market.MarketReloadButton, null, ReloadLots);
        panel.Bind(MarketPanels.Market.ReloadButton, null, ReloadInventory);
        panel.Bind(MarketPanels.Market.NextButton, null, Next);
        panel.Bind(MarketPanels.Market.PreviousButton, null, Previous);
        foreach (var (key, filter) in FilterButtons)
            panel.Bind(key, null, () => Filter(filter));
        ShowFilter();
        panel.Widget<TextField>(MarketPanels.Market.InventorySearch).Changed += text =>
        {
            // Stored before the redraw, which reads it from the property.
            localFilter = text;
            UpdateInventory();
        };
        panel.Widget<TextField>(MarketPanels.Market.MarketSearch).Changed += text =>
        {
            marketFilter = text;
            // Starts again at the first page, since the old offset may lie past the end of a
            // shorter result.
            ReloadMarket();
        };
    }

    /// <summary>The screen is built anew with each title, and listens to the market and the balance once.</summary>
    private static void Listen()
    {
        // Each handler is removed before it is added. Removing one that is absent does nothing,
        // and without this step a second build would make every event run its handler twice.
        MoneySettings.onNetworkMoneyAdded -= OnMoneyAdded;
        MoneySettings.onNetworkMoneyAdded += OnMoneyAdded;
        SkinsMarket.LotsChanged -= Redraw;
        SkinsMarket.LotsChanged += Redraw;
        SkinsManager.onInventoryUpdate -= UpdateInventory;
        SkinsManager.onInventoryUpdate += UpdateInventory;
        SkinsMarket.Refused -= Refuse;
        SkinsMarket.Refused += Refuse;
        SkinsMarket.Traded -= Ring;
        SkinsMarket.Traded += Ring;
    }

    private static void Redraw()
    {
        // The subscription outlives the panel, so a change of lots may arrive when there is
        // nothing to draw on.
        if (panel.Exists())
            ReloadMarket();
    }

    private static void Refuse(string text) => RegisterUI.openError(text, Icons.Error);

    private static void Ring() => Mixer.Current.Play(Sounds.Market.Sale);

    private static void Filter(SlotsFilter filter)
    {
        // Set first, because both calls below read it.
        slotsFilter = filter;
        ShowFilter();
        ReloadMarket();
    }

    private static void ShowFilter()
    {
        foreach (var (key, filter) in FilterButtons)
            panel.Widget<Button>(key).IsSelected = filter == slotsFilter;
    }

    private static void ReloadLots()
    {
        // Without a LoginData instance nothing is requested. The callback ignores the success flag
        // and redraws from the lots then in store.
        if (LoginData.Instance is { } host)
            SkinsManager.ReloadMarket(host, _ => ReloadMarket());
    }

    private static void ReloadInventory()
    {
        if (LoginData.Instance is { } host)
            SkinsManager.ReloadInventory(host, _ => UpdateInventory());
    }

    /// <summary>Lots that have never loaded are asked for once; until they come, the list stays empty.</summary>
    private static void ReloadOnce()
    {
        if (reloading || LoginData.Instance is not { } host)
            return;

        // Set before the request goes out, so that a page turn or a filter click in the meantime
        // does not send another.
        reloading = true;
        SkinsManager.ReloadMarket(
            host,
            isReloaded =>
            {
                if (!isReloaded)
                    return;
                // Cleared before UpdateMarket, which comes back to ReloadOnce if the lots are
                // still null.
                reloading = false;
                UpdateMarket();
            }
        );
    }

    private static Button AddSlot(Entity list, SkinItem row, int position, string price)
    {
        var slot = panel.Spawn(MarketPanels.Market.Slot, list);
        // Stripes the list: positions 0, 2 and 4 get a clear background, while 1 and 3 keep the
        // slot's own colour.
        if (position % 2 == 0)
            slot.Get<Picture>().Color = Color.Clear;
        slot.Child(MarketPanels.Market.ItemIcon).Get<Picture>().Texture = ItemIcons.Square(row.itemId);
        slot.Child(MarketPanels.Market.ItemSkin).Get<Picture>().SetImage(row.GetSkinData().IconPath);
        slot.Child(MarketPanels.Market.ItemText).Get<Label>().Text = row.DisplayName;
        slot.Child(MarketPanels.Market.ItemPrice).Get<Label>().Text = price;
        slot.Child(MarketPanels.Market.ItemQuality).Get<Picture>().Color = SkinsManager.GetRarityColor(
            row.GetSkinData().rarity
        );
        // Returned so that the caller can attach the click, which differs between the two lists.
        return slot.Get<Button>();
    }

    private static void Clear(Entity list)
    {
        // Loops over a copy, so that destroying a slot cannot disturb the enumeration.
        foreach (var slot in list.Children.ToList())
            slot.Destroy();
    }
}
