using Quorzel.Saves;

namespace Quorzel;

/// <summary>The world set-up screen, where every game begins that this machine runs itself: alone, hosted or edited.</summary>
public sealed class SingleplayerUI
{
    public const string PLAYER_MODE = "PlayerSettings_Mode";

    private const string Profile = "player";
    private const string SinglePlayerPort = "25565";
    private const string DeprecatedMap = "Skole";

    private static ZizarovuPanel? container;
    private static MapCard mapCard = null!;
    private static ModeCard modeCard = null!;
    private static HostForm hostForm = null!;
    private static Button resetButton = null!;
    private static Button playButton = null!;
    private static int lastMode = GameMode.Shooter;

    /// <summary>The map chosen last, by its id, since the editor lists fewer maps than single player.</summary>
    private static int? lastMap;

    public SingleplayerUI()
    {
        container = ZizarovuManager.Require(MenuPanels.Singleplayer.Panel);
        container.visible = false;
        (mapCard, modeCard, hostForm) = (new MapCard(container), new ModeCard(container), new HostForm(container));
        _ = new NewMapForm(container);
        playButton = container.Bind(MenuPanels.Singleplayer.PlayButton, Texts.LABEL_PLAYSINGLE, UsedPlay);
        container.Bind(MenuPanels.Singleplayer.SuperHostButton, null, usedSuperHost);
        container.Bind(MenuPanels.Singleplayer.NormalButton, null, usedMode);
        container.Bind(MenuPanels.Singleplayer.BackButton, Texts.LABEL_BACK, usedBack);
        resetButton = container.Bind(MenuPanels.Singleplayer.ResetButton, null, UsedReset);
        VisuallyUpdateMode();
    }

    /// <summary>Whether it shows the host's form.</summary>
    public static bool isHost { get; set; }

    public static LevelInfo? map { get; private set; }
    public static int mode { get; private set; } = GameMode.Shooter;

    /// <summary>A loadout is for a fresh start only, and never for a hardcore one.</summary>
    private static bool OffersLoadout => !ServerSetting.isEditor && mode != GameMode.Hardcore && !SaveExists();

    /// <summary>Builds the screen anew from the maps and the choices, and shows it.</summary>
    public static void open()
    {
        if (!container.Exists())
            return;

        var maps = ListedMaps();
        var chosen = Math.Max(maps.FindIndex(each => each.id == lastMap), 0);
        mapCard.List(maps, chosen, usedMap);
        ServerSetting.mode = mode = lastMode;
        LoadMode();
        ModeCard.ReadChances(Profile);
        VisuallyUpdateMode();
        container.Open();

        map = maps.ElementAtOrDefault(chosen);
        ServerSetting.map = map?.id ?? ServerSetting.map;
        updateInfo();
        ShowGroups(container);
    }

    /// <param name="onHost">A game is starting, which may be the editor.</param>
    public static void close(bool onHost)
    {
        ServerSetting.isEditor &= onHost;
        container.OrNull()?.Hide();
    }

    public static void usedBack()
    {
        close(onHost: false);
        PlayUI.open();
    }

    public static void usedMap(int index)
    {
        lastMap = ListedMaps().ElementAtOrDefault(index)?.id;
        open();
    }

    /// <summary>Shows the screen with that map chosen, as after it was made.</summary>
    public static void Select(LevelInfo chosen)
    {
        lastMap = chosen.id;
        open();
    }

    public static void usedMode(GuiFrame frame)
    {
        ServerSetting.mode = lastMode = mode = (mode + 1) % ModeCard.ModeCount;
        SaveMode();
        open();
    }

    public static void usedSingleplayer()
    {
        if (map is null)
            return;
        if (map.name == DeprecatedMap)
        {
            RegisterUI.Refuse(TextKeys.MapDeprecated);
            return;
        }

        close(onHost: true);
        (ServerSetting.name, ServerSetting.pvp, ServerSetting.save) = ("singleplayer", true, false);
        Start(map, players: 1, SinglePlayerPort, password: "", dedicated: false);
    }

    public static void usedHost() => Host(dedicated: false);

    /// <summary>Hosts without a player of its own.</summary>
    public static void usedSuperHost() => Host(dedicated: true);

    /// <summary>Whether the chosen map has a saved world in the chosen mode.</summary>
    public static bool SaveExists() => map is not null && SaveSystem.HasKey($"structures_{map.id}_{mode}", $"{map.id}");

    /// <summary>Hardcore is never stored, since profile files are closed in that mode.</summary>
    public static void SaveMode()
    {
        var record = $"{mode}_{(ServerSetting.pvp ? 1 : 0)}_{(ServerSetting.save ? 1 : 0)}_";
        SaveSystem.SetString(PLAYER_MODE, Sneaky.sneak(record), Profile);
    }

    /// <summary>Takes the stored mode, unless the record makes no sense; gives the record as it is stored.</summary>
    public static string LoadMode()
    {
        var record = SaveSystem.GetString(PLAYER_MODE, "", Profile);
        var first = Packer.unpack(Sneaky.expose(record), '_').FirstOrDefault();
        if (int.TryParse(first, out var stored) && stored >= 0 && stored < ModeCard.ModeCount)
            ServerSetting.mode = mode = stored;
        return record;
    }

    /// <summary>With no map to play, Play cannot be pressed, and the editor says how to make one.</summary>
    public static void updateInfo()
    {
        mapCard.Describe(map, ServerSetting.isEditor ? TextKeys.NoEditableMaps : null);
        playButton.Interactable = map is not null;
        resetButton.Entity.IsActive = SaveExists();
        ArmReset(false);
    }

    public static void VisuallyUpdateMode() => modeCard.Show(mode);

    /// <summary>The editor lists only the maps that may be edited.</summary>
    private static List<LevelInfo> ListedMaps() =>
        MapsLoader.levels.FindAll(each => each.isEditable || !ServerSetting.isEditor);

    private static void ShowGroups(ZizarovuPanel panel)
    {
        hostForm.Show(isHost);
        panel.Widget<Label>(MenuPanels.Singleplayer.SetupTitle).Text =
            isHost ? Texts.LABEL_HOST
            : ServerSetting.isEditor ? TranslationManager.Do(TextKeys.MapEditor)
            : Texts.LABEL_SINGLEPLAYER;
        panel.Object(MenuPanels.Singleplayer.EditorList).IsActive = ServerSetting.isEditor;
        panel.Object(MenuPanels.Singleplayer.SettingsList).IsActive = !ServerSetting.isEditor;
        panel.Object(MenuPanels.Singleplayer.InventoryList).IsActive = panel
            .Object(MenuPanels.Singleplayer.LoadoutList)
            .IsActive = OffersLoadout;
        panel.Object(MenuPanels.Singleplayer.LoadoutNote).IsActive = !OffersLoadout && !ServerSetting.isEditor;
        if (!ServerSetting.isEditor)
            LoadoutManager.OpenMenu(panel, mode);
    }

    private static void UsedPlay()
    {
        if (isHost)
            usedHost();
        else
            usedSingleplayer();
    }

    private static void UsedReset()
    {
        if (!resetButton.IsSelected)
        {
            ArmReset(true);
            return;
        }

        if (SaveExists())
            Savedata.ResetProgress($"{map!.id}");
        open();
    }

    private static void ArmReset(bool isArmed)
    {
        resetButton.IsSelected = isArmed;
        resetButton.SetCaption(
            TranslationManager.Do(isArmed ? "Erase this map's saves in every mode?" : "Reset progress")
        );
    }

    private static void Host(bool dedicated)
    {
        if (map is null || HostForm.name == "")
            return;
        if (!HostForm.HasUsablePort)
        {
            RegisterUI.Refuse(TextKeys.PortRule);
            return;
        }

        close(onHost: false);
        (ServerSetting.name, ServerSetting.pvp, ServerSetting.save) = (HostForm.name, HostForm.pvp, HostForm.save);
        Start(map, HostForm.players, HostForm.port, HostForm.password, dedicated);
    }

    private static void Start(LevelInfo chosen, int players, string port, string password, bool dedicated)
    {
        modeCard.StoreChances(Profile);
        if (!dedicated && !ServerSetting.isEditor)
            LoadoutManager.UseItems();

        (ServerSetting.map, ServerSetting.mode, ServerSetting.transit) = (chosen.id, mode, ServerSetting.None);
        (ServerSetting.dedicated, ServerSetting.open) = (dedicated, false);
        (ServerSetting.password, ServerSetting.passworded) = (password, password != "");
        SaveMode();
        SaveSystem.SetString("PlayerSettings_Logged", "", Profile);

        RegisterUI.openInfo(Texts.INFO_CONNECTING, Icons.Go);
        NetworkTools.host(players, port, password, isPublic: false, ip: "");
    }
}
