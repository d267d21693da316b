namespace Quorzel;

/// <summary>
/// The server browser: lists the backend's games that pass the stored filters, pings each, and joins the one picked.
/// Opening it fetches nothing; Refresh does.
/// </summary>
public sealed class ServersUI
{
    private const string NameKey = "serversName";
    private const string PasswordKey = "serversPass";
    private const string LastKey = "lastsv";

    private static readonly ServerChoice Mode = new(
        "serversMode",
        0,
        0,
        [
            (() => Texts.LABEL_MODE_BOTH, ""),
            (() => Texts.LABEL_MODE_PVP, Icons.Pvp),
            (() => Texts.LABEL_MODE_PVE, Icons.Pve),
        ]
    );

    private static readonly ServerChoice Host = new(
        "serversHost",
        0,
        0,
        [
            (() => Texts.LABEL_HOST_BOTH, ""),
            (() => Texts.LABEL_HOST_DEDICATED, Icons.Dedicated),
            (() => Texts.LABEL_HOST_NOTDEDICATED, Icons.NotDedicated),
        ]
    );

    private static readonly ServerChoice Save = new(
        "serversSave",
        0,
        0,
        [
            (() => Texts.LABEL_SAVE_BOTH, ""),
            (() => Texts.LABEL_SAVE_LOCAL, Icons.SaveLocal),
            (() => Texts.LABEL_SAVE_GLOBAL, Icons.SaveGlobal),
        ]
    );

    /// <summary>Its usual value lies outside its list, so that every server passes until the player picks.</summary>
    private static readonly ServerChoice Players = new(
        "serversPlayers",
        3,
        0,
        [
            (() => Texts.LABEL_PLAYERS_SPACE, Icons.SparePlayers),
            (() => Texts.LABEL_PLAYERS_NONE, Icons.EmptyPlayers),
            (() => Texts.LABEL_PLAYERS_ANY, ""),
        ],
        AnyLook: 2
    );

    private static readonly ServerChoice Type = new(
        "serversType",
        -1,
        -1,
        [
            (() => Texts.LABEL_TYPE_ALL, ""),
            (() => Texts.LABEL_TYPE_NORMAL, Icons.Normal),
            (() => Texts.LABEL_TYPE_BAMBI, Icons.Bambi),
            (() => Texts.LABEL_TYPE_HARDCORE, Icons.Hardcore),
            (() => Texts.LABEL_TYPE_GOLD, Icons.Gold),
        ]
    );

    /// <summary>1 lists only games without a password, 0 only those with one.</summary>
    private static readonly ServerChoice NoPassword = new(
        "nopass",
        1,
        0,
        [(() => Texts.LABEL_YESPASS, Icons.Password), (() => Texts.LABEL_NOPASS, Icons.NoPassword)]
    );

    private static ZizarovuPanel container = null!;
    private static Entity servers = null!;

    public ServersUI()
    {
        container = ZizarovuManager.Require(MenuPanels.Servers.Panel);
        current.Clear();
        servers = container.Object(MenuPanels.Servers.ServerContainer);
        container.Bind(MenuPanels.Servers.RefreshButton, Texts.LABEL_REFRESH, usedRefresh);
        container.Bind(MenuPanels.Servers.SearchButton, Texts.LABEL_SEARCH, usedSearch);
        container.Bind(MenuPanels.Servers.BackButton, Texts.LABEL_BACK, usedBack);
        BindField(MenuPanels.Servers.NameField, searchName, text => SettingsStore.SetString(NameKey, text));
        BindField(MenuPanels.Servers.PasswordField, password, text => SecretStore.Set(PasswordKey, text));
        BindChoice(MenuPanels.Servers.ModeButton, MenuPanels.Servers.ModeIcon, Mode, usedMode);
        BindChoice(MenuPanels.Servers.SaveButton, MenuPanels.Servers.SaveIcon, Save, usedSave);
        BindChoice(MenuPanels.Servers.PlayersButton, MenuPanels.Servers.PlayersIcon, Players, usedPlayers);
        BindChoice(MenuPanels.Servers.PassButton, MenuPanels.Servers.PassIcon, NoPassword, usedNopass);
        BindChoice(MenuPanels.Servers.TypeButton, MenuPanels.Servers.TypeIcon, Type, usedType);

        // The gold caption tells the faction war apart as the screen is built, and stays as it was; any other keeps the
        // theme's colour, which reads on the dark button.
        if (searchType == GameMode.FactionWar)
            container.Widget<Label>(MenuPanels.Servers.TypeButton).Color = Colors.GOLD;
        container.Widget<Label>(MenuPanels.Servers.MapButton).Text =
            searchMap > 0 ? Maps.getName(MapId) : Texts.LABEL_ANYMAP;

        // No control chooses the map, though a stored choice holds.
        container.Object(MenuPanels.Servers.MapButton).IsActive = false;
        container.visible = false;
        Listening.Start(typeof(ServersUI));
    }

    /// <summary>The entries of the list, in the order of <see cref="NetworkTools.cleared"/>.</summary>
    public static List<Entity> current { get; } = [];

    /// <summary>A game is listed when its name holds this, ignoring case; empty lists all.</summary>
    public static string searchName => SettingsStore.GetString(NameKey);

    /// <summary>Sent when joining a game that has a password.</summary>
    public static string password => SecretStore.Get(PasswordKey);

    /// <summary>0 PvP and PvE, 1 PvP only, 2 PvE only.</summary>
    public static int searchMode => Mode.Value;

    /// <summary>0 all hosts, 1 dedicated ones only, 2 those who play.</summary>
    public static int searchHost => Host.Value;

    /// <summary>0 both, 1 games that keep the characters, 2 those whose players keep them.</summary>
    public static int searchSave => Save.Value;

    /// <summary>0 games with a free slot, 1 empty ones, any other value all.</summary>
    public static int searchPlayers => Players.Value;

    /// <summary>-1 all game modes, or only the one of that <see cref="GameMode"/>.</summary>
    public static int searchType => Type.Value;

    /// <summary>0 any map; n only the map of the n-th level.</summary>
    public static int searchMap => SettingsStore.GetInt("serversMap");

    public static bool nopass => NoPassword.Value == 1;

    /// <summary>The address of the game joined last.</summary>
    public static string lastsv => SettingsStore.GetString(LastKey);

    private static int MapId => Maps.GetLevels().ElementAtOrDefault(searchMap - 1)?.id ?? 0;

    public static void open() => container.Open();

    public static void close() => container.OrNull()?.Hide();

    public static void usedRefresh(GuiFrame frame) => NetworkTools.refresh();

    public static void usedSearch(GuiFrame frame)
    {
        search();
        load();
    }

    public static void usedMode(GuiFrame frame) =>
        Cycle(MenuPanels.Servers.ModeButton, MenuPanels.Servers.ModeIcon, Mode);

    /// <summary>No control of this screen has it; the filter holds all the same.</summary>
    public static void usedHost(GuiFrame frame) => Host.Next();

    public static void usedSave(GuiFrame frame) =>
        Cycle(MenuPanels.Servers.SaveButton, MenuPanels.Servers.SaveIcon, Save);

    public static void usedPlayers(GuiFrame frame) =>
        Cycle(MenuPanels.Servers.PlayersButton, MenuPanels.Servers.PlayersIcon, Players);

    public static void usedType(GuiFrame frame) =>
        Cycle(MenuPanels.Servers.TypeButton, MenuPanels.Servers.TypeIcon, Type);

    public static void usedNopass(GuiFrame frame) =>
        Cycle(MenuPanels.Servers.PassButton, MenuPanels.Servers.PassIcon, NoPassword);

    public static void usedBack(GuiFrame frame)
    {
        close();
        PlayUI.open();
    }

    public static void usedScroll(GuiFrame frame) => load();

    public static void search() =>
        NetworkTools.search(
            new ServerFilter(
                searchName,
                searchMode,
                searchHost,
                searchSave,
                searchPlayers,
                ping: false,
                searchType,
                MapId,
                nopass
            )
        );

    /// <summary>A fresh list, or one that could not be had, which is empty. One that comes after the menu has gone waits for the next Search.</summary>
    [Hears(typeof(NetworkTools), nameof(NetworkTools.onServersChanged))]
    public static void Refreshed()
    {
        if (!container.Exists())
            return;

        search();
        load();
    }

    /// <summary>Rebuilds the entries, and pings each listed game. A ping that comes back later belongs to its own entry.</summary>
    public static void load()
    {
        servers.DestroyChildren();
        current.Clear();
        if (NetworkTools.cleared is [])
        {
            ShowNothingFound();
            return;
        }

        foreach (var (index, server) in NetworkTools.cleared.Index())
        {
            var entry = ServerEntry.Show(container, servers, server, server.ip == lastsv);
            entry.Get<Button>().Clicked += () => usedServer(index);
            current.Add(entry);
            NetworkManager.tool?.pingServer(index, ping => PingCame(entry, ping));
        }
    }

    /// <summary>Appends the ping to an entry's text. An index outside the entries is ignored.</summary>
    public static void updatePing(int index, int ping)
    {
        if (current.ElementAtOrDefault(index) is { } entry)
            ServerEntry.AddPing(entry, ping);
    }

    public static void usedServer(int index)
    {
        if (NetworkTools.cleared.ElementAtOrDefault(index) is not { } server)
            return;

        if (server.players >= server.max)
        {
            RegisterUI.openError(Texts.ERROR_FULL, Icons.FullPlayers);
            return;
        }
        if (server.passworded && password == "")
        {
            RegisterUI.openError(Texts.ERROR_NEEDPASS, Icons.Password);
            return;
        }

        close();
        RegisterUI.openInfo(Texts.INFO_CONNECTING, Icons.Go);
        SettingsStore.SetString(LastKey, server.ip);
        NetworkTools.connectIP($"{server.ip}:{server.port}", server.port, server.passworded ? password : "");
    }

    /// <summary>An answer for an entry of a list that has since been rebuilt belongs to no entry of the new one.</summary>
    private static void PingCame(Entity entry, int ping)
    {
        var index = current.IndexOf(entry);
        if (index >= 0)
            updatePing(index, ping);
    }

    private static void ShowNothingFound()
    {
        var entry = container.Spawn(MenuPanels.Servers.ServerRow, servers);
        ServerEntry.ShowNothing(entry, TranslationManager.Do(TextKeys.NoServers));
    }

    private static void BindField(string key, string text, Action<string> changed)
    {
        var field = container.Widget<TextField>(key);
        field.Text = text;
        field.Changed += changed;
    }

    private static void BindChoice(string button, string icon, ServerChoice choice, GuiDelegate used)
    {
        container.Bind(button, null, used);
        ShowChoice(button, icon, choice);
    }

    private static void Cycle(string button, string icon, ServerChoice choice)
    {
        choice.Next();
        ShowChoice(button, icon, choice);
    }

    private static void ShowChoice(string button, string icon, ServerChoice choice)
    {
        var (caption, path) = choice.Look;
        container.Widget<Label>(button).Text = caption;
        container.ShowIcon(icon, path);
    }
}
