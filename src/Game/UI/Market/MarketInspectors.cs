using System.Globalization;

namespace Quorzel;

/// <summary>
/// The market tab's two inspectors: one for an entry of the account's skins (equip, sell, preview), one for a lot (buy,
/// or take the own lot back).
/// </summary>
internal static class MarketInspectors
{
    private static ZizarovuPanel inspectPanel = null!;
    private static ZizarovuPanel marketInspectPanel = null!;

    /// <summary>What the inspectors' main buttons do for the entry or lot that they show.</summary>
    private static Action inspectedEquip = () => { };
    private static Action inspectedSale = () => { };
    private static Action inspectedLot = () => { };
    private static SkinItem? previewed;

    /// <summary>What the screen that opened the lot's inspector shows again when it closes.</summary>
    private static Action? marketInspectClosed;

    /// <summary>Finds the inspectors' panels and binds their buttons, once for each load of the title.</summary>
    public static void Bind()
    {
        inspectPanel = ZizarovuManager.Require(MarketPanels.Inspect.Panel);
        marketInspectPanel = ZizarovuManager.Require(MarketPanels.MarketInspect.Panel);
        var back = TranslationManager.Do(Texts.LABEL_BACK);
        inspectPanel.Bind(MarketPanels.MarketInspect.SkinBackButton, back, CloseInspect);
        marketInspectPanel.Bind(MarketPanels.MarketInspect.SkinBackButton, back, CloseMarketInspect);
        foreach (var inspector in new[] { inspectPanel, marketInspectPanel })
            inspector.Bind(MarketPanels.MarketInspect.SkinSlot, null, Preview);
        inspectPanel.Bind(MarketPanels.MarketInspect.SkinEquipButton, null, () => inspectedEquip());
        inspectPanel.Bind(MarketPanels.Inspect.SellButton, null, () => inspectedSale());
        marketInspectPanel.Bind(MarketPanels.MarketInspect.SkinEquipButton, null, () => inspectedLot());
    }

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
        inspectedEquip = () => MarketUI.SkinEquip(s);
        inspectedSale = () => SellFromInspector(s);
    }

    public static void CloseInspect() => inspectPanel.Hide();

    /// <param name="closed">Runs once when this inspector closes, by its back or its buy button.</param>
    /// <returns>False when the lot cannot be read, and nothing opens.</returns>
    public static bool OpenMarketInspector(string[] data, Action? closed = null)
    {
        if (
            SkinsMarket.Field(data, SkinsMarket.Row) is not { } index
            || SkinsMarket.Field(data, SkinsMarket.Price) is not { } price
        )
            return false;
        if (SkinsStat.Row(index) is not { } row)
            return false;

        marketInspectClosed = closed;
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
            MarketUI.buySkin(data);
        };
        return true;
    }

    public static void CloseMarketInspect()
    {
        marketInspectPanel.Hide();
        var closed = marketInspectClosed;
        marketInspectClosed = null;
        closed?.Invoke();
    }

    private static void Describe(ZizarovuPanel inspector, SkinItem row)
    {
        var color = SkinsManager.GetRarityTextColor(row.GetSkinData().rarity);
        inspector.Widget<Picture>(MarketPanels.MarketInspect.SkinItemImage).Texture = ItemIcons.Square(row.itemId);
        inspector.Widget<Picture>(MarketPanels.MarketInspect.SkinItemState).SetImage(row.GetSkinData().IconPath);
        var name = inspector.Widget<Label>(MarketPanels.MarketInspect.SkinNameText);
        (name.Text, name.Color) = (row.DisplayName, color);
        MarketUI.GetDescription(
            inspector.Widget<Label>(MarketPanels.MarketInspect.SkinDescriptionText),
            int.Parse(row.index, CultureInfo.InvariantCulture),
            color
        );
        previewed = row;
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
}
