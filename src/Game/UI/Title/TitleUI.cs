namespace Quorzel;

/// <summary>The root of the menus. Building it builds every other screen of the title scene.</summary>
public sealed class TitleUI
{
    public const string Viewpoint = "viewStart";

    private static ZizarovuPanel? container;
    private static ZizarovuPanel topPanel = null!;

    public TitleUI()
    {
        container = ZizarovuManager.Require("Title_Panel");
        topPanel = ZizarovuManager.Require("Top_Panel");
        topPanel.Show();
        Images.cursor = Content.Get<Texture>("Textures/Gui/cursor");
        topPanel.Widget<Label>("Title_Text").Text = Texts.TITLE;
        topPanel.Widget<Label>("Author_Text").Text = Texts.AUTHOR;
        labelNews = topPanel.Widget<Label>("News_Text");
        BindButtons(container);

        _ = new PlayUI();
        _ = new ConfigureUI();
        _ = new ModUI();
        _ = new TEVUI();
        _ = new CreditsUI();
        open();
    }

    public static Label? labelNews { get; private set; }

    public static void open()
    {
        if (!container.Exists())
            return;

        container.Show();
        RegisterUI.GlideTo(Viewpoint);
    }

    public static void close() => container.OrNull()?.Hide();

    /// <summary>Closes every screen of the menus.</summary>
    public static void DisableAll()
    {
        PlayUI.close();
        ConfigureUI.close();
        ModUI.close();
        TEVUI.Close();
        CreditsUI.Close();
        SingleplayerUI.close(onHost: false);
        GraphicsUI.close();
        SettingsUI.close();
        KeysUI.close();
        LanguageUI.close();
        ConnectUI.close();
        close();
    }

    public static void usedPlay(GuiFrame frame)
    {
        close();
        PlayUI.open();
    }

    public static void usedConfigure(GuiFrame frame)
    {
        close();
        ConfigureUI.open();
    }

    /// <summary>Also logs out: the next start asks for the password.</summary>
    public static void usedQuit(GuiFrame frame)
    {
        StoredCredentials.Password = "";
        Stage.Current.RequestQuit();
    }

    public static void usedBugs(GuiFrame frame) => Device.Current.OpenLink($"mailto:{Services.Current.bugMail}");

    public static void usedDonate(GuiFrame frame) => Device.Current.OpenLink(Services.Current.BackendPage("support"));

    public static void usedTitle(GuiFrame frame) => Device.Current.OpenLink(Services.Current.BackendPage("blog"));

    public static void UsedTEV() => TEVUI.Open();

    public static void OnMoneyAdded(int amount) =>
        topPanel.Widget<Label>("Money_Text").Text = $"{((float)MoneySettings.NetworkMoney).ToText()} TEV";

    private static void BindButtons(ZizarovuPanel panel)
    {
        panel.Bind("Play_Button", Texts.LABEL_PLAY, usedPlay);
        panel.Bind("Configure_Button", Texts.LABEL_CONFIGURE, usedConfigure);
        topPanel.Bind("Quit_Button", null, usedQuit);
        panel.Bind("Bugs_Button", Texts.LABEL_BUGS, usedBugs).Entity.IsActive = Services.Current.bugMail != "";
        panel.Bind("Donate_Button", null, usedDonate).Entity.IsActive = Services.Current.backend != "";
        topPanel.Widget<ToggleChild>("Title_Button").onClick += () =>
        {
            DisableAll();
            open();
        };
        panel.Bind("Credits_Button", null, CreditsUI.Open);
        panel.Bind("Mods_Button", null, ModUI.open);
    }
}
