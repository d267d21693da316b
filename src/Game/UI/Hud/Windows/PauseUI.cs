/*
 * Runs the pause menu, its option screens, its quest list and the question before a reset. The
 * constructor binds the buttons and builds the option screens, so it must run before open. Opening
 * notes the time, from which both waits are counted, and hides the game's own window; closing
 * brings that window back. An option screen covers the menu through openMini, and closeMini
 * uncovers it again. Quest news rebuilds the list, open or not.
 */
namespace Quorzel;

/// <summary>The menu behind Escape. The game goes on meanwhile, so leaving and giving up take a wait where players can fight.</summary>
public sealed class PauseUI
{
    private const int LeaveDelaySeconds = 10;
    private const int ResetDelaySeconds = 5;

    /// <summary>
    /// The panels that closeMini hides. An option screen that is not listed stays visible when the
    /// menu comes back.
    /// </summary>
    private static readonly string[] OptionPanels =
    [
        OptionsPanels.Keys.Panel,
        OptionsPanels.Settings.Panel,
        OptionsPanels.Graphics.Panel,
    ];

    private static ZizarovuPanel container = null!;
    private static Button leaveButton = null!;
    private static Button resetButton = null!;

    /// <summary>The real time at which it was opened.</summary>
    private static float timer;

    public PauseUI()
    {
        container = ZizarovuManager.Require(HudPanels.Pause.Panel);
        container.Bind(HudPanels.Pause.KeysButton, Texts.LABEL_KEYS, usedKeys);
        container.Bind(HudPanels.Pause.GraphicsButton, Texts.LABEL_GRAPHICS, usedGraphics);
        container.Bind(HudPanels.Pause.SettingsButton, Texts.LABEL_SETTINGS, usedSettings);
        leaveButton = container.Bind(HudPanels.Pause.LeaveButton, Texts.LABEL_LEAVE, usedLeave);
        resetButton = container.Bind(HudPanels.Pause.ResetButton, Texts.LABEL_RESET, usedReset);
        container.Bind(HudPanels.Pause.NoButton, Texts.LABEL_NO, usedNo);
        container.Bind(HudPanels.Pause.YesButton, Texts.LABEL_YES, usedYes);
        container.visible = state = false;
        Listening.Start(typeof(PauseUI));
        RefreshQuestList(QuestInteract.quests);

        // Made for what their constructors do; afterwards the screens are reached through static
        // members.
        _ = new KeysUI();
        _ = new GraphicsUI();
        _ = new SettingsUI();
    }

    /// <summary>Whether it is open, also while another screen lies over it.</summary>
    public static bool state
    {
        // The static flag can outlive the panel, so it counts only while the panel exists.
        get => field && container.Exists();
        private set;
    }

    public static void open()
    {
        (state, timer) = (true, Clock.Real);
        container.Open();
        // Starts without the question, even if the menu was closed while asking.
        AskToConfirm(false);
        GameUI.window.visible = false;
    }

    public static void close()
    {
        // Has to come before the Hide below, because it shows the menu's panel again.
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
        // Hides all the option panels without asking which is open, and drops a key binding that
        // was still waiting.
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
        // A click during the wait does nothing. With a wait in force and the menu opened at second
        // 100, leaving works from second 110; opening the menu anew starts the count again.
        if (PvpDelay.SecondsLeft(timer, LeaveDelaySeconds) > 0)
            return;

        close();
        NetworkTools.LeaveAsChosen();
    }

    /// <summary>
    /// While time is left this passes false, so the click leaves the question hidden.
    /// </summary>
    public static void usedReset() => AskToConfirm(PvpDelay.SecondsLeft(timer, ResetDelaySeconds) == 0);

    public static void usedNo() => AskToConfirm(false);

    public static void usedYes()
    {
        close();
        SpawnPlayers.reset();
    }

    /// <summary>
    /// The changed quest is not used: the whole list is built anew from the current quests.
    /// </summary>
    [Hears(typeof(QuestInteract), nameof(QuestInteract.onQuestChanged))]
    private static void ShowQuests(CurrentQuest? changed) => RefreshQuestList(QuestInteract.quests);

    public static void RefreshQuestList(IEnumerable<CurrentQuest> quests)
    {
        // Quest news can still arrive after the panel is gone.
        if (!container.Exists())
            return;

        var list = container.Object(HudPanels.Pause.QuestsContainer);
        // Made into a list because it is both walked and counted; with no quest left the whole
        // window is hidden.
        var shown = quests.Where(entry => entry.status != QuestStatus.Closed).ToList();
        list.DestroyChildren();
        foreach (var entry in shown)
        {
            var (title, about) = (
                TranslationManager.Do(entry.quest.title),
                TranslationManager.Do(entry.quest.shortDescription)
            );
            // The title and its status in italics go on the first line, the short description on
            // the second. The status is translated by its enum name, so renaming a status changes
            // the text looked up.
            container.Spawn(HudPanels.Pause.QuestButtonRow, list).FindBelow<Label>()!.Text =
                $"{title}  -  <i>{TranslationManager.Do($"{entry.status}")}</i>\n    {about}";
        }
        container.Object(HudPanels.Pause.QuestsWindow).IsActive = shown.Count > 0;
    }

    /// <summary>
    /// Sets the captions once for each call, so it has to be called repeatedly for the seconds to
    /// run down.
    /// </summary>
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
        // The reset button gives way to the yes and no row while asking, and on a hardcore server
        // it stays hidden throughout.
        resetButton.Entity.IsActive = !isAsking && !ServerSetting.IsHardcore;
        container.Object(HudPanels.Pause.ConfirmRow).IsActive = isAsking;
    }
}
