/*
 * Runs a form for hosting a game: static properties hold the choices, and the handlers change them
 * and store them for the constructor to read back. The constructor must run before open(), as it
 * finds the panel, the mode card and the players field that the other methods share. open() starts
 * at mode 0, shows the panel and hides the choices if a stored key locks them; usedHost copies the
 * choices to ServerSetting and starts the host. The mode goes its own way, through SaveMode and
 * LoadMode, in the record under PLAYER_MODE.
 */
using Quorzel.Saves;

namespace Quorzel;

/// <summary>
/// The old host form, beside the world set-up screen: its own list of maps, four game modes, and a mode that stays as it
/// was once a game has been started from either form. Nothing builds it.
/// </summary>
public sealed class HostUI
{
    public const string PLAYER_MODE = SingleplayerUI.PLAYER_MODE;

    /// <summary>Written by every start of a game from this form or the world set-up screen; it locks the mode.</summary>
    private const string LoggedKey = "PlayerSettings_Logged";
    /// <summary>
    /// Kept in SecretStore, unlike the settings under the keys below.
    /// </summary>
    private const string PasswordKey = "multiplayerPass";
    private const string PortKey = "multiplayerPort";
    private const string PvpKey = "multiplayerPvp";
    private const string DedicatedKey = "multiplayerDedicated";
    private const string SaveKey = "multiplayerSave";
    private const string OpenKey = "multiplayerOpen";
    private const string Profile = "player";
    /// <summary>
    /// Bounds both the round of usedMode and the modes that LoadMode accepts.
    /// </summary>
    private const int ModeCount = 4;
    private const int UsualPlayers = 8;
    private const int MostPlayers = 12;
    private const string PortPrefix = "DV_";
    private const int PortNumberStart = 1000;
    private const int PortNumberEnd = 9999;

    private static ZizarovuPanel container = null!;
    private static ModeCard modeCard = null!;
    private static TextField fieldPlayers = null!;

    public HostUI()
    {
        container = ZizarovuManager.Require(LegacyPanels.Host.Panel);
        container.visible = false;
        modeCard = new ModeCard(container);
        (name, password) = (
            SettingsStore.GetString("multiplayerName", "Duskvane Server"),
            SecretStore.Get(PasswordKey)
        );
        players = SettingsStore.GetInt("multiplayerPlayers", UsualPlayers);
        // A first port is drawn here but not stored, so the next construction may draw a different
        // one until usedPort has stored one.
        port = SettingsStore.GetString(PortKey, $"{PortPrefix}{Rng.Range(PortNumberStart, PortNumberEnd)}");
        (pvp, dedicated) = (SettingsStore.GetBool(PvpKey, true), SettingsStore.GetBool(DedicatedKey));
        (save, opened) = (SettingsStore.GetBool(SaveKey), SettingsStore.GetBool(OpenKey));
        map = Maps.GetLast();

        ListMaps();
        // Goes through usedMap to store the number and fill in the map's texts; open() later goes
        // back to Maps.GetLast().
        usedMap(Maps.GetTrueIndex(Maps.GetLast()));
        container.Bind(LegacyPanels.Host.HostButton, Texts.LABEL_HOSTING, usedHost);
        container.ShowIcon(LegacyPanels.Host.HostIcon, Icons.Go);
        container.Bind(MenuPanels.Singleplayer.PVPButton, null, usedPVP);
        container.Bind(MenuPanels.Singleplayer.NormalButton, null, usedMode);
        container.Bind(MenuPanels.Singleplayer.SyncButton, null, usedSave);
        container.Bind(MenuPanels.Singleplayer.BackButton, Texts.LABEL_BACK, usedBack);
        fieldPlayers = BindField(MenuPanels.Singleplayer.PlayersInputField, $"{players}", usedPlayers);
        // The handler reads the text from the widget and ignores its argument, so an empty frame
        // will do.
        BindField(MenuPanels.Singleplayer.PasswordInputField, password, _ => usedPassword(new GuiFrame()));
        BindField(LegacyPanels.Host.NameField, name, _ => usedName(new GuiFrame()));
        ShowSwitches();
        ShowMode();
        updateInfo();
    }

    public static string name { get; private set; } = "";
    public static string password { get; private set; } = "";
    public static string port { get; private set; } = "";
    public static int players { get; private set; }

    /// <summary>A map's number, or -1 for the location visited last.</summary>
    public static int map { get; private set; }

    /// <summary>0 to 3, as the game modes.</summary>
    public static int mode { get; private set; }
    public static bool pvp { get; private set; }
    public static bool dedicated { get; private set; }
    public static bool save { get; private set; }
    public static bool opened { get; private set; }

    /// <summary>
    /// Only the presence of the key counts; usedHost stores an empty string under it.
    /// </summary>
    private static bool IsLocked => SaveSystem.HasKey(LoggedKey, Profile);

    /// <summary>Always begins at the first mode and at the location visited last.</summary>
    public static void open()
    {
        (mode, ServerSetting.mode) = (-1, GameMode.Survival);
        // From -1, usedMode steps to mode 0 and does all that a click on the mode button does.
        usedMode(new GuiFrame());
        container.Open();
        map = Maps.GetLast();
        updateInfo();

        var isLocked = IsLocked;
        // Comes after usedMode, because ShowMode turns the loadout lists on and would undo the
        // hiding on a locked form.
        foreach (var group in Groups)
            container.Object(group).IsActive = !isLocked;
        if (!isLocked)
            LoadoutManager.OpenMenu(container, mode);
        // The loop may just have turned on the loadout lists, which hardcore does without.
        HideLoadoutInHardcore();
    }

    public static void close() => container.Hide();

    public static void updateInfo()
    {
        container.Widget<Label>(MenuPanels.Singleplayer.MapNameText).Text =
            Texts.LABEL_MAP + TranslationManager.Do(Maps.getName(map));
        container.Widget<Label>(MenuPanels.Singleplayer.MapDescriptionText).Text = TranslationManager.Do(
            Maps.getDescription(map)
        );
        var picture = $"Textures/Maps/{Maps.getFile(map)}";
        // A map without a picture gets an empty image instead of keeping that of the map before.
        container.Widget<Picture>(MenuPanels.Singleplayer.MapImage).Texture = Content.Has<Texture>(picture)
            ? Content.Get<Texture>(picture)
            : null;
    }

    public static void usedMap(int number)
    {
        // Kept as given; usedHost turns it into a true index only when the game starts.
        map = number;
        SettingsStore.SetInt("multiplayerMap", number);
        updateInfo();
    }

    public static void usedMode(GuiFrame frame)
    {
        mode = (mode + 1) % ModeCount;
        // On a locked form the card still changes, but the stored mode stays, and usedHost returns
        // to it unless the shown mode is hardcore.
        if (!IsLocked)
            SaveMode();
        ShowMode();
        if (!IsLocked)
            LoadoutManager.OpenMenu(container, mode);
    }

    /// <summary>As the world set-up screen stores it, for this form's mode.</summary>
    public static void SaveMode()
    {
        // Mode 2 with pvp on and save off gives 2_1_0_. Both switches are read from ServerSetting
        // and not from this form, so usedHost fills that in before it saves.
        var record = $"{mode}_{(ServerSetting.pvp ? 1 : 0)}_{(ServerSetting.save ? 1 : 0)}_";
        SaveSystem.SetString(PLAYER_MODE, Sneaky.sneak(record), Profile);
    }

    /// <summary>Takes the stored mode, unless the record makes no sense.</summary>
    public static void LoadMode()
    {
        // A record of 2_1_0_ gives 2. An empty one, or a first part that is no number from 0 to 3,
        // leaves the mode as it was.
        var first = Packer.unpack(Sneaky.expose(SaveSystem.GetString(PLAYER_MODE, "", Profile)), '_').FirstOrDefault();
        if (int.TryParse(first, out var stored) && stored >= 0 && stored < ModeCount)
            mode = stored;
    }

    /// <summary>A game without a name is not started. Its password is the world set-up screen's business.</summary>
    public static void usedHost(GuiFrame frame)
    {
        if (name == "")
            return;

        LoadoutManager.UseItems();
        close();
        (ServerSetting.name, ServerSetting.map, ServerSetting.pvp) = (name, Maps.GetTrueIndex(map), pvp);
        (ServerSetting.dedicated, ServerSetting.save, ServerSetting.open) = (dedicated, save, opened);
        ServerSetting.transit = ServerSetting.None;
        if (mode != GameMode.Hardcore)
        {
            // Loading before saving lets the stored mode win: with 2 stored and another mode than
            // hardcore on a locked card, the game starts in 2. Hardcore skips both steps, so it
            // starts as shown and leaves the record alone.
            LoadMode();
            SaveMode();
        }
        ServerSetting.mode = mode;
        NetworkTools.host(players, port, password, isPublic: opened, ip: "");
        // From here on IsLocked holds, and open() hides the choices.
        SaveSystem.SetString(LoggedKey, "", Profile);
    }

    /// <summary>Hosts with a password and without a player of its own. No control is bound to it.</summary>
    public static void usedSuperHost(GuiFrame frame)
    {
        close();
        (ServerSetting.map, ServerSetting.mode, ServerSetting.save, ServerSetting.pvp) = (map, mode, save, pvp);
        (ServerSetting.passworded, ServerSetting.password, ServerSetting.transit) = (
            true,
            password,
            ServerSetting.None
        );
        (ServerSetting.dedicated, ServerSetting.open) = (true, false);
        NetworkTools.host(players, port, password, isPublic: opened, ip: "");
    }

    public static void usedBack(GuiFrame frame)
    {
        close();
        PlayUI.open();
    }

    public static void usedName(GuiFrame frame)
    {
        name = container.Widget<TextField>(LegacyPanels.Host.NameField).Text;
        SettingsStore.SetString("multiplayerName", name);
    }

    public static void usedPassword(GuiFrame frame)
    {
        password = container.Widget<TextField>(MenuPanels.Singleplayer.PasswordInputField).Text;
        SecretStore.Set(PasswordKey, password);
    }

    /// <summary>An empty field means the usual number without writing it in, so that the last digit can be rubbed out.</summary>
    public static void usedPlayers(string text)
    {
        // 20 becomes 12, 0 becomes 1, and text that is no number becomes 8; the field is then
        // rewritten to match. An empty text also stores 8.
        var isNumber = int.TryParse(text, out var typed);
        players = isNumber ? Math.Clamp(typed, 1, MostPlayers) : UsualPlayers;
        SettingsStore.SetInt("multiplayerPlayers", players);
        // A corrected text fails this test, so a further Changed raised by writing it goes no
        // deeper.
        if (text != "" && (!isNumber || typed != players))
            fieldPlayers.Text = $"{players}";
    }

    /// <summary>Takes the port from a field of the frame toolkit. No control is bound to it.</summary>
    public static void usedPort(GuiField frame)
    {
        port = frame.text;
        SettingsStore.SetString(PortKey, port);
    }

    public static void usedPVP(GuiFrame frame)
    {
        // ServerSetting learns of the change only when a game is started.
        pvp = !pvp;
        SettingsStore.SetBool(PvpKey, pvp);
        ShowSwitches();
    }

    public static void usedSave(GuiFrame frame)
    {
        save = !save;
        SettingsStore.SetBool(SaveKey, save);
        ShowSwitches();
    }

    /// <summary>No control is bound to it, and the form has no button to show it on.</summary>
    public static void usedDedicated(GuiFrame frame)
    {
        dedicated = !dedicated;
        SettingsStore.SetBool(DedicatedKey, dedicated);
    }

    /// <inheritdoc cref="usedDedicated"/>
    public static void usedPublic(GuiFrame frame)
    {
        opened = !opened;
        SettingsStore.SetBool(OpenKey, opened);
    }

    /// <summary>
    /// The parts of the form that open() hides while the mode is locked.
    /// </summary>
    private static IEnumerable<string> Groups =>
        [
            MenuPanels.Singleplayer.InventoryList,
            MenuPanels.Singleplayer.LoadoutList,
            MenuPanels.Singleplayer.SettingsList,
            LegacyPanels.Host.MapList,
        ];

    private static void ListMaps()
    {
        var rows = container.Object(MenuPanels.Singleplayer.MapContainer);
        foreach (var level in Maps.GetLevels())
        {
            var button = container.Spawn(MenuPanels.Singleplayer.MapButtonRow, rows).Get<Button>();
            // Escaped, so that a name with markup in it is shown as plain text.
            button.SetCaption(RichText.Escape(Maps.getName(level.id)));
            // Each pass has its own level, so each button keeps its own map number.
            button.Clicked += () => usedMap(level.id);
        }
    }

    private static void ShowMode()
    {
        modeCard.Show(mode);
        // Both lists are turned on first, since HideLoadoutInHardcore only turns them off; this
        // brings them back when the mode moves on from hardcore.
        container.Object(MenuPanels.Singleplayer.InventoryList).IsActive = container
            .Object(MenuPanels.Singleplayer.LoadoutList)
            .IsActive = true;
        container.Object(MenuPanels.Singleplayer.LoadoutNote).IsActive = false;
        HideLoadoutInHardcore();
    }

    private static void HideLoadoutInHardcore()
    {
        if (mode != GameMode.Hardcore)
            return;

        container.Object(MenuPanels.Singleplayer.InventoryList).IsActive = false;
        container.Object(MenuPanels.Singleplayer.LoadoutList).IsActive = false;
    }

    /// <summary>
    /// Draws both switches from the properties, so a handler has to change its property before it
    /// calls this.
    /// </summary>
    private static void ShowSwitches()
    {
        container.Widget<Label>(MenuPanels.Singleplayer.PVPButton).Text = pvp
            ? Texts.LABEL_PVP_ON
            : Texts.LABEL_PVP_OFF;
        container.ShowIcon(MenuPanels.Singleplayer.PVPIcon, pvp ? Icons.Pvp : Icons.Pve);
        container.Widget<Label>(MenuPanels.Singleplayer.SyncButton).Text = save
            ? Texts.LABEL_GLOBALSAVE
            : Texts.LABEL_LOCALSAVE;
        container.ShowIcon(MenuPanels.Singleplayer.SyncIcon, save ? Icons.SaveGlobal : Icons.SaveLocal);
    }

    private static TextField BindField(string key, string text, Action<string> changed)
    {
        var field = container.Widget<TextField>(key);
        // Filled before subscribing, so that the first text does not count as a change:
        // usedPlayers could otherwise run before the constructor has assigned fieldPlayers.
        field.Text = text;
        field.Changed += changed;
        return field;
    }
}
