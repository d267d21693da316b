namespace Quorzel;

/// <summary>The panels that only code in a Legacy folder uses, and their widgets beside those of the screens they copy.</summary>
public static class LegacyPanels
{
    /// <summary>The old host form; its other widgets are those of <see cref="MenuPanels.Singleplayer"/>.</summary>
    public static class Host
    {
        public static readonly PanelKey Panel = new("Host_Panel");
        public static readonly WidgetKey HostButton = new("Host_Button");
        public static readonly WidgetKey HostIcon = new("Host_Icon");
        public static readonly WidgetKey MapList = new("Map_List");
        public static readonly WidgetKey NameField = new("IP_InputField");
    }
}
