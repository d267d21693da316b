using System.Globalization;

namespace Quorzel;

/// <summary>
/// The two inspectors of the market tab and of the character menu's skins tab: one for an entry of the account's skins
/// (equip, open a case, sell, preview), one for a lot (buy, or take the own lot back).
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

    /// <summary>What the screen that opened each inspector shows again when it closes.</summary>
    private static Action? inspectClosed;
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

    /// <param name="closed">Runs once when this inspector closes, by its back button, a sale or the opening of a case.</param>
    public static void OpenInspector(string s, Action? closed = null)
    {
        if (SkinsStat.Row(s.Split('_')[0]) is not { } row)
            return;

        inspectClosed = closed;
        inspectPanel.Open();
        Describe(inspectPanel, row);
        var equip = inspectPanel.Widget<Button>(MarketPanels.MarketInspect.SkinEquipButton);
        equip.SetCaption(
            row.caseType == CaseType.Case ? TranslationManager.Do(TextKeys.OpenCase)
            : SkinsManager.IsSkinEquipped(row) ? Texts.LABEL_DEQUIP
            : Texts.LABEL_EQUIP
        );
        // A key is used by its case, so its button would do nothing.
        equip.Entity.IsActive = row.caseType != CaseType.Key;
        inspectedEquip = () => SkinEquip(s, closed);
        inspectedSale = () => SellFromInspector(s);
    }

    public static void CloseInspect()
    {
        inspectPanel.Hide();
        var closed = inspectClosed;
        inspectClosed = null;
        closed?.Invoke();
    }

    /// <summary>Hides the inspector of an owned skin without showing its screen again, which is itself going away.</summary>
    public static void DismissInspect()
    {
        inspectClosed = null;
        inspectPanel.OrNull()?.Hide();
    }

    /// <summary>A case opens, a skin goes on or comes off and the inspector shows its new state; a key does nothing.</summary>
    public static void SkinEquip(string s, Action? closed = null)
    {
        switch (SkinsStat.Row(s.Split('_')[0]))
        {
            case { caseType: CaseType.Case } row:
                CloseInspect();
                SkinsManager.OpenCase(row);
                break;
            case { caseType: CaseType.Skin } row:
                if (SkinsManager.IsSkinEquipped(row))
                    SkinsManager.RemoveEquippedSkin(row);
                else
                    SkinsManager.AddEquippedSkin(row);
                OpenInspector(s, closed);
                break;
        }
    }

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
