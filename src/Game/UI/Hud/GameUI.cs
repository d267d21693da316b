namespace Quorzel;

/// <summary>
/// The overlay of a running game, and what the rest of the game asks of it. It comes and goes with the local player; whatever
/// is asked while there is none is dropped. Times are real seconds.
/// </summary>
public sealed class GameUI : Component
{
    private static GameUI? current;

    private Entity canvas = null!;
    private HudVitals vitals = null!;
    private HudChat chat = null!;
    private HudMessages messages = null!;
    private HudSights sights = null!;
    private DeathScreen deathScreen = null!;
    private FpsLine fpsLine = null!;
    private MarkersHud markers = null!;

    /// <summary>The whole HUD.</summary>
    public static ZizarovuPanel window { get; private set; } = null!;

    /// <summary>When the local player last hit a creature or a player.</summary>
    public static float lastHitmarker { get; set; } = float.MinValue;

    /// <summary>When the local player last hit something built.</summary>
    public static float lastStructmarker { get; set; } = float.MinValue;

    /// <summary>When the local player was last hurt.</summary>
    public static float lastFlash { get; set; } = float.MinValue;

    /// <summary>The player looks through an optic, which hides the HUD.</summary>
    public static bool binoculars { get; set; }

    /// <summary>The dot in the middle is wanted.</summary>
    public static bool cursor { get; set; } = true;

    /// <summary>The crosshair is wanted in place of the dot.</summary>
    public static bool crosshair { get; set; }

    /// <summary>A held item keeps the pointer free.</summary>
    public static bool locked { get; set; }

    /// <summary>The inventory is open for something in the world.</summary>
    public static bool interacting { get; set; }

    /// <summary>For how much longer a painkiller works.</summary>
    public static float pain { get; set; }
    public static bool painkilled { get; private set; }

    /// <summary>For how much longer a drug works.</summary>
    public static float drug { get; set; }
    public static bool drugged { get; private set; }

    /// <summary>True while night goggles are switched off.</summary>
    public static bool nvg { get; set; } = true;

    /// <summary>Translated; empty for none.</summary>
    public static string hint => Current?.messages.Hint ?? "";

    private static GameUI? Current => current.OrNull();

    public static void updateHealth() => Current?.vitals.ShowHealth();

    public static void updateFood() => Current?.vitals.ShowLevels();

    public static void updateWater() => Current?.vitals.ShowLevels();

    public static void updateSickness() => Current?.vitals.ShowLevels();

    public static void updateStamina() => Current?.vitals.ShowLevels();

    public static void updateBleeding() => Current?.vitals.ShowWarnings();

    public static void updateBones() => Current?.vitals.ShowWarnings();

    public static void updateRad() => Current?.vitals.ShowWarnings();

    public static void UpdateUnconscious() => Current?.deathScreen.ShowUnconscious();

    public static void updateDead() => Current?.deathScreen.ShowDead();

    public static void UpdateAllVitals()
    {
        updateHealth();
        Current?.vitals.ShowLevels();
        updateDead();
    }

    public static void updateChat() => Current?.chat.Redraw();

    /// <summary>Shows a short message, translated where there is a translation.</summary>
    /// <param name="icon">A texture's path, or empty.</param>
    /// <param name="update">Whether the time for which it is shown starts anew.</param>
    public static void openError(string text, string icon, bool update = true) =>
        Current?.messages.Open(text, icon, update);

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
        Look.pitch = pain = drug = 0f;
        Player.life.respawn(bed);
        Player.spawned = Clock.Real;
    }

    protected override void OnCreate()
    {
        canvas = Content.Instantiate(Prefabs.GameUI);
        binoculars = crosshair = locked = interacting = painkilled = drugged = false;
        (cursor, lastFlash, pain, drug) = (true, float.MinValue, 0f, 0f);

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

        Mixer.Current.MasterVolume = GameSettings.volume;
        chat.Redraw();
        Sun.tool.OrNull()?.cycle();
    }

    protected override void OnFrame()
    {
        ReadSwitches();
        WearOff();
        HudWindows.ReadKeys();
        chat.Advance();
        HudWindows.LockCursor();

        PauseUI.CountDown();
        deathScreen.CountDown();
        messages.Advance();
        sights.Advance();
        fpsLine.Advance();

        var isWanted = NetworkChat.chatting || (GraphicsSettings.hud && !binoculars);
        window.SetShown(isWanted && !LoadingScreen.loading && !Player.life.dead);
    }

    protected override void OnLateFrame() => KeysUI.CaptureKey();

    protected override void OnEndOfFrame() => messages.FollowTarget();

    protected override void OnDestroy()
    {
        Listen(false);
        markers.Forget();
        current = null;
        canvas.Destroy();
        ScreenBroker.lockCursor = NetworkChat.chatting = drugged = false;
    }

    /// <summary>What the network has to show the local player comes here while the HUD is up.</summary>
    private static void Listen(bool listens)
    {
        NetworkChat.onChanged -= updateChat;
        NetworkManager.onMessage -= ShowMessage;
        NetworkHandler.onRenowned -= ShowRenown;
        NetworkHandler.onMarked -= MarkHit;
        if (!listens)
            return;

        NetworkChat.onChanged += updateChat;
        NetworkManager.onMessage += ShowMessage;
        NetworkHandler.onRenowned += ShowRenown;
        NetworkHandler.onMarked += MarkHit;
    }

    private static void ShowMessage(string text, string icon) => openError(text, icon);

    private static void ShowRenown(string rank) => setAchievement(rank, Icons.Experience);

    private static void MarkHit() => lastHitmarker = Clock.Real;

    private static void WearOff()
    {
        (pain, drug) = (pain - Clock.Delta, drug - Clock.Delta);
        var wasPainkilled = painkilled;
        (painkilled, drugged) = (pain > 0f, drug > 0f);
        (pain, drug) = (MathF.Max(pain, 0f), MathF.Max(drug, 0f));
        if (painkilled != wasPainkilled)
            updateHealth();
    }

    private void ReadSwitches()
    {
        if (InputBroker.GetKeyDown(InputSettings.nvgKey))
        {
            nvg = !nvg;
            Sun.setVision(Player.clothes.hat, nvg);
            Noises.Click(Transform.Position);
        }
        if (InputBroker.GetKeyDown(InputSettings.hudKey))
            GraphicsSettings.hud = !GraphicsSettings.hud;
    }
}
