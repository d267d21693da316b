/*
 * Shows the game and input preferences as sliders and switches, and saves each change as it is
 * made. The constructor adds the controls through an OptionControls, which keeps a caption
 * function for each and asks them all again after any click or slide. The switch handlers turn
 * over a static preference through Flip, except for the interact mode and the new HUD, which are
 * read from SettingsStore each time. The panel and the interact switch are static, so a build must
 * come before open or close.
 */
namespace Quorzel;

/// <summary>The game and input preferences. The title and the pause menu each build it, and the last build counts.</summary>
public sealed class SettingsUI
{
    /// <summary>
    /// Turns a slider's share into degrees in usedFOV and back again in AddSliders, so both must
    /// use the same span.
    /// </summary>
    private const float FovSpanDegrees = GameSettings.MaxFovDegrees - GameSettings.MinFovDegrees;

    private static ZizarovuPanel container = null!;

    /// <summary>Means something only where there are touch controls, which a desktop may gain with its first touch.</summary>
    private static Entity interactSwitch = null!;

    public SettingsUI()
    {
        container = ZizarovuManager.Require(OptionsPanels.Settings.Panel);
        container.visible = false;
        // No field holds this object: the Relabel handlers it adds to the controls refer to it and
        // so keep it alive.
        var controls = new OptionControls(container);
        AddSliders(controls);
        AddSwitches(controls);
        container.Bind(OptionsPanels.Settings.BackButton, Texts.LABEL_BACK, usedBack);
        // The slider's handler reaches the camera only on a change, so the current view is applied
        // here once. Without a main camera nothing is set.
        Camera.Main?.FieldOfView = GameSettings.fov;
    }

    /// <summary>
    /// Read from the store at each use, so a caption asked for after a click tells the new state.
    /// </summary>
    private static bool InteractsByTap => SettingsStore.GetBool(TouchInput.InteractModeKey);
    private static bool HasNewHud => SettingsStore.GetBool(GameSettings.NewUIKey);

    public static void open()
    {
        // The answer taken when the screen was built may be out of date by now, so it is asked for
        // again at each opening.
        interactSwitch.IsActive = TouchInput.isWanted;
        container.Open();
    }

    public static void close() => container.Hide();

    public static void usedFPS(GuiFrame frame) => Flip(ref GameSettings.fps, GameSettings.save);

    public static void usedMetric(GuiFrame frame) => Flip(ref GameSettings.metric, GameSettings.save);

    public static void usedGore(GuiFrame frame) => Flip(ref GameSettings.gore, GameSettings.save);

    public static void usedVoice(GuiFrame frame) => Flip(ref GameSettings.voice, GameSettings.save);

    public static void usedProne(GuiFrame frame) => Flip(ref InputSettings.proneToggle, InputSettings.save);

    public static void usedCrouch(GuiFrame frame) => Flip(ref InputSettings.crouchToggle, InputSettings.save);

    public static void usedAim(GuiFrame frame) => Flip(ref InputSettings.aimToggle, InputSettings.save);

    public static void usedInteract(GuiFrame frame)
    {
        // The store is written first because the next line reads it back through InteractsByTap;
        // the other way round, interactMode would get the old value.
        SettingsStore.SetBool(TouchInput.InteractModeKey, !InteractsByTap);
        TouchInput.interactMode = InteractsByTap;
    }

    public static void usedNewHUD(GuiFrame frame) => SettingsStore.SetBool(GameSettings.NewUIKey, !HasNewHud);

    public static void usedMusic(GuiFrame frame)
    {
        // Flipped before the test below, which must see the new value: turning music on plays it
        // at once. Without a camera or a sound source the preference is still saved.
        Flip(ref GameSettings.music, GameSettings.save);
        var music = Camera.Main?.Find<SoundSource>();
        if (GameSettings.music)
            music?.Play();
        else
            music?.Stop();
    }

    /// <param name="value">From 0 for the narrowest view to 1 for the widest.</param>
    public static void usedFOV(float value)
    {
        // A share of 0.5 gives the view midway between the narrowest and the widest. The field is
        // set before the save and before the camera reads it.
        GameSettings.fov = GameSettings.MinFovDegrees + FovSpanDegrees * value;
        GameSettings.save();
        Camera.Main?.FieldOfView = GameSettings.fov;
    }

    public static void usedSensitivity(float value)
    {
        InputSettings.mouseSensitivity = value;
        InputSettings.save();
    }

    public static void usedVolume(float value)
    {
        // The mixer and the stored preference get the same value in one step, so what is heard
        // matches what is saved.
        Mixer.Current.MasterVolume = GameSettings.volume = value;
        GameSettings.save();
    }

    public static void usedBack(GuiFrame frame)
    {
        close();
        OptionControls.Leave();
    }

    /// <summary>
    /// Takes the preference by reference, so it needs a variable to write to; the two kept in
    /// SettingsStore have none and are turned over by their own handlers. The write comes before
    /// the save, which takes no argument and so has to find the new value in place.
    /// </summary>
    private static void Flip(ref bool preference, Action save)
    {
        preference = !preference;
        save();
    }

    private static void AddSliders(OptionControls controls)
    {
        // The reverse of usedFOV: a view midway between the limits puts the slider at 0.5. The
        // caption cuts the degrees to a whole number, so 74.9 reads as 74.
        var width = (GameSettings.fov - GameSettings.MinFovDegrees) / FovSpanDegrees;
        controls.AddSlider(
            OptionsPanels.Settings.FOVSlider,
            width,
            usedFOV,
            () => $"{Texts.HINT_FOV}: {(int)GameSettings.fov}°"
        );
        // Passes the sensitivity as it is, with no share to work out. Its caption drops the
        // fraction too, so 4.9 reads as 4, while the full value is what gets stored.
        controls.AddSlider(
            OptionsPanels.Settings.SensitivitySlider,
            InputSettings.mouseSensitivity,
            usedSensitivity,
            () => $"{Texts.HINT_SENSITIVITY}: {(int)InputSettings.mouseSensitivity}"
        );
        controls.AddSlider(
            OptionsPanels.Settings.VolumeSlider,
            GameSettings.volume,
            usedVolume,
            () => $"{Texts.HINT_VOLUME}: {OptionControls.Percent(GameSettings.volume)}%"
        );
    }

    /// <summary>
    /// Each caption is a function that reads the preference when called. A fixed text would go on
    /// telling the state at the time of the build, since Relabel only asks these functions again.
    /// </summary>
    private static void AddSwitches(OptionControls controls)
    {
        controls.AddButton(
            OptionsPanels.Settings.FPSButton,
            usedFPS,
            () => GameSettings.fps ? Texts.LABEL_FPS_ON : Texts.LABEL_FPS_OFF
        );
        controls.AddButton(
            OptionsPanels.Settings.MetricButton,
            usedMetric,
            () => GameSettings.metric ? Texts.LABEL_METRIC_ON : Texts.LABEL_METRIC_OFF
        );
        controls.AddButton(
            OptionsPanels.Settings.MusicButton,
            usedMusic,
            () => GameSettings.music ? Texts.LABEL_MUSIC_ON : Texts.LABEL_MUSIC_OFF
        );
        controls.AddButton(
            OptionsPanels.Settings.ProneButton,
            usedProne,
            () => InputSettings.proneToggle ? Texts.LABEL_PRONE_TOGGLE : Texts.LABEL_PRONE_HOLD
        );
        controls.AddButton(
            OptionsPanels.Settings.CrouchButton,
            usedCrouch,
            () => InputSettings.crouchToggle ? Texts.LABEL_CROUCH_TOGGLE : Texts.LABEL_CROUCH_HOLD
        );
        controls.AddButton(
            OptionsPanels.Settings.AimButton,
            usedAim,
            () => InputSettings.aimToggle ? Texts.LABEL_AIM_TOGGLE : Texts.LABEL_AIM_HOLD
        );
        controls.AddButton(
            OptionsPanels.Settings.GoreButton,
            usedGore,
            () => GameSettings.gore ? Texts.LABEL_GORE_ON : Texts.LABEL_GORE_OFF
        );
        controls.AddButton(
            OptionsPanels.Settings.VoiceButton,
            usedVoice,
            () => GameSettings.voice ? Texts.LABEL_VOICE_ON : Texts.LABEL_VOICE_OFF
        );
        controls.AddButton(
            OptionsPanels.Settings.UIButton,
            usedNewHUD,
            () => HasNewHud ? Texts.LABEL_HUD_ON : Texts.LABEL_HUD_OFF
        );

        // The entity is kept so that open can show or hide this one switch later; until this has
        // run the field is null.
        interactSwitch = controls
            .AddButton(
                OptionsPanels.Settings.InteractButton,
                usedInteract,
                () => InteractsByTap ? Texts.LABEL_INTERACT_SCREEN : Texts.LABEL_INTERACT_BUTTON
            )
            .Entity;
        interactSwitch.IsActive = TouchInput.isWanted;
    }
}
