/*
 * Gives code typed names for the reward and character panels and for the smaller pieces that
 * appear in them. Reward and Character have a panel key; Skins, Lots, Tab and Card have none,
 * since their keys name things inside something that the caller has already found. A lookup
 * therefore goes from panel to widget, and for tabs, rows and cards on to a child. Field names
 * tell the role of a widget, and the strings its actual name, so the two often differ.
 */
namespace Quorzel;

/// <summary>The panels of skins and cases in the menus, and the widgets that code looks up in them.</summary>
public static class SkinPanels
{
    public static class Reward
    {
        public static readonly PanelKey Panel = new("Reward_Panel");
        /// <summary>
        /// Has the same string as the row of Lots, but each names a template of the place it is
        /// used in, so the two need not look alike or have the same children.
        /// </summary>
        public static readonly RowKey ItemRow = new("Item");
        public static readonly WidgetKey CaseContainer = new("Case_Container");
        public static readonly WidgetKey SkinsContainer = new("Skins_Container");
        public static readonly WidgetKey Scroll = new("Scroll");
        public static readonly WidgetKey TitleText = new("Reward_Title");
    }

    public static class Character
    {
        public static readonly PanelKey Panel = new("Character_Panel");
        /// <summary>
        /// The three tab keys name buttons, whose caption and line are found with the keys of Tab.
        /// </summary>
        public static readonly WidgetKey HairTab = new("Hair_Button");
        public static readonly WidgetKey AccountTab = new("Account_Button");
        public static readonly WidgetKey SkinsTab = new("Skins_Button");
        /// <summary>
        /// The three page keys end in _Panel but are widget keys: the pages are parts of
        /// Character_Panel and are looked up inside it, not found as panels of their own. The
        /// string must stay spelled as the page is named.
        /// </summary>
        public static readonly WidgetKey AppearancePage = new("Apperance_Panel");
        public static readonly WidgetKey AccountPage = new("Account_Panel");
        public static readonly WidgetKey InventoryPage = new("Inventory_Panel");
        public static readonly WidgetKey HairCategory = new("Hair_Category");
        public static readonly WidgetKey HairSlider = new("Hair_Slider");
        public static readonly WidgetKey SkinCategory = new("Skin_Category");
        public static readonly WidgetKey SkinSlider = new("Skin_Slider");
        public static readonly WidgetKey HairColorCategory = new("HairColor_Category");
        public static readonly WidgetKey HairColorSlider = new("HairColor_Slider");
        public static readonly WidgetKey HandSlider = new("Hand_Slider");
        public static readonly WidgetKey NicknameField = new("Nickname_InputField");
        public static readonly WidgetKey NicknamePlaceholder = new("Nickname_Placeholder");
        /// <summary>
        /// The fields say clan where some of the strings say group: this one, LeaveClanButton and
        /// ClanList. A search for the widget names has to use both words.
        /// </summary>
        public static readonly WidgetKey CurrentClan = new("Current_Group_Button");
        public static readonly WidgetKey LeaveClanButton = new("Remove_Group_Button");
        public static readonly WidgetKey InviteField = new("Add_Clan_InputField");
        public static readonly WidgetKey JoinClanButton = new("Add_Clan_Button");
        public static readonly WidgetKey ClanNameField = new("Create_Clan_InputField");
        public static readonly WidgetKey CreateClanButton = new("Create_Clan_Button");
        public static readonly WidgetKey ClanList = new("Groups_Container");
        /// <summary>
        /// A row template although its name ends in _Button: copies of it are spawned, so code must
        /// not look it up as a single widget.
        /// </summary>
        public static readonly RowKey ClanRow = new("Clan_Button");
        public static readonly WidgetKey RotationSlider = new("Rotation_Slider");
        public static readonly WidgetKey BackButton = new("Back_Button");
        public static readonly WidgetKey CharacterView = new("Character_View");
    }

    /// <summary>The skins tab of the character menu; its skins open the market's inspector.</summary>
    public static class Skins
    {
        public static readonly RowKey InventorySlotRow = new("Inventory_Slot");
        public static readonly WidgetKey InventoryContainer = new("Inventory_Container");
        public static readonly WidgetKey ReloadButton = new("Reload_Button");
        /// <summary>
        /// The inventory and the lots have separate search fields and separate reload buttons, so a
        /// search in one half is read through a different key from a search in the other.
        /// </summary>
        public static readonly WidgetKey SearchField = new("Inventory_Search_InputField");
    }

    /// <summary>The lots half of the skins tab.</summary>
    public static class Lots
    {
        public static readonly RowKey ItemRow = new("Item");
        public static readonly WidgetKey TradingContainer = new("Trading_Container");
        public static readonly WidgetKey EmptyText = new("Trading_Empty_Text");
        public static readonly WidgetKey MarketReloadButton = new("Market_Reload_Button");
        public static readonly WidgetKey NextButton = new("Next_Button");
        public static readonly WidgetKey PreviousButton = new("Previous_Button");
        public static readonly WidgetKey MarketButton = new("Market_Button");
        public static readonly WidgetKey SlotsButton = new("Slots_Button");
        public static readonly WidgetKey SearchField = new("Market_Search_InputField");

        /// <summary>The parts of a lot's row.</summary>
        public static readonly WidgetKey ItemText = new("Item_Text");
        public static readonly WidgetKey ItemPrice = new("Item_Price");
        public static readonly WidgetKey ItemIcon = new("Item_Icon");
        public static readonly WidgetKey ItemSkin = new("Item_Skin");
    }

    /// <summary>The children of a tab button: its caption, and the line that shows while it is chosen.</summary>
    public static class Tab
    {
        /// <summary>
        /// Card uses the string Text as well. Such short names are only clear when the search
        /// starts from the tab or card itself and not from the whole panel.
        /// </summary>
        public static readonly WidgetKey Text = new("Text");
        public static readonly WidgetKey On = new("On");
    }

    /// <summary>The children of a card that shows one catalogue row.</summary>
    public static class Card
    {
        public static readonly WidgetKey RarityLine = new("Rarity_Line");
        public static readonly WidgetKey Quality = new("Quality");
        public static readonly WidgetKey Icon = new("Icon");
        public static readonly WidgetKey Text = new("Text");
    }
}
