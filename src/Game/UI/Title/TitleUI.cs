/*
 * Builds the title scene's menus and moves between them. The constructor fetches the main and top
 * panels into static fields, binds their buttons and creates the other screens, so it has to run
 * before the static methods have a panel to work on. Handlers such as usedPlay hide the main panel
 * with close and then open the next screen; the top panel is left alone by this. The title and
 * market buttons sit on that top panel, so they first call DisableAll, whichever screen is open.
 */
namespace Quorzel;

/// <summary>The root of the menus. Building it builds every other screen of the title scene.</summary>
public sealed class TitleUI
{
    public const string Viewpoint = "viewStart";

    private static ZizarovuPanel? container;
    private static ZizarovuPanel topPanel = null!;

    public TitleUI()
    {
        container = ZizarovuManager.Require(MenuPanels.Title.Panel);
        topPanel = ZizarovuManager.Require(MenuPanels.Top.Panel);
        topPanel.Show();
        Images.cursor = Content.Get<Texture>(Textures.Gui.Cursor);
        topPanel.Widget<Label>(MenuPanels.Top.TitleText).Text = Texts.TITLE;
        topPanel.Widget<Label>(MenuPanels.Top.AuthorText).Text = Texts.AUTHOR;
        labelNews = topPanel.Widget<Label>(MenuPanels.Top.NewsText);
        // Needs topPanel to be set already, as some of the buttons bound here sit on it.
        BindButtons(container);

        _ = new PlayUI();
        _ = new CharacterMenuUI();
        _ = new ConfigureUI();
        _ = new ModUI();
        _ = new TEVUI();
        _ = new CaseOpeningUI();
        _ = new CreditsUI();
        _ = new RaidEndUI();
        _ = new MarketUI();
        // Comes after the screens are built, since the title's buttons lead to them. A pending
        // RaidEndUI is opened last, once the title is up.
        open();
        if (RaidEndUI.IsPending)
            RaidEndUI.Open();
    }

    public static Label? labelNews { get; private set; }

    /// <summary>
    /// Without a live panel this does nothing at all: the view does not glide either.
    /// </summary>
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
        CharacterMenuUI.close();
        MarketUI.Close();
        ConfigureUI.close();
        ModUI.close();
        TEVUI.Close();
        CreditsUI.Close();
        RaidEndUI.Close();
        // The constructor does not build this screen or the ones closed below it, yet they have to
        // go too, or one would stay up behind whatever opens next.
        SingleplayerUI.close(onHost: false);
        GraphicsUI.close();
        SettingsUI.close();
        KeysUI.close();
        LanguageUI.close();
        ConnectUI.close();
        ServersUI.close();
        close();
    }

    public static void usedPlay(GuiFrame frame)
    {
        close();
        PlayUI.open();
    }

    /// <summary>A guest has no account to keep a character, and is asked to sign in.</summary>
    public static void usedCharacter(GuiFrame frame)
    {
        // Returns before close, so the title stays up behind the message.
        if (Account.IsGuest)
        {
            RegisterUI.openError(TranslationManager.Do(TextKeys.SignInForCharacter), Icons.Error);
            return;
        }

        close();
        CharacterMenuUI.open();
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

    /// <summary>
    /// The amount is not used: the label is rewritten from the whole balance, so it cannot drift
    /// however many calls come.
    /// </summary>
    public static void OnMoneyAdded(int amount) =>
        topPanel.Widget<Label>(MenuPanels.Top.MoneyText).Text = $"{((float)MoneySettings.NetworkMoney).ToText()} TEV";

    private static void BindButtons(ZizarovuPanel panel)
    {
        panel.Bind(MenuPanels.Title.PlayButton, Texts.LABEL_PLAY, usedPlay);
        panel.Bind(MenuPanels.Title.CharacterButton, Texts.LABEL_CHARACTER, usedCharacter);
        panel.Bind(MenuPanels.Title.ConfigureButton, Texts.LABEL_CONFIGURE, usedConfigure);
        topPanel.Bind(MenuPanels.Top.QuitButton, null, usedQuit);
        // Shown only when there is a mail address for usedBugs to put in its link.
        panel.Bind(MenuPanels.Title.BugsButton, Texts.LABEL_BUGS, usedBugs).Entity.IsActive =
            Services.Current.bugMail != "";
        panel.Bind(MenuPanels.Title.DonateButton, null, usedDonate).Entity.IsActive = Services.Current.backend != "";
        topPanel.Widget<ToggleChild>(MenuPanels.Top.TitleButton).onClick += () =>
        {
            // DisableAll hides the title as well, so open has to follow it.
            DisableAll();
            open();
        };
        var market = topPanel.Widget<ToggleChild>(MarketPanels.Tab.MarketButton);
        market.onClick += () =>
        {
            DisableAll();
            MarketUI.Open();
        };
        // A guest has no skins to offer and no balance to pay with.
        market.Entity.IsActive = !LoginData.isGuest && Services.Current.backend != "";
        panel.Bind(MenuPanels.Title.CreditsButton, null, CreditsUI.Open);
        panel.Bind(MenuPanels.Title.ModsButton, null, ModUI.open);
    }
}
