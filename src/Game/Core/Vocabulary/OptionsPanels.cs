/*
 * Gives code typed names for the options panels and for the widgets it finds in them. Each nested
 * class pairs one panel key with the keys that belong under it, and the class to use follows from
 * the panel at hand. Back_Button occurs in all five panels, and several names are shared by Keys
 * and Settings, so a widget name does not tell which panel it belongs to. The type of a key keeps
 * its uses apart: panels, widgets and row templates cannot be mixed up without a compile error.
 * The strings themselves are not checked by the compiler and must match the names in the panels.
 */
namespace Quorzel;

/// <summary>The panels of the options screens, and the widgets that code looks up in them.</summary>
public static class OptionsPanels
{
    /// <summary>
    /// Apart from the back button, its buttons carry the names of the other four panels here:
    /// Graphics_Button goes with Graphics_Panel, Keys_Button with Keys_Panel, and so on. A further
    /// options panel would need a button key here and a nested class of its own.
    /// </summary>
    public static class Configure
    {
        public static readonly PanelKey Panel = new("Configure_Panel");
        public static readonly WidgetKey BackButton = new("Back_Button");
        public static readonly WidgetKey GraphicsButton = new("Graphics_Button");
        public static readonly WidgetKey KeysButton = new("Keys_Button");
        public static readonly WidgetKey LanguageButton = new("Language_Button");
        public static readonly WidgetKey SettingsButton = new("Settings_Button");
    }

    public static class Graphics
    {
        public static readonly PanelKey Panel = new("Graphics_Panel");
        public static readonly WidgetKey BackButton = new("Back_Button");
        public static readonly WidgetKey BatteryButton = new("Battery_Button");
        public static readonly WidgetKey BloomButton = new("Bloom_Button");
        public static readonly WidgetKey BlurButton = new("Blur_Button");
        public static readonly WidgetKey ColorGradingButton = new("Color_Grading_Button");
        /// <summary>
        /// This and ResolutionSlider name sliders, while the other widget keys of the panel name
        /// buttons. The key type is the same for both, so the compiler does not notice when code
        /// treats one as the other.
        /// </summary>
        public static readonly WidgetKey DistanceSlider = new("Distance_Slider");
        public static readonly WidgetKey FoliageButton = new("Foliage_Button");
        public static readonly WidgetKey FullscreenButton = new("Fullscreen_Button");
        public static readonly WidgetKey ResolutionSlider = new("Resolution_Slider");
        public static readonly WidgetKey SSAOButton = new("SSAO_Button");
        public static readonly WidgetKey ShadowsButton = new("Shadows_Button");
        public static readonly WidgetKey StreaksButton = new("Streaks_Button");
        public static readonly WidgetKey VsyncButton = new("Vsync_Button");
        public static readonly WidgetKey WaterButton = new("Water_Button");
    }

    public static class Keys
    {
        public static readonly PanelKey Panel = new("Keys_Panel");
        /// <summary>
        /// Settings has a key with this same string, as it has for crouch, interact, prone and
        /// voice. Code that takes the key from the wrong class still compiles and finds a widget of
        /// that name, so the class must match the panel being searched.
        /// </summary>
        public static readonly WidgetKey AimButton = new("Aim_Button");
        public static readonly WidgetKey AttachmentButton = new("Attachment_Button");
        public static readonly WidgetKey BackButton = new("Back_Button");
        public static readonly WidgetKey ChatButton = new("Chat_Button");
        public static readonly WidgetKey ClanButton = new("Clan_Button");
        public static readonly WidgetKey CrouchButton = new("Crouch_Button");
        public static readonly WidgetKey DownButton = new("Down_Button");
        public static readonly WidgetKey DropButton = new("Drop_Button");
        public static readonly WidgetKey EmoteButton = new("Emote_Button");
        public static readonly WidgetKey FiremodeButton = new("Firemode_Button");
        public static readonly WidgetKey HUDButton = new("HUD_Button");
        public static readonly WidgetKey InteractButton = new("Interact_Button");
        public static readonly WidgetKey InventoryButton = new("Inventory_Button");
        public static readonly WidgetKey ItemButton = new("Item_Button");
        public static readonly WidgetKey JumpButton = new("Jump_Button");
        public static readonly WidgetKey LeanLeftButton = new("Lean_Left_Button");
        public static readonly WidgetKey LeanRightButton = new("Lean_Right_Button");
        public static readonly WidgetKey LeftButton = new("Left_Button");
        public static readonly WidgetKey LocalButton = new("Local_Button");
        public static readonly WidgetKey LookInvertButton = new("Look_Invert_Button");
        public static readonly WidgetKey NVGButton = new("NVG_Button");
        public static readonly WidgetKey OtherButton = new("Other_Button");
        public static readonly WidgetKey PlayersButton = new("Players_Button");
        public static readonly WidgetKey ProneButton = new("Prone_Button");
        public static readonly WidgetKey ReloadButton = new("Reload_Button");
        public static readonly WidgetKey RightButton = new("Right_Button");
        /// <summary>
        /// Written in lower case, unlike the other names here and unlike the Scroll of the reward
        /// panel, so the two strings are not equal in an ordinal comparison.
        /// </summary>
        public static readonly WidgetKey Scroll = new("scroll");
        /// <summary>
        /// Names a widget inside Keys_Panel, despite the word window: it is a WidgetKey, so it is
        /// not a panel to be found on its own.
        /// </summary>
        public static readonly WidgetKey Window = new("Keys_Window");
        public static readonly WidgetKey Note = new("Keys_Note");
        public static readonly WidgetKey ShootButton = new("Shoot_Button");
        public static readonly WidgetKey SprintButton = new("Sprint_Button");
        public static readonly WidgetKey UpButton = new("Up_Button");
        public static readonly WidgetKey VoiceButton = new("Voice_Button");
    }

    public static class Language
    {
        public static readonly PanelKey Panel = new("Language_Panel");
        public static readonly WidgetKey BackButton = new("Back_Button");
        /// <summary>
        /// The template for buttons that are spawned as copies, so their number is not fixed by the
        /// keys in this class. Mods and TerrainPanel use the same string for templates of their
        /// own.
        /// </summary>
        public static readonly RowKey ButtonRow = new("Button");
        public static readonly WidgetKey LanguageContainer = new("Language_Container");
    }

    public static class Settings
    {
        public static readonly PanelKey Panel = new("Settings_Panel");
        /// <summary>
        /// Shares its string with the aim button of Keys, but belongs to Settings_Panel and so
        /// leads to a different widget.
        /// </summary>
        public static readonly WidgetKey AimButton = new("Aim_Button");
        public static readonly WidgetKey BackButton = new("Back_Button");
        public static readonly WidgetKey CrouchButton = new("Crouch_Button");
        /// <summary>
        /// One of three sliders in this panel, with sensitivity and volume; the other widget keys
        /// here name buttons.
        /// </summary>
        public static readonly WidgetKey FOVSlider = new("FOV_Slider");
        public static readonly WidgetKey FPSButton = new("FPS_Button");
        public static readonly WidgetKey GoreButton = new("Gore_Button");
        public static readonly WidgetKey InteractButton = new("Interact_Button");
        public static readonly WidgetKey MetricButton = new("Metric_Button");
        public static readonly WidgetKey MusicButton = new("Music_Button");
        public static readonly WidgetKey ProneButton = new("Prone_Button");
        public static readonly WidgetKey SensitivitySlider = new("Sensitivity_Slider");
        public static readonly WidgetKey UIButton = new("UI_Button");
        public static readonly WidgetKey VoiceButton = new("Voice_Button");
        public static readonly WidgetKey VolumeSlider = new("Volume_Slider");
    }
}
