/*
 * Gives code fixed names for the market's panels and the widgets inside them, so that callers pass
 * a typed key and don't repeat the text. Each nested class stands for one panel: its Panel key
 * names the panel, and its other keys name what is looked up there. Nothing here holds changing
 * state or has to be called in order. A widget's text is only meaningful together with its panel,
 * since Market and Tab both have a Market_Button.
 */
namespace Quorzel;

/// <summary>The panels of the market tab, and the widgets that code looks up in them.</summary>
public static class MarketPanels
{
    /// <summary>
    /// Holds the keys of the tab itself and also those of the parts of one slot, which come last.
    /// </summary>
    public static class Market
    {
        public static readonly PanelKey Panel = new("Market_Panel");
        /// <summary>
        /// A row key and not a widget key, because slots repeat; the Item_ names below therefore
        /// recur in slot after slot and mean one widget only within a given slot.
        /// </summary>
        public static readonly RowKey Slot = new("Slot");
        public static readonly WidgetKey CasesButton = new("Cases_Button");
        public static readonly WidgetKey InventoryEmptyText = new("Inventory_Empty_Text");
        public static readonly WidgetKey InventorySearch = new("Inventory_Search_InputField");
        public static readonly WidgetKey KeysButton = new("Keys_Button");
        public static readonly WidgetKey LeftContent = new("Left_Content");
        public static readonly WidgetKey MarketButton = new("Market_Button");
        public static readonly WidgetKey MarketEmptyText = new("Market_Empty_Text");
        public static readonly WidgetKey MarketReloadButton = new("Market_Reload_Button");
        public static readonly WidgetKey MarketSearch = new("Market_Search_InputField");
        public static readonly WidgetKey MoneyText = new("Money_Text");
        /// <summary>
        /// Bare text without a suffix such as _Text or _Button, so the names here can't be derived
        /// by a pattern and must be copied exactly.
        /// </summary>
        public static readonly WidgetKey Name = new("Name");
        public static readonly WidgetKey NextButton = new("Next_Button");
        public static readonly WidgetKey Nickname = new("Nickname");
        public static readonly WidgetKey PreviousButton = new("Previous_Button");
        public static readonly WidgetKey ReloadButton = new("Reload_Button");
        public static readonly WidgetKey RightContent = new("Right_Content");
        public static readonly WidgetKey SlotsButton = new("Slots_Button");
        public static readonly WidgetKey TEVButton = new("TEV_Button");

        /// <summary>The parts of a slot.</summary>
        public static readonly WidgetKey ItemIcon = new("Item_Icon");
        public static readonly WidgetKey ItemPrice = new("Item_Price");
        public static readonly WidgetKey ItemQuality = new("Item_Quality");
        public static readonly WidgetKey ItemSkin = new("Item_Skin");
        public static readonly WidgetKey ItemText = new("Item_Text");
    }

    /// <summary>The inspector of one of the account's own skins.</summary>
    public static class Inspect
    {
        /// <summary>
        /// Declares only what selling needs; the Skin_ names belong to MarketInspect and are not
        /// repeated here.
        /// </summary>
        public static readonly PanelKey Panel = new("Inspect_Panel");
        public static readonly WidgetKey SellButton = new("Sell_Button");
        public static readonly WidgetKey SellPriceInputField = new("Sell_Price_InputField");
    }

    /// <summary>The inspector of a lot.</summary>
    public static class MarketInspect
    {
        public static readonly PanelKey Panel = new("Market_Inspect_Panel");
        /// <summary>
        /// Differs from the plain Back_Button of the menu panels, so their keys don't fit this one.
        /// </summary>
        public static readonly WidgetKey SkinBackButton = new("Skin_Back_Button");
        public static readonly WidgetKey SkinDescriptionText = new("Skin_Description_Text");
        public static readonly WidgetKey SkinEquipButton = new("Skin_Equip_Button");
        public static readonly WidgetKey SkinItemImage = new("Skin_Item_Image");
        public static readonly WidgetKey SkinItemState = new("Skin_Item_State");
        public static readonly WidgetKey SkinNameText = new("Skin_Name_Text");
        public static readonly WidgetKey SkinSlot = new("Skin_Slot");
    }

    /// <summary>The market's tab in the top bar of the title.</summary>
    public static class Tab
    {
        /// <summary>
        /// The same text as MenuPanels.Top.Panel: both keys name one panel, so renaming it means
        /// changing both.
        /// </summary>
        public static readonly PanelKey Panel = new("Top_Panel");
        public static readonly WidgetKey MarketButton = new("Market_Button");
    }
}
