using System.Globalization;

namespace Quorzel;

/// <summary>
/// The market tab of the title: the account's skins on the left, one page of lots on the right with four filters and a
/// search, and an inspector for each side. The trading itself is <see cref="SkinsMarket"/>'s.
/// </summary>
public sealed class MarketUI
{
    private const int _maxMarket = 5;
    private const string MenuScene = "menu";
    private const string CasePage = "misc/get-case.php";
    private const int CaseSlotsField = 3;

    private const string SkinAbout =
        "\r\n\nWhen equipped this applies the <color={0}>{1}</color> appearance to the {2} in-game.";
    private const string CaseLine = "\r\n<color={0}>{1} {2}</color>";
    private const string CaseAbout = "\r\n\nRequire a key to open.\r\nWhen opened this will be consumed.";
    private const string KeyAbout = "\r\nWhen opened this will be consumed.";

    private static readonly (string Key, SlotsFilter Filter)[] FilterButtons =
    [
        (MarketPanels.Market.MarketButton, SlotsFilter.Market),
        (MarketPanels.Market.SlotsButton, SlotsFilter.My),
        (MarketPanels.Market.KeysButton, SlotsFilter.Keys),
        (MarketPanels.Market.CasesButton, SlotsFilter.Cases),
    ];

    private static ZizarovuPanel panel = null!;
    private static ZizarovuPanel inspectPanel = null!;
    private static ZizarovuPanel marketInspectPanel = null!;
    private static Label tevText = null!;
    private static Entity leftContent = null!;
    private static Entity rightContent = null!;

    /// <summary>What the inspectors' main buttons do for the entry or lot that they show.</summary>
    private static Action inspectedEquip = () => { };
    private static Action inspectedSale = () => { };
    private static Action inspectedLot = () => { };
    private static SkinItem? previewed;

    public MarketUI()
    {
        panel = ZizarovuManager.Require(MarketPanels.Market.Panel);
        inspectPanel = ZizarovuManager.Require(MarketPanels.Inspect.Panel);
        marketInspectPanel = ZizarovuManager.Require(MarketPanels.MarketInspect.Panel);
        tevText = panel.Widget<Label>(MarketPanels.Market.MoneyText);
        OnMoneyAdded(MoneySettings.NetworkMoney);
        leftContent = panel.Object(MarketPanels.Market.LeftContent);
        rightContent = panel.Object(MarketPanels.Market.RightContent);
        BindLists();
        BindInspectors();
        Listen();
        UpdateInventory();
        panel.Widget<Label>(MarketPanels.Market.Name).Text = PlayerSettings.user ?? "";
        panel.Widget<Label>(MarketPanels.Market.Nickname).Text = PlayerSettings.nickname;
    }

    public static SlotsFilter slotsFilter { get; private set; } = SlotsFilter.Market;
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

    public static void Close()
    {
        panel.Hide();
        CloseInspect();
        CloseMarketInspect();
    }

    public static void ReloadMarket()
    {
        _firstMarket = 0;
        UpdateMarket();
    }

    public static void Next()
    {
        if (_firstMarket + _maxMarket <= (SkinsManager.Market?.Count ?? 0))
            _firstMarket += _maxMarket;
        Log.Info($"Market page from {_firstMarket}");
        UpdateMarket();
    }

    public static void Previous()
    {
        if (_firstMarket - _maxMarket >= 0)
            _firstMarket -= _maxMarket;
        UpdateMarket();
    }

    public static void UpdateInventory()
    {
        if (Scene.Current.Name != MenuScene || !panel.Exists())
            return;

        Clear(leftContent);
        var shown = 0;
        var owned = SkinsManager.SkinsInventory ?? [];
        for (var i = 0; i < owned.Count; i++)
        {
            var entry = owned[i];
            if (SkinsStat.Row(entry.Split('_')[0]) is not { } row || !Matches(row, localFilter))
                continue;
            AddSlot(leftContent, row, i, "").Clicked += () => OpenInspector(entry);
            shown++;
        }
        panel.Object(MarketPanels.Market.InventoryEmptyText).IsActive = shown == 0;
    }

    public static void UpdateMarket()
    {
        Clear(rightContent);
        var empty = panel.Object(MarketPanels.Market.MarketEmptyText);
        empty.IsActive = false;
        if (SkinsManager.Market is null)
        {
            ReloadOnce();
            return;
        }

        var shown = Filtered(SkinsManager.Market);
        empty.IsActive = _firstMarket >= shown.Count;
        for (var position = _firstMarket; position < Math.Min(_firstMarket + _maxMarket, shown.Count); position++)
        {
            var lot = shown[position].Split('|');
            if (shown[position] == "")
                continue;
            if (
                SkinsMarket.Field(lot, SkinsMarket.Row) is not { } index
                || SkinsMarket.Field(lot, SkinsMarket.Price) is not { } price
            )
                break;
            if (SkinsStat.Row(index) is not { } row)
                continue;
            AddSlot(rightContent, row, position, $"{price}{MoneySettings.NETWORK_CURRENCY}").Clicked += () =>
                OpenMarketInspector(lot);
        }
    }

    /// <summary>Shows the stored balance, which the event has just changed.</summary>
    public static void OnMoneyAdded(int amount) =>
        tevText.Text =
            $"{((float)MoneySettings.NetworkMoney).ToString(CultureInfo.InvariantCulture)} {MoneySettings.NETWORK_CURRENCY}";

    public static void OpenInspector(string s)
    {
        if (SkinsStat.Row(s.Split('_')[0]) is not { } row)
            return;

        inspectPanel.Open();
        Describe(inspectPanel, row);
        var equip = inspectPanel.Widget<Button>(MarketPanels.MarketInspect.SkinEquipButton);
        equip.SetCaption(SkinsManager.IsSkinEquipped(row) ? Texts.LABEL_DEQUIP : Texts.LABEL_EQUIP);
        // Cases are opened from the skins screens, and a key is used by its case: here the button would do nothing.
        equip.Entity.IsActive = row.caseType == CaseType.Skin;
        inspectedEquip = () => SkinEquip(s);
        inspectedSale = () => SellFromInspector(s);
    }

    public static void CloseInspect() => inspectPanel.Hide();

    /// <summary>A key does nothing here; a case is opened by the skins screens; a skin goes on or comes off.</summary>
    public static void SkinEquip(string s)
    {
        if (SkinsStat.Row(s.Split('_')[0]) is not { caseType: CaseType.Skin } row)
            return;

        if (SkinsManager.IsSkinEquipped(row))
            SkinsManager.RemoveEquippedSkin(row);
        else
            SkinsManager.AddEquippedSkin(row);
        OpenInspector(s);
    }

    public static void OpenMarketInspector(string[] data)
    {
        if (
            SkinsMarket.Field(data, SkinsMarket.Row) is not { } index
            || SkinsMarket.Field(data, SkinsMarket.Price) is not { } price
        )
            return;
        if (SkinsStat.Row(index) is not { } row)
            return;

        marketInspectPanel.Open();
        marketInspectPanel.Widget<Label>(MarketPanels.MarketInspect.SkinDescriptionText).Text =
            ItemDescription.getDescription(row.itemId, "");
        Describe(marketInspectPanel, row);
        marketInspectPanel
            .Widget<Button>(MarketPanels.MarketInspect.SkinEquipButton)
            .SetCaption(
                SkinsMarket.IsOwn(data)
                    ? TranslationManager.Do(MarketTexts.ReturnBack)!
                    : string.Format(TranslationManager.Do(MarketTexts.BuyFor)!, price, MoneySettings.NETWORK_CURRENCY)
            );
        inspectedLot = () =>
        {
            CloseMarketInspect();
            buySkin(data);
        };
    }

    public static void CloseMarketInspect() => marketInspectPanel.Hide();

    public static void buySkin(string[] data) => SkinsManager.BuySkin(data);

    /// <summary>The family's own words, then what this row is: a skin to wear, a case and what it holds, or a key.</summary>
    public static void GetDescription(Label source, int id, Color rarityColor)
    {
        if (SkinsStat.Row(id) is not { } row)
            return;

        source.Text = row.GetSkinData().familyDesctiption;
        switch (row.caseType)
        {
            case CaseType.Skin:
                source.Text += string.Format(
                    SkinAbout,
                    Hex(rarityColor),
                    row.GetSkinData().familyName,
                    ItemName.getName(row.itemId)
                );
                break;
            case CaseType.Case when LoginData.Instance is { } host:
                NetworkAction.Post(host, CasePage, [new("case_id", $"{id}")], answer => ListCase(source, answer));
                break;
            case CaseType.Key:
                source.Text += KeyAbout;
                break;
        }
    }

    private static void BindLists()
    {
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
            localFilter = text;
            UpdateInventory();
        };
        panel.Widget<TextField>(MarketPanels.Market.MarketSearch).Changed += text =>
        {
            marketFilter = text;
            ReloadMarket();
        };
    }

    private static void BindInspectors()
    {
        foreach (var inspector in new[] { inspectPanel, marketInspectPanel })
        {
            inspector.Bind(
                MarketPanels.MarketInspect.SkinBackButton,
                TranslationManager.Do(Texts.LABEL_BACK),
                () => inspector.Hide()
            );
            inspector.Bind(MarketPanels.MarketInspect.SkinSlot, null, Preview);
        }
        inspectPanel.Bind(MarketPanels.MarketInspect.SkinEquipButton, null, () => inspectedEquip());
        inspectPanel.Bind(MarketPanels.Inspect.SellButton, null, () => inspectedSale());
        marketInspectPanel.Bind(MarketPanels.MarketInspect.SkinEquipButton, null, () => inspectedLot());
    }

    /// <summary>The screen is built anew with each title, and listens to the market and the balance once.</summary>
    private static void Listen()
    {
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
        if (panel.Exists())
            ReloadMarket();
    }

    private static void Refuse(string text) => RegisterUI.openError(text, Icons.Error);

    private static void Ring() => Mixer.Current.Play(Sounds.Market.Sale);

    private static void Filter(SlotsFilter filter)
    {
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

        reloading = true;
        SkinsManager.ReloadMarket(
            host,
            isReloaded =>
            {
                if (!isReloaded)
                    return;
                reloading = false;
                UpdateMarket();
            }
        );
    }

    private static List<string> Filtered(IEnumerable<string> lots) =>
        [
            .. from lot in lots
            let fields = lot.Split('|')
            where SkinsMarket.Field(fields, SkinsMarket.Owner) is not null
            let row = SkinsMarket.Field(fields, SkinsMarket.Row) is { } index ? SkinsStat.Row(index) : null
            where
                row is not null
                && Keeps(slotsFilter, SkinsMarket.IsOwn(fields), row.caseType)
                && Matches(row, marketFilter)
            select lot,
        ];

    private static bool Keeps(SlotsFilter filter, bool isOwn, CaseType type) =>
        filter switch
        {
            SlotsFilter.My => isOwn,
            SlotsFilter.Keys => !isOwn && type == CaseType.Key,
            SlotsFilter.Cases => !isOwn && type == CaseType.Case,
            _ => !isOwn,
        };

    private static bool Matches(SkinItem row, string search) =>
        search == "" || row.DisplayName.Contains(search, StringComparison.OrdinalIgnoreCase);

    private static Button AddSlot(Entity list, SkinItem row, int position, string price)
    {
        var slot = panel.Spawn(MarketPanels.Market.Slot, list);
        if (position % 2 == 0)
            slot.Get<Picture>().Color = Color.Clear;
        slot.Child(MarketPanels.Market.ItemIcon).Get<Picture>().Texture = ItemIcons.Square(row.itemId);
        slot.Child(MarketPanels.Market.ItemSkin).Get<Picture>().SetImage(row.GetSkinData().IconPath);
        slot.Child(MarketPanels.Market.ItemText).Get<Label>().Text = row.DisplayName;
        slot.Child(MarketPanels.Market.ItemPrice).Get<Label>().Text = price;
        slot.Child(MarketPanels.Market.ItemQuality).Get<Picture>().Color = SkinsManager.GetRarityColor(
            row.GetSkinData().rarity
        );
        return slot.Get<Button>();
    }

    private static void Clear(Entity list)
    {
        foreach (var slot in list.Children.ToList())
            slot.Destroy();
    }

    private static void Describe(ZizarovuPanel inspector, SkinItem row)
    {
        var color = SkinsManager.GetRarityTextColor(row.GetSkinData().rarity);
        inspector.Widget<Picture>(MarketPanels.MarketInspect.SkinItemImage).Texture = ItemIcons.Square(row.itemId);
        inspector.Widget<Picture>(MarketPanels.MarketInspect.SkinItemState).SetImage(row.GetSkinData().IconPath);
        var name = inspector.Widget<Label>(MarketPanels.MarketInspect.SkinNameText);
        (name.Text, name.Color) = (row.DisplayName, color);
        GetDescription(
            inspector.Widget<Label>(MarketPanels.MarketInspect.SkinDescriptionText),
            int.Parse(row.index, CultureInfo.InvariantCulture),
            color
        );
        previewed = row;
    }

    private static void ListCase(Label source, HttpAnswer answer)
    {
        if (NetworkAction.FieldsOf(answer).ElementAtOrDefault(CaseSlotsField) is not { } slots)
            return;

        foreach (var slot in slots.Split(';'))
        {
            if (SkinsStat.Row(slot.Split(':')[0]) is not { } row)
                continue;
            var color = SkinsManager.GetRarityTextColor(row.GetSkinData().rarity);
            source.Text += string.Format(
                CaseLine,
                Hex(color),
                row.GetSkinData().familyName,
                ItemName.getName(row.itemId)
            );
        }
        source.Text += CaseAbout;
    }

    private static void SellFromInspector(string s)
    {
        CloseInspect();
        SkinsMarket.SellFromScreen(s, inspectPanel.Widget<TextField>(MarketPanels.Inspect.SellPriceInputField).Text);
    }

    private static void Preview()
    {
        if (previewed is { } row)
            SkinUI.ShowSkin(row.itemId, row);
    }

    /// <summary>'#' and red, green, blue and alpha as eight upper-case hexadecimal digits.</summary>
    private static string Hex(Color color)
    {
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
        return $"#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}{Byte(color.A):X2}";
    }
}
