namespace Quorzel;

/// <summary>The menu behind Escape. The game goes on meanwhile, so leaving and giving up take a wait where players can fight.</summary>
public sealed class PauseUI
{
    private const int LeaveDelaySeconds = 10;
    private const int ResetDelaySeconds = 5;

    private static readonly string[] OptionPanels = ["Keys_Panel", "Settings_Panel", "Graphics_Panel"];

    private static ZizarovuPanel container = null!;
    private static Button leaveButton = null!;
    private static Button resetButton = null!;

    /// <summary>The real time at which it was opened.</summary>
    private static float timer;

    public PauseUI()
    {
        container = ZizarovuManager.Require("Pause_Panel");
        container.Bind("Keys_Button", Texts.LABEL_KEYS, usedKeys);
        container.Bind("Graphics_Button", Texts.LABEL_GRAPHICS, usedGraphics);
        container.Bind("Settings_Button", Texts.LABEL_SETTINGS, usedSettings);
        leaveButton = container.Bind("Leave_Button", Texts.LABEL_LEAVE, usedLeave);
        resetButton = container.Bind("Reset_Button", Texts.LABEL_RESET, usedReset);
        container.Bind("No_Button", Texts.LABEL_NO, usedNo);
        container.Bind("Yes_Button", Texts.LABEL_YES, usedYes);
        container.visible = state = false;
        RefreshQuestList([]);

        _ = new KeysUI();
        _ = new GraphicsUI();
        _ = new SettingsUI();
    }

    /// <summary>Whether it is open, also while another screen lies over it.</summary>
    public static bool state
    {
        get => field && container.Exists();
        private set;
    }

    public static void open()
    {
        (state, timer) = (true, Clock.Real);
        container.Open();
        AskToConfirm(false);
        GameUI.window.visible = false;
    }

    public static void close()
    {
        closeMini();
        state = false;
        container.Hide();
        GameUI.window.visible = true;
        KeysUI.close();
        GraphicsUI.close();
        SettingsUI.close();
    }

    /// <summary>Makes way for another screen.</summary>
    public static void openMini() => container.Hide();

    /// <summary>Comes back from another screen.</summary>
    public static void closeMini()
    {
        foreach (var key in OptionPanels)
            ZizarovuManager.Require(key).visible = false;
        KeysUI.binding = KeysUI.NoBinding;
        container.Show();
    }

    public static void usedKeys() => Cover(KeysUI.open);

    public static void usedGraphics() => Cover(GraphicsUI.open);

    public static void usedSettings() => Cover(SettingsUI.open);

    public static void usedLeave()
    {
        if (PvpDelay.SecondsLeft(timer, LeaveDelaySeconds) > 0)
            return;

        close();
        NetworkTools.Leave();
    }

    public static void usedReset() => AskToConfirm(PvpDelay.SecondsLeft(timer, ResetDelaySeconds) == 0);

    public static void usedNo() => AskToConfirm(false);

    public static void usedYes()
    {
        close();
        SpawnPlayers.reset();
    }

    public static void RefreshQuestList(IEnumerable<CurrentQuest> quests)
    {
        if (!container.Exists())
            return;

        var list = container.Object("Quests_Container");
        var shown = quests.Where(entry => entry.status != QuestStatus.Closed).ToList();
        list.DestroyChildren();
        foreach (var entry in shown)
        {
            var (title, about) = (
                TranslationManager.Do(entry.quest.title),
                TranslationManager.Do(entry.quest.shortDescription)
            );
            container.Spawn("Quest_Button", list).FindBelow<Label>()!.Text =
                $"{title}  -  <i>{TranslationManager.Do($"{entry.status}")}</i>\n    {about}";
        }
        container.Object("Quests_Window").IsActive = shown.Count > 0;
    }

    internal static void CountDown()
    {
        if (!state)
            return;

        leaveButton.SetCaption(PvpDelay.Caption(Texts.LABEL_LEAVE, timer, LeaveDelaySeconds));
        resetButton.SetCaption(PvpDelay.Caption(Texts.LABEL_RESET, timer, ResetDelaySeconds));
    }

    private static void Cover(Action openScreen)
    {
        openMini();
        openScreen();
    }

    private static void AskToConfirm(bool isAsking)
    {
        resetButton.Entity.IsActive = !isAsking && !ServerSetting.IsHardcore;
        container.Object("Confirm_Row").IsActive = isAsking;
    }
}
