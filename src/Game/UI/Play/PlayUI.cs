namespace Quorzel;

/// <summary>The ways into a game.</summary>
public sealed class PlayUI
{
    private static ZizarovuPanel? container;
    private static SaveSlotPicker slots = null!;

    /// <summary>The play screen has been opened, or closed.</summary>
    public static event Action<bool>? onShown;

    public PlayUI()
    {
        container = ZizarovuManager.Require(MenuPanels.Play.Panel);
        container.Widget<Button>(MenuPanels.Play.TutorialButton).SetCaption(Texts.LABEL_TUTORIAL);
        // The island has no tutorial map for it to lead to, and an entry that leads nowhere is not shown.
        container.Object(MenuPanels.Play.TutorialButton).IsActive = false;
        container.Bind(MenuPanels.Play.SingleplayerButton, Texts.LABEL_SINGLEPLAYER, usedSingleplayer);
        container.Bind(MenuPanels.Play.ConnectButton, Texts.LABEL_CONNECT, usedConnect);
        container.Bind(MenuPanels.Play.EditorButton, null, usedEditor);
        container.Bind(MenuPanels.Play.HostButton, Texts.LABEL_HOST, usedHost);
        container.Bind(MenuPanels.Play.ServersButton, Texts.LABEL_SERVERS, usedServers);

        // The list of games lives in the backend, so without one the browser could only ever be empty.
        container.Object(MenuPanels.Play.ServersButton).IsActive = Services.Current.backend != "";
        container.Bind(MenuPanels.Play.BackButton, Texts.LABEL_BACK, usedBack);

        _ = new SingleplayerUI();
        _ = new ConnectUI();
        _ = new ServersUI();
        MasterServer.ipAddress = Services.Current.masterServer;
        slots = new SaveSlotPicker(container);
    }

    public static void open()
    {
        if (!container.Exists())
            return;

        ReloadSavesList();
        container.Show();
        onShown?.Invoke(true);
    }

    public static void close()
    {
        container.OrNull()?.Hide();
        onShown?.Invoke(false);
    }

    public static void ReloadSavesList() => slots.Reload();

    public static void usedBack(GuiFrame frame)
    {
        close();
        TitleUI.open();
    }

    public static void usedSingleplayer(GuiFrame frame) => OpenWorldSetUp(isHost: false);

    public static void usedHost(GuiFrame frame)
    {
        if (LoginData.isGuest)
            RegisterUI.Refuse(TextKeys.OfflineWarning);
        OpenWorldSetUp(isHost: true);
    }

    /// <summary>The world set-up for one player, in which the chosen map opens in the editor.</summary>
    public static void usedEditor(GuiFrame frame)
    {
        ServerSetting.isEditor = true;
        usedSingleplayer(frame);
    }

    public static void usedConnect(GuiFrame frame)
    {
        if (LoginData.isGuest)
            RegisterUI.Refuse(TextKeys.LanOnly);
        close();
        ConnectUI.open();
    }

    public static void usedServers(GuiFrame frame)
    {
        close();
        ServersUI.open();
    }

    /// <summary>No button leads here, since the game has no tutorial map.</summary>
    public static void usedTutorial(GuiFrame frame)
    {
        close();
        (ServerSetting.map, ServerSetting.mode) = (ServerSetting.TutorialMap, GameMode.Survival);
        ServerSetting.pvp = ServerSetting.dedicated = ServerSetting.open = ServerSetting.save = false;
        NetworkManager.tool?.SwitchToOffline();
    }

    private static void OpenWorldSetUp(bool isHost)
    {
        close();
        SingleplayerUI.isHost = isHost;
        SingleplayerUI.open();
    }
}
