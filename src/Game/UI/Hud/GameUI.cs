namespace Quorzel;

/// <summary>
/// The overlay of a running game, and what the rest of the game asks of it. It comes and goes with the local player; whatever
/// is asked while there is none is dropped. The world asks through <see cref="Hud"/>, which also holds the flags shown here.
/// </summary>
public sealed class GameUI : Component, IHud
{
    private static GameUI? current;

    private Entity canvas = null!;
    private Entity? touchControls;
    private HudVitals vitals = null!;
    private HudChat chat = null!;
    private HudMessages messages = null!;
    private HudSights sights = null!;
    private DeathScreen deathScreen = null!;
    private FpsLine fpsLine = null!;
    private MarkersHud markers = null!;

    /// <summary>The whole HUD.</summary>
    public static ZizarovuPanel window { get; private set; } = null!;

    /// <summary>Translated; empty for none.</summary>
    public static string hint => Current?.messages.Hint ?? "";

    private static GameUI? Current => current.OrNull();

    void IHud.openError(string text, string icon, bool update) => openError(text, icon, update);

    void IHud.setHint(string text, Entity? target, string icon) => setHint(text, target, icon);

    void IHud.setAchievement(string text, string icon) => setAchievement(text, icon);

    bool IHud.inventoryOpen => InventoryUI.state;

    bool IHud.paused => PauseUI.state;

    void IHud.closePause() => PauseUI.close();

    void IHud.Show(VitalSign sign)
    {
        Action show = sign switch
        {
            VitalSign.Health => updateHealth,
            VitalSign.Food => updateFood,
            VitalSign.Water => updateWater,
            VitalSign.Sickness => updateSickness,
            VitalSign.Stamina => updateStamina,
            VitalSign.Bleeding => updateBleeding,
            VitalSign.Bones => updateBones,
            VitalSign.Radiation => updateRad,
            VitalSign.Unconscious => UpdateUnconscious,
            VitalSign.Dead => updateDead,
            _ => UpdateAllVitals,
        };
        show();
    }

    public static void updateHealth() => Current?.vitals.ShowHealth();

    public static void updateFood() => Current?.vitals.ShowLevels();

    public static void updateWater() => Current?.vitals.ShowLevels();

    public static void updateSickness() => Current?.vitals.ShowLevels();

    public static void updateStamina() => Current?.vitals.ShowLevels();

    public static void updateBleeding() => Current?.vitals.ShowWarnings();

    public static void updateBones() => Current?.vitals.ShowWarnings();

    public static void updateRad() => Current?.vitals.ShowWarnings();

    public static void UpdateUnconscious()
    {
        Current?.deathScreen.ShowUnconscious();
        Current?.ShowMarkers();
    }

    public static void updateDead()
    {
        Current?.deathScreen.ShowDead();
        Current?.ShowMarkers();
    }

    /// <summary>Markers point the way for the living: the death screen and a faint cover the view without them.</summary>
    private void ShowMarkers() => markers.SetShown(!Player.life.dead && !Player.life.unconscious);

    public static void UpdateAllVitals()
    {
        updateHealth();
        Current?.vitals.ShowLevels();
        updateDead();
    }

    [Hears(typeof(NetworkChat), nameof(NetworkChat.onChanged))]
    public static void updateChat() => Current?.chat.Redraw();

    /// <summary>Shows a short message, translated where there is a translation.</summary>
    /// <param name="icon">A texture's path, or empty.</param>
    /// <param name="update">Whether the time for which it is shown starts anew.</param>
    public static void openError(string text, string icon, bool update = true) =>
        Current?.messages.Open(text, icon, update);

    [Hears(typeof(QuestInteract), nameof(QuestInteract.onCountdownOver))]
    public static void closeError() => Current?.messages.Close();

    /// <summary>Says what can be done with the target, next to it; an empty text takes the hint away.</summary>
    public static void setHint(string text, Entity? target, string icon) =>
        Current?.messages.SetHint(text, target, icon);

    /// <summary>Announces a milestone, once on this device.</summary>
    public static void setAchievement(string text, string icon)
    {
        var key = $"{text.Replace(' ', '_')}_achievement";
        if (Current is null || SettingsStore.Has(key))
            return;

        SettingsStore.SetInt(key, 1);
        openError(text, icon);
    }

    public static void usedBed() => Current?.deathScreen.UseBed();

    public static void usedRespawn(bool bed)
    {
        Stance.change(Stance.Standing);
        Equipment.dequip();
        Look.pitch = Hud.pain = Hud.drug = 0f;
        Player.life.respawn(bed);
        Player.spawned = Clock.Real;
    }

    protected override void OnCreate()
    {
        canvas = Content.Instantiate(Prefabs.GameUI);
        Hud.Open(this);
        window = ZizarovuManager.Require(HudPanels.Vitals.Panel);
        (vitals, chat, sights) = (new HudVitals(window), new HudChat(window), new HudSights(window));
        (messages, deathScreen, fpsLine) = (new HudMessages(), new DeathScreen(), new FpsLine());
        markers = new MarkersHud();
        current = this;
        Listen(true);

        _ = new InventoryUI();
        _ = new TradeUI();
        _ = new PlayerInventoryUI();
        _ = new PauseUI();
        _ = new TransitUI();
        _ = new EmoteUI();
        _ = new PlayersUI();
        _ = new DialogueWindow();

        ShowTouchControls();
        Mixer.Current.MasterVolume = GameSettings.volume;
        chat.Redraw();
        Sun.tool.OrNull()?.cycle();
    }

    protected override void OnFrame()
    {
        ShowTouchControls();
        ReadSwitches();
        WearOff();
        HudWindows.ReadKeys();
        chat.Advance();
        HudWindows.LockCursor();

        PauseUI.CountDown();
        deathScreen.Advance();
        messages.Advance();
        vitals.Advance();
        sights.Advance();
        fpsLine.Advance();

        var isWanted = NetworkChat.chatting || (GraphicsSettings.hud && !Hud.binoculars);
        window.SetShown(isWanted && !LoadingScreen.loading && !Player.life.dead);
    }

    protected override void OnLateFrame() => KeysUI.CaptureKey();

    protected override void OnEndOfFrame() => messages.FollowTarget();

    protected override void OnDestroy()
    {
        Listen(false);
        markers.Forget();
        current = null;
        Hud.Close(this);
        canvas.Destroy();
        touchControls?.Destroy();
        ScreenBroker.lockCursor = NetworkChat.chatting = false;
    }

    /// <summary>What the network has to show the local player comes here while the HUD is up.</summary>
    private static void Listen(bool listens)
    {
        Listening.Set(typeof(GameUI), listens);
    }

    [Hears(typeof(NetworkManager), nameof(NetworkManager.onMessage))]
    private static void ShowMessage(string text, string icon) => openError(text, icon);

    [Hears(typeof(QuestInteract), nameof(QuestInteract.onMessage))]
    [Hears(typeof(QuestInteract), nameof(QuestInteract.onCountdown))]
    private static void ShowQuestNews(string text) => openError(text, "", true);

    [Hears(typeof(NetworkHandler), nameof(NetworkHandler.onRenowned))]
    private static void ShowRenown(string rank) => setAchievement(rank, Icons.Experience);

    [Hears(typeof(NetworkHandler), nameof(NetworkHandler.onMarked))]
    private static void MarkHit() => Hud.lastHitmarker = Clock.Real;

    /// <summary>As the game starts, or as soon as the screen is first touched.</summary>
    private void ShowTouchControls()
    {
        if (!touchControls.Exists() && TouchInput.isWanted)
            touchControls = Content.Instantiate(Prefabs.GameInput);
    }

    private static void WearOff()
    {
        if (Hud.WearOff(Clock.Delta))
            updateHealth();
    }

    private void ReadSwitches()
    {
        if (InputBroker.GetKeyDown(InputSettings.nvgKey))
        {
            Hud.nvg = !Hud.nvg;
            Sun.setVision(Player.clothes.hat, Hud.nvg);
            Noises.Click(Transform.Position);
        }
        if (InputBroker.GetKeyDown(InputSettings.hudKey))
            GraphicsSettings.hud = !GraphicsSettings.hud;
        // In a raid, the chat key held keeps the time left on screen.
        if (ServerSetting.IsHardcore && InputBroker.GetKey(InputSettings.chatKey))
            QuestInteract.ShowExTime();
    }
}
