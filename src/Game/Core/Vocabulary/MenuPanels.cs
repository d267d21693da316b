/*
 * Gives code typed names for the panels of the title and play screens and for the widgets in them.
 * Each nested class belongs to one panel: a caller takes its Panel key, then the widget or row
 * keys beside it. Most names are plain fixed texts, while Connect builds some from a pattern and a
 * list of field names. Texts repeat between panels, so a key has to be used with the panel it is
 * declared under. The text is what must agree with the panel's own widget, and it sometimes
 * differs from the member's name.
 */
namespace Quorzel;

/// <summary>The panels of the title and play screens, and the widgets that code looks up in them.</summary>
public static class MenuPanels
{
    /// <summary>
    /// Differs from the other panels here in that its two input fields are reached through
    /// families, by field name, instead of through one key per widget.
    /// </summary>
    public static class Connect
    {
        public static readonly PanelKey Panel = new("Connect_Panel");
        public static readonly WidgetKey BackButton = new("Back_Button");
        public static readonly WidgetKey ConnectButton = new("Connect_Button");

        /// <summary>The names of the two fields, each with a hint in place of an empty text.</summary>
        public const string PasswordField = "Password";
        /// <summary>
        /// Goes into the patterns below as it stands, so changing it renames both the hint and the
        /// input that are looked up. Being a constant, it is also copied into other assemblies that
        /// use it, which then need a rebuild.
        /// </summary>
        public const string AddressField = "IP";

        /// <summary>
        /// One value source fills the one placeholder: Fields gives Password and IP, which make
        /// Password_Placeholder and IP_Placeholder. The method itself is passed, not its result.
        /// </summary>
        public static readonly WidgetFamily FieldHint = new("{0}_Placeholder", [Fields]);
        /// <summary>
        /// Takes the same names as FieldHint, which keeps a field's hint and input paired:
        /// AddressField leads to IP_Placeholder there and to IP_InputField here. A third field
        /// would need its name in Fields and widgets for both patterns.
        /// </summary>
        public static readonly WidgetFamily FieldInput = new("{0}_InputField", [Fields]);

        /// <summary>
        /// Reads only constants, so its result doesn't depend on the order in which the static
        /// fields above are initialised. It yields objects because a family's values needn't be
        /// strings; the ranks in Icons, for example, are numbers.
        /// </summary>
        private static IEnumerable<object> Fields() => [PasswordField, AddressField];
    }

    /// <summary>
    /// The widgets start with Raid_, but the panel with RaidEnd_, so the panel's name can't be used
    /// to build theirs.
    /// </summary>
    public static class RaidEnd
    {
        public static readonly PanelKey Panel = new("RaidEnd_Panel");
        public static readonly WidgetKey Title = new("Raid_Title");
        public static readonly WidgetKey Result = new("Raid_Result");
        public static readonly WidgetKey Name = new("Raid_Name");
        public static readonly WidgetKey Status = new("Raid_Status");
        public static readonly WidgetKey Time = new("Raid_Time");
        public static readonly WidgetKey Bonus = new("Raid_Bonus");
        public static readonly WidgetKey Glow = new("Raid_Glow");
        public static readonly WidgetKey Continue = new("Raid_Continue");
        public static readonly WidgetKey Notification = new("Raid_Notification");
        /// <summary>
        /// Begins with the whole text of Notification, so the two are told apart only by comparing
        /// the full name, not its start.
        /// </summary>
        public static readonly WidgetKey NotificationText = new("Raid_Notification_Text");
    }

    public static class Credits
    {
        public static readonly PanelKey Panel = new("Credits_Panel");
        /// <summary>
        /// Connect, Play, Servers and Singleplayer use this same text. It identifies a button only
        /// within its own panel.
        /// </summary>
        public static readonly WidgetKey BackButton = new("Back_Button");
        public static readonly WidgetKey CreditsText = new("Credits_Text");
    }

    public static class Loading
    {
        public static readonly PanelKey Panel = new("Loading_Panel");
        public static readonly WidgetKey LoadingText = new("Loading_Text");
    }

    public static class Play
    {
        public static readonly PanelKey Panel = new("Play_Panel");
        public static readonly WidgetKey BackButton = new("Back_Button");
        /// <summary>
        /// Shares its text with Connect.ConnectButton, which is a different button on a different
        /// panel.
        /// </summary>
        public static readonly WidgetKey ConnectButton = new("Connect_Button");
        public static readonly WidgetKey CreateSaveButton = new("CreateSave_Button");
        public static readonly WidgetKey CreateSaveName = new("CreateSave_Name");
        public static readonly WidgetKey EditorButton = new("Editor_Button");
        public static readonly WidgetKey HostButton = new("Host_Button");
        public static readonly WidgetKey RemoveSaveButton = new("RemoveSave_Button");
        public static readonly WidgetKey SaveDropdown = new("Save_Dropdown");
        public static readonly WidgetKey ServersButton = new("Servers_Button");
        public static readonly WidgetKey SingleplayerButton = new("Singleplayer_Button");
        public static readonly WidgetKey TutorialButton = new("Tutorial_Button");
    }

    /// <summary>
    /// Several members are named for their meaning while the texts say something else: Mode is
    /// Style, Save is Sync and Type is Normal. When matching a widget to its key, go by the text.
    /// </summary>
    public static class Servers
    {
        public static readonly PanelKey Panel = new("Servers_Panel");
        public static readonly WidgetKey BackButton = new("Back_Button");
        public static readonly WidgetKey MapButton = new("Map_Button");
        public static readonly WidgetKey ModeButton = new("Style_Button");
        public static readonly WidgetKey ModeIcon = new("Style_Icon");
        /// <summary>
        /// The text says IP although the member says name. It equals what Connect.FieldInput makes
        /// for AddressField, so a search for the text finds uses in unrelated panels.
        /// </summary>
        public static readonly WidgetKey NameField = new("IP_InputField");
        public static readonly WidgetKey PassButton = new("Pass_Button");
        public static readonly WidgetKey PassIcon = new("Pass_Icon");
        public static readonly WidgetKey PasswordField = new("Password_InputField");
        public static readonly WidgetKey PlayersButton = new("Players_Button");
        public static readonly WidgetKey PlayersIcon = new("Players_Icon");
        public static readonly WidgetKey RefreshButton = new("Refresh_Button");
        public static readonly WidgetKey SaveButton = new("Sync_Button");
        /// <summary>
        /// Singleplayer declares the same text as SyncIcon; here it names both a filter's icon and
        /// the icon in a server's row.
        /// </summary>
        public static readonly WidgetKey SaveIcon = new("Sync_Icon");
        public static readonly WidgetKey SearchButton = new("Search_Button");
        public static readonly WidgetKey ServerContainer = new("Servers_Container");
        /// <summary>
        /// The template of a repeated row. Since rows and filters share some icon names, the place
        /// where a lookup starts, the row or the panel, decides which icon is meant.
        /// </summary>
        public static readonly RowKey ServerRow = new("Server_Button");
        public static readonly WidgetKey TypeButton = new("Normal_Button");
        public static readonly WidgetKey TypeIcon = new("Normal_Icon");

        /// <summary>A row of the list also has a <see cref="TypeIcon"/>, a <see cref="SaveIcon"/> and a <see cref="PassIcon"/>.</summary>
        public static readonly WidgetKey PvpIcon = new("PVP_Icon");
        public static readonly WidgetKey LastIcon = new("Last_Icon");
    }

    /// <summary>
    /// The legacy host form uses these keys too, beside its own in LegacyPanels.Host. Changing a
    /// text here therefore also changes what that form looks up, and both panels must have the
    /// widget under the new name.
    /// </summary>
    public static class Singleplayer
    {
        public static readonly PanelKey Panel = new("Singleplayer_Panel");
        public static readonly WidgetKey AnimalInputField = new("Animal_InputField");
        public static readonly WidgetKey BackButton = new("Back_Button");
        public static readonly WidgetKey ChanceList = new("Chance_List");
        public static readonly WidgetKey CreateMapButton = new("CreateMap_Button");
        public static readonly WidgetKey EditorList = new("Editor_List");
        public static readonly WidgetKey HostList = new("Host_List");
        public static readonly WidgetKey HumanInputField = new("Human_InputField");
        public static readonly WidgetKey InventoryContainer = new("Inventory_Container");
        public static readonly WidgetKey InventoryList = new("Inventory_List");
        public static readonly WidgetKey ItemInputField = new("Item_InputField");
        /// <summary>
        /// The bare text Item is also the start of Item_InputField above, which is a single widget
        /// and no part of a row.
        /// </summary>
        public static readonly RowKey ItemRow = new("Item");
        public static readonly WidgetKey LoadoutContainer = new("Loadout_Container");
        public static readonly WidgetKey LoadoutList = new("Loadout_List");
        public static readonly WidgetKey LoadoutNote = new("Loadout_Note");
        /// <summary>
        /// A row key, whereas the same text in Servers.MapButton is a widget key for one button.
        /// The type tells them apart, not the text.
        /// </summary>
        public static readonly RowKey MapButtonRow = new("Map_Button");
        public static readonly WidgetKey MapContainer = new("Map_Container");
        public static readonly WidgetKey MapDescriptionText = new("Map_Description_Text");
        public static readonly WidgetKey MapImage = new("Map_Image");
        public static readonly WidgetKey MapNameText = new("Map_Name_Text");
        public static readonly WidgetKey MapSizeButton = new("MapSize_Button");
        public static readonly WidgetKey MoneyLeftText = new("MoneyLeft_Text");
        public static readonly WidgetKey MoneyUsedText = new("MoneyUsed_Text");
        public static readonly WidgetKey NewMapNameInputField = new("NewMapName_InputField");
        public static readonly WidgetKey NormalButton = new("Normal_Button");
        public static readonly WidgetKey NormalIcon = new("Normal_Icon");
        public static readonly WidgetKey PVPButton = new("PVP_Button");
        public static readonly WidgetKey PVPIcon = new("PVP_Icon");
        public static readonly WidgetKey PasswordInputField = new("Password_InputField");
        public static readonly WidgetKey PlayButton = new("Play_Button");
        public static readonly WidgetKey PlayersInputField = new("Players_InputField");
        public static readonly WidgetKey PortInputField = new("Port_InputField");
        public static readonly WidgetKey ResetButton = new("Reset_Button");
        public static readonly WidgetKey SettingsList = new("Settings_List");
        public static readonly WidgetKey SetupTitle = new("Setup_Title");
        public static readonly WidgetKey SuperHostButton = new("SuperHost_Button");
        public static readonly WidgetKey SyncButton = new("Sync_Button");
        public static readonly WidgetKey SyncIcon = new("Sync_Icon");
        /// <summary>
        /// Follows no suffix pattern like _Text or _Button, so don't work out its text from other
        /// entries.
        /// </summary>
        public static readonly WidgetKey TypeDescribe = new("Type_Describe");
        public static readonly WidgetKey ZombieInputField = new("Zombie_InputField");
    }

    public static class Title
    {
        public static readonly PanelKey Panel = new("Title_Panel");
        public static readonly WidgetKey BugsButton = new("Bugs_Button");
        public static readonly WidgetKey CharacterButton = new("Character_Button");
        public static readonly WidgetKey ConfigureButton = new("Configure_Button");
        public static readonly WidgetKey CreditsButton = new("Credits_Button");
        public static readonly WidgetKey DonateButton = new("Donate_Button");
        public static readonly WidgetKey ModsButton = new("Mods_Button");
        /// <summary>
        /// Has the same text as Singleplayer.PlayButton, and again the panel decides which button
        /// is meant.
        /// </summary>
        public static readonly WidgetKey PlayButton = new("Play_Button");
    }

    /// <summary>
    /// MarketPanels.Tab names this same panel for the market's button, so the keys of one panel are
    /// spread over two classes. A new name for the panel has to go into both.
    /// </summary>
    public static class Top
    {
        public static readonly PanelKey Panel = new("Top_Panel");
        public static readonly WidgetKey AuthorText = new("Author_Text");
        public static readonly WidgetKey LastQuestText = new("LastQuest_Text");
        public static readonly WidgetKey MoneyText = new("Money_Text");
        public static readonly WidgetKey NewsText = new("News_Text");
        public static readonly WidgetKey QuitButton = new("Quit_Button");
        public static readonly WidgetKey SelectionText = new("Selection_Text");
        public static readonly WidgetKey TimeText = new("Time_Text");
        public static readonly WidgetKey TitleButton = new("Title_Button");
        public static readonly WidgetKey TitleText = new("Title_Text");
        /// <summary>
        /// The same text as Panel, but as a widget key, for code that needs the bar as a widget and
        /// not as a panel. The two must change together.
        /// </summary>
        public static readonly WidgetKey TopPanel = new("Top_Panel");
    }
}
