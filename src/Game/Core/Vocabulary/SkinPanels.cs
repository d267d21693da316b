namespace Quorzel;

/// <summary>The panels of skins and cases in the menus, and the widgets that code looks up in them.</summary>
public static class SkinPanels
{
    public static class Reward
    {
        public static readonly PanelKey Panel = new("Reward_Panel");
        public static readonly RowKey ItemRow = new("Item");
        public static readonly WidgetKey CaseContainer = new("Case_Container");
        public static readonly WidgetKey SkinsContainer = new("Skins_Container");
        public static readonly WidgetKey Scroll = new("Scroll");
        public static readonly WidgetKey TitleText = new("Reward_Title");
    }

    /// <summary>The children of a card that shows one catalogue row.</summary>
    public static class Card
    {
        public static readonly WidgetKey RarityLine = new("Rarity_Line");
        public static readonly WidgetKey Quality = new("Quality");
        public static readonly WidgetKey Icon = new("Icon");
    }
}
