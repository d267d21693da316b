/*
 * Drives a running game from its start-up to a dedicated server, and gives a name each time a
 * screen is ready. The stops are lazy: after each name the tour stands still, and what follows,
 * often the closing of that screen, runs when the caller asks for the next, so a picture must be
 * taken in between. Each part goes on from the state that the one before it left, so the parts
 * keep their order, and one tour fits one studio. Waiting is done by running the studio's frames,
 * for a fixed time or until a condition holds.
 */
using Quorzel.MobileController;
using Quorzel.Mods;

namespace Quorzel.Gallery;

/// <summary>Takes a game that has just been started through its screens, filled as a player would find them.</summary>
public sealed class ScreenTour(Studio studio)
{
    private const float Evening = 0.54f;
    private const float SettlingSeconds = 2f;
    private const float DownwardDegrees = 33f;
    private const int Savings = 6000;
    private const int Lethal = 1000;
    private const float MarkedMetres = 40f;
    private const int RaidMinutes = 14;
    private const int RaidSeconds = 32;
    private const string EditedMapName = "Birch Hollow";
    private const string EditedHouse = "Level/packs/village/buildings/cottage";
    private const string EditedSpawner = "Level/nodes/spawners/policeZombie";
    private const float EditedAhead = 90f;
    private const float EditedSpawnerAside = 12f;

    /// <summary>The report of a raid that ended in an exit.</summary>
    private const int ByExtraction = 0;
    private const int SurvivedStatus = 0;

    private static readonly int[] Outfit = [ItemIds.WoodlandJacket, ItemIds.BuckskinTrousers, ItemIds.SchoolBag];

    /// <summary>
    /// Put into the new inventory and later into the older one. SelectItem looks for the axe among
    /// them, so it has to stay in this list.
    /// </summary>
    private static readonly int[] Finds =
    [
        ItemIds.WoodcuttersAxe,
        ItemIds.Bandage,
        ItemIds.Cloth,
        ItemIds.Log,
        ItemIds.TinnedStew,
        ItemIds.MineralWater,
    ];

    /// <summary>
    /// Title opens these in turn, after closing whatever the one before left on the screen.
    /// </summary>
    private static readonly (string Name, Action Open)[] Menus =
    [
        ("title", TitleUI.open),
        ("play", PlayUI.open),
        ("world set-up", ChooseKit),
        ("hosting", () => PlayUI.usedHost(new GuiFrame())),
        ("hosting, hardcore", () => ChooseMode(GameMode.Hardcore)),
        ("hosting, custom", () => ChooseMode(GameMode.Custom)),
        ("joining", ConnectUI.open),
        ("options", ConfigureUI.open),
        ("settings", SettingsUI.open),
        ("graphics", GraphicsUI.open),
        ("controls", KeysUI.open),
        ("language", LanguageUI.open),
        ("mods", ModUI.open),
        ("credits", CreditsUI.Open),
        ("premium currency", TEVUI.Open),
    ];

    /// <summary>Gives the name of each screen once it has been opened.</summary>
    public IEnumerable<string> Stops() => Account().Concat(Title()).Concat(Hands()).Concat(Windows()).Concat(Fates());

    /// <summary>
    /// Writes the description of a made-up language mod into the data folder, so that the mods
    /// screen has something to list. The folder's name is the same as the workId.
    /// </summary>
    private static void InstallMod() =>
        DataFolder.WriteText(
            $"{WorkshopManager.Folder}pl/info.json",
            Json.Write(
                new WorkInfo("Polski")
                {
                    workId = "pl",
                    workVersion = "1.2",
                    workType = "localization",
                    workDescription = "Pełne polskie tłumaczenie menu i przedmiotów.",
                }
            )
        );

    private static void ChooseKit()
    {
        // The savings are set before the screen opens, and the kit is picked once it is there.
        MoneySettings.Money = Savings;
        PlayUI.usedSingleplayer(new GuiFrame());
        Array.ForEach([7, 15, 20], LoadoutManager.SelectItem);
    }

    private static void ChooseMode(int mode)
    {
        // Presses the mode button until the wanted mode comes round, and not at all if it is
        // chosen already. A mode that the button never reaches would keep this loop running for
        // ever.
        while (SingleplayerUI.mode != mode)
            SingleplayerUI.usedMode(new GuiFrame());
    }

    private IEnumerable<string> Account()
    {
        // Comes before the first stop, so the mod is on the disk before the tour runs the game any
        // further.
        InstallMod();
        yield return "start-up";
        studio.RunUntil(() => Scene.Current.Name == "login");
        yield return "log in";
        // GetValues sorts by number, and the lowest value is left out, because the window has just
        // been shown as it first opens.
        foreach (var window in Enum.GetValues<CurrentWindow>().Skip(1))
        {
            LoginSystemUI.Instance!.currentWindow = window;
            yield return $"{window}";
        }
        LoginSystemUI.Instance!.currentWindow = CurrentWindow.Login;
        // Lets the login window fade in before the attempt starts, so that its failure shows on a
        // settled panel.
        studio.Run(ZizarovuPanel.FadeSeconds);
        LoginSystemUI.Instance.Run(LoginSystemUI.Instance.LoginEnumerator());
        yield return "a failed login";
        // Going on as a guest is what leads to the title screen that Title waits for.
        LoginData.Instance!.ContinueAsGuest();
        yield return "waiting";
    }

    private IEnumerable<string> Title()
    {
        // The news label serves as the sign that the title's interface has been built; the menus
        // cannot be opened sooner.
        studio.RunUntil(() => TitleUI.labelNews is not null);
        studio.SetHour(Evening);
        foreach (var (name, open) in Menus)
        {
            // An error box or a menu left open by the last entry would otherwise lie over this
            // one.
            RegisterUI.closeError();
            TitleUI.DisableAll();
            open();
            yield return name;
        }
    }

    private IEnumerable<string> Hands()
    {
        // Hosts a game on the island with this same studio and returns once the player is loaded.
        // The armoury is not disposed here, since that would dispose the studio, which the later
        // parts still use.
        var armoury = new Armoury(studio);
        var report = ZizarovuManager.Require(HudPanels.StartGame.Panel);
        // Waits until the label holds the whole text of the report, so that the picture does not
        // catch it half filled.
        studio.RunUntil(() => report.Widget<Label>(HudPanels.StartGame.Text).Text == StartScreen.Text());
        yield return "field report";
        // The report goes away by itself; the next pictures need a free view.
        studio.RunUntil(() => !report.IsShown);
        Array.ForEach(Outfit, piece => Player.clothes.Change(ItemType.getType(piece), piece));
        armoury.Hold(ItemIds.AssaultRifle);
        // One picture shows several things at once: the frame counter setting, a chat line, a hat
        // and an error. The setting is turned off again right after the stop, while the error
        // needs time to go.
        GameSettings.fps = true;
        NetworkChat.sendChat("Anyone near the grain elevator?");
        Player.clothes.SetHatState("64");
        GameUI.openError(Texts.ERROR_NO_SPACE, Icons.Error);
        yield return "armed";
        GameSettings.fps = false;
        ShowTouch(true);
        yield return "armed, by touch";
        PauseUI.open();
        // Opens the touch layout from the pause menu while the touch controls are still shown.
        PauseUI.usedKeys();
        yield return "touch layout";
        PauseUI.close();
        ShowTouch(false);
        // Runs out the error's time, so that it is gone before the attachments are shown.
        studio.Run(RegisterUI.ERROR_TIMEOUT);
        // The key stays down across the stop, because the attachments are shown while it is held.
        // It is let go when the tour goes on.
        armoury.Input.Press(InputSettings.attachmentKey);
        yield return "attachments";
        armoury.Input.Release(InputSettings.attachmentKey);
        armoury.Hold(ItemIds.Pda);
        // The map is seen with the device raised, so the aim key is held until after the stop.
        armoury.Aim();
        yield return "map";
        armoury.Input.Release(InputSettings.aimKey);
        // Leaves the hands empty for the windows that follow.
        Equipment.dequip();
    }

    private IEnumerable<string> Windows()
    {
        // Fills the inventory first, as several of the windows below show these items.
        Array.ForEach(Finds, id => Player.playerInventory.TryAddItem(id, 1));
        (string, Action, Action)[] windows =
        [
            ("inventory", InventoryUI.open, InventoryUI.close),
            ("an item", SelectItem, InventoryUI.close),
            ("blueprints", OpenBlueprints, InventoryUI.close),
            ("chest", () => UsePlaced(ItemIds.SupplyChest, metresAhead: 2f), InventoryUI.close),
            ("note", () => UsePlaced(ItemIds.Note, metresAhead: 1f), InventoryUI.close),
            ("gestures", EmoteUI.open, EmoteUI.close),
            ("players", PlayersUI.open, PlayersUI.close),
            ("bans", OpenBans, PlayersUI.close),
            ("pause", PauseUI.open, PauseUI.close),
            ("the older inventory", OpenCells, InventoryUI.close),
        ];
        // Each window is closed only when the next stop is asked for, and before the next one
        // opens, so no two lie over each other.
        foreach (var (name, open, close) in windows)
        {
            open();
            yield return name;
            close();
        }
        // The chest and the note were set down ahead and have not been taken away. The view tilts
        // down towards them, and is levelled again so that the marker ahead comes into sight.
        Look.pitch = DownwardDegrees;
        yield return "a hint";
        Look.pitch = 0f;
        var marked = MarkAhead();
        yield return "a marker";
        // Without this the marker would stay in the pictures of the parts that follow.
        MarkersManager.RemoveMarker(marked);
    }

    /// <summary>The touch controls, as the first touch of a touch screen brings them, or away again.</summary>
    private void ShowTouch(bool isShown)
    {
        Stage.Current.Get<InputSystem>().HasTouch = isShown;
        // Clearing the flag alone does not remove controls that are already built, so their whole
        // canvas is destroyed. The null checks cover a game that has not built them.
        if (!isShown)
            ControllerManager.Instance?.Entity.FindAbove<Canvas>()?.Entity.Destroy();
        // Both ways take the time of a fade, so the caller can go on at once with a settled
        // screen.
        studio.Run(ZizarovuPanel.FadeSeconds);
    }

    /// <summary>A crossing's marker on a point ahead, as the player sees one on the way to it.</summary>
    private static string MarkAhead()
    {
        // The caller needs this id to remove the marker again.
        const string id = "gallery_marker";
        var target = new Entity("marked");
        target.Transform.Position = Player.model!.Transform.Position + Player.model.Transform.Forward * MarkedMetres;
        MarkersManager.ShowMarker(id, target, Transit.MarkerIcon, "Harrow", MarkerType.PointMarker);
        return id;
    }

    private static void SelectItem()
    {
        InventoryUI.open();
        // Relies on Windows having put the finds into the inventory: a search without a result
        // would pass null on.
        PlayerInventoryUI.UsedItem(Player.playerInventory.SearchItem(slot => slot.id == ItemIds.WoodcuttersAxe)!);
    }

    private static void OpenCells()
    {
        // Player.inventory is another store than the playerInventory used elsewhere in the tour.
        // It gets 4 by 3 cells, and is filled before the window opens.
        Player.inventory.resize(setWidth: 4, setHeight: 3, setCapacity: 20_000);
        Array.ForEach(Finds, id => Player.inventory.tryAddItem(id, 1));
        InventoryUI.open();
    }

    private void OpenBans()
    {
        PlayersUI.open();
        // The tab is reached with the pointer, so the panel must have faded in before its place on
        // the screen is read.
        studio.Run(ZizarovuPanel.FadeSeconds);
        var input = studio.Stage.Get<InputSystem>();
        input.MovePointer(ZizarovuManager.Require("Players_Panel").Widget<Box>("Bans_Tab_Button").ScreenRect.Center);
        input.Tap(Key.Mouse0);
    }

    private static void OpenBlueprints()
    {
        InventoryUI.open();
        // The blueprints take the place of the status panel. Closing the inventory afterwards is
        // all that Windows does to put both away.
        StatusUI.close();
        BlueprintsUI.open();
    }

    private static void UsePlaced(int id, float metresAhead)
    {
        var place = Player.model!.Transform.Position + Player.model.Transform.Forward * metresAhead;
        SpawnBarricades.placeBarricade(id, place, Vector3.Zero, BarricadeStats.getState(id));
        // The placed thing is found again by the very point where it was put, and triggered as if
        // the player had used it, which opens its window.
        SpawnBarricades.Find<Interactable>(place)!.trigger();
    }

    /// <summary>The title's report of a raid won with one quest done.</summary>
    private static void ShowRaidEnd()
    {
        (ServerSetting.raid_result, ServerSetting.raid_status) = (ByExtraction, SurvivedStatus);
        // Only the time of day counts here: 14 minutes and 32 seconds, on the first date that a
        // DateTime can hold.
        ServerSetting.raid_time = new DateTime(1, 1, 1, 0, RaidMinutes, RaidSeconds);
        RaidLog.raid_quests = [new CurrentQuest(new Quest(), "Mara", QuestStatus.Complete)];
        RaidEndUI.Open();
    }

    /// <summary>A new map in the editor, and the question as it is left with a hill that is not saved.</summary>
    private IEnumerable<string> Editor()
    {
        // The editor flag and the new map's id must be set before hosting, which starts the game
        // from these settings, as Armoury does with its own.
        ServerSetting.isEditor = true;
        ServerSetting.map = Level.CreateNewMap(EditedMapName, (int)ELevelSize.TINY).id;
        Studio.Host();
        studio.RunUntil(() => EditorSpawnUI.active && !LoadingScreen.loading);
        // The editor may be active a little before its view has come to rest, so the first picture
        // waits.
        studio.Run(SettlingSeconds);
        yield return "map editor";
        ShowTouch(true);
        yield return "map editor, by touch";
        ShowTouch(false);
        // A nested iterator runs only as its names are taken, so each one is passed on singly to
        // keep the tour standing still at every stop.
        foreach (var stop in EditorObjects())
            yield return stop;
        // Raises a hill at the middle of the map. It gives the terrain pictures something to show,
        // and is never saved, so that Escape brings up the question about leaving.
        LevelGround.adjust(Vector3.Zero, size: 20, strength: 1f, edit2: false);
        foreach (var stop in Terrain())
            yield return stop;
        studio.Stage.Get<InputSystem>().Tap(Key.Escape);
        yield return "leaving the editor";
        NetworkTools.Leave();
        // Leaving takes some frames; the next part must not begin while the old level still
        // stands.
        studio.RunUntil(() => !Level.root.Exists() && !LoadingScreen.loading);
    }

    /// <summary>A house and a spawner placed before the camera, the spawner in the inspector and the Nodes folder open.</summary>
    private IEnumerable<string> EditorObjects()
    {
        var panel = EditorUI.editorSpawnUI;
        // The camera's direction is flattened and brought back to length 1, so the house stands 90
        // metres off along the ground however steeply the camera looks down.
        var ahead = Camera.Main!.Transform.Position + Camera.Main.Transform.Forward.Flat().Normalized() * EditedAhead;
        LevelObjects.CreateObject(EditedHouse, ahead with { Y = Ground.height(ahead) });
        // Set 12 metres to the side on both axes, so that the house does not hide it. Its height
        // is taken anew, since the ground may differ there.
        var spawnerAt = ahead + new Vector3(EditedSpawnerAside, 0f, -EditedSpawnerAside);
        var spawner = LevelObjects.CreateObject(EditedSpawner, spawnerAt with { Y = Ground.height(spawnerAt) })!;
        studio.Run(SettlingSeconds);
        panel.hierarchy.Select(spawner);
        var input = studio.Stage.Get<InputSystem>();
        // Opens the folder with a click on its slot, as a user would; First throws if no slot has
        // that name.
        var nodes = EditorSpawnUI.window.Object(ObjectPanel.AssetsContent).Children.First(slot => slot.Name == "Nodes");
        input.MovePointer(nodes.Get<Box>().ScreenRect.Center);
        input.Tap(Key.Mouse0);
        // Takes the pointer off the slot, so that it does not stay highlighted in the picture.
        input.MovePointer(Vector2.Zero);
        studio.Run(SettlingSeconds);
        yield return "map editor objects";
        // Lets go of the spawner, so that its handles do not show up in the terrain pictures.
        panel.ClearGizmoTargets();
    }

    /// <summary>The terrain panel in each of its modes, with the brush on the hill in the middle of the screen.</summary>
    private IEnumerable<string> Terrain()
    {
        var input = studio.Stage.Get<InputSystem>();
        // The panel is opened with a click on its toolbar button; afterwards only the mode is
        // switched, directly.
        input.MovePointer(EditorUI.tools.Widget<Box>(EditorPanels.Tools.TerrainButton).ScreenRect.Center);
        input.Tap(Key.Mouse0);
        studio.Run(ZizarovuPanel.FadeSeconds);
        // The brush follows the pointer, so it is put in the middle of the screen and left there
        // for all the modes.
        input.MovePointer(Screen.Size / 2f);
        studio.Run(SettlingSeconds);
        foreach (var mode in Enum.GetValues<ETerrainMode>())
        {
            EditorTerrainUI.OpenMode(mode);
            studio.Run(ZizarovuPanel.FadeSeconds);
            yield return $"terrain, {mode.ToString().ToLowerInvariant()}";
        }
    }

    private IEnumerable<string> Fates()
    {
        // Vehicles whose hint is empty are passed over, as they offer the player nothing to use.
        // The map must hold one that does, or First throws.
        var car = Scene.Current.FindAll<Vehicle>().First(each => each.hint() != "");
        car.trigger();
        studio.Run(SettlingSeconds);
        yield return "driving";
        ShowTouch(true);
        yield return "driving, by touch";
        ShowTouch(false);
        // The player has to be out of the car before the next two stops show him unconscious and
        // dead.
        car.ejectAll();
        Player.life.askUnconscious(true);
        yield return "unconscious";
        Player.life.damage(Lethal, "You were mauled by a zombie.", Life.AnyLimb);
        yield return "dead";

        NetworkTools.Leave();
        // Waits for the level to be gone and then lets the title settle, because the raid's report
        // is opened over it.
        studio.RunUntil(() => !Level.root.Exists() && !LoadingScreen.loading);
        studio.Run(SettlingSeconds);
        ShowRaidEnd();
        yield return "raid over";
        RaidEndUI.Close();
        foreach (var stop in Editor())
            yield return stop;
        // Comes last, since this setting is not put back, and the host then shows a panel of its
        // own and not a player's view.
        ServerSetting.dedicated = true;
        Studio.Host();
        studio.RunUntil(() => ZizarovuManager.GetPanel("Dedicated_Panel") is not null && !LoadingScreen.loading);
        yield return "hosting without playing";
    }
}
