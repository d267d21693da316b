/*
 * Names the HUD's panels and the widgets, rows and widget families that code finds in them, one
 * nested class to a panel. VitalsDisplay is the exception: it has no panel key, because it holds
 * the names that the HUD and the status window share. A family fills its pattern from a function
 * that lists the values, so a bar and its text that use the same function cover the same set. The
 * strings must agree with the names in the panels, and several of them differ from their field's
 * name, so read the string and not the field.
 */
namespace Quorzel;

/// <summary>The panels of the HUD, its windows and the console, and the widgets that code looks up in them.</summary>
public static class HudPanels
{
    public static class Transit
    {
        public static readonly PanelKey Panel = new("Transit_Panel");
        /// <summary>
        /// A bare name, so it tells nothing of its panel; EditorPanels.Leave.Text has the same
        /// string.
        /// </summary>
        public static readonly WidgetKey Text = new("Text");
        public static readonly WidgetKey ContinueButton = new("Continue_Button");
        public static readonly WidgetKey CancelButton = new("Cancel_Button");
    }

    public static class Markers
    {
        /// <summary>
        /// The one panel key here whose string ends in "_Container" and not in "_Panel".
        /// </summary>
        public static readonly PanelKey Panel = new("Markers_Container");
        public static readonly RowKey MarkerRow = new("Marker");
    }

    public static class Character
    {
        public static readonly PanelKey Panel = new("Character_Panel");
        public static readonly WidgetKey CharacterButton = new("Character_Button");
        public static readonly WidgetKey CharacterView = new("Character_View");
        public static readonly WidgetKey NameLabel = new("Name_Label");
        public static readonly WidgetKey RepImage = new("Rep_Image");
        public static readonly WidgetKey RotationSlider = new("Rotation_Slider");
    }

    public static class Dead
    {
        public static readonly PanelKey Panel = new("Dead_Panel");
        public static readonly WidgetKey BedButton = new("Bed_Button");
        public static readonly WidgetKey RespawnButton = new("Respawn_Button");
        public static readonly WidgetKey RespawnInfo = new("Respawn_Info");
    }

    public static class Dedicated
    {
        public static readonly PanelKey Panel = new("Dedicated_Panel");
        public static readonly WidgetKey Ban = new("Ban");
        /// <summary>
        /// Has no number, so it stays apart from the "Chat_0", "Chat_1" and so on that ChatLine
        /// forms.
        /// </summary>
        public static readonly WidgetKey Chat = new("Chat");
        public static readonly WidgetKey End = new("End");
        public static readonly WidgetKey Kick = new("Kick");
        public static readonly WidgetKey Nobody = new("Nobody");
        /// <summary>
        /// One letter from the "Players" key below: this is a row, and that is a widget.
        /// </summary>
        public static readonly RowKey PlayerRow = new("Player");
        public static readonly WidgetKey Players = new("Players");
        public static readonly WidgetKey Send = new("Send");

        /// <summary>Each line of the chat, the newest first.</summary>
        public static readonly WidgetFamily ChatLine = new(
            "Chat_{0}",
            [() => Enumerable.Range(0, NetworkChat.HistoryLength).Cast<object>()]
        );
    }

    public static class Emote
    {
        public static readonly PanelKey Panel = new("Emote_Panel");
        public static readonly WidgetKey PointButton = new("Point_Button");
        public static readonly WidgetKey SurrenderButton = new("Surrender_Button");
        public static readonly WidgetKey WaveButton = new("Wave_Button");
    }

    public static class Fps
    {
        /// <summary>
        /// The panel alone is named here, with no keys for widgets inside it.
        /// </summary>
        public static readonly PanelKey Panel = new("Fps_Panel");
    }

    public static class Hint
    {
        public static readonly PanelKey Panel = new("Hint_Panel");
        public static readonly WidgetKey HintImage = new("Hint_Image");
        /// <summary>
        /// Easily mixed up with KeyText below: this string is "Hint_Key", the other is "Key_Text".
        /// </summary>
        public static readonly WidgetKey HintKey = new("Hint_Key");
        public static readonly WidgetKey HintText = new("Hint_Text");
        public static readonly WidgetKey KeyText = new("Key_Text");
    }

    public static class Dialogue
    {
        public static readonly PanelKey Panel = new("Dialogue_Panel");
        /// <summary>
        /// The string says "Dialogue_Button", although the field speaks of a choice.
        /// </summary>
        public static readonly RowKey ChoiceRow = new("Dialogue_Button");
        public static readonly WidgetKey ChoiceContainer = new("Choice_Container");
        public static readonly WidgetKey DialogueText = new("Dialogue_Text");
        public static readonly WidgetKey Speaker = new("Speaker_Text");
    }

    public static class Pause
    {
        public static readonly PanelKey Panel = new("Pause_Panel");
        /// <summary>
        /// A widget key in spite of its name, unlike QuestButtonRow below, which is a row key with
        /// a button's name.
        /// </summary>
        public static readonly WidgetKey ConfirmRow = new("Confirm_Row");
        public static readonly WidgetKey GraphicsButton = new("Graphics_Button");
        public static readonly WidgetKey KeysButton = new("Keys_Button");
        public static readonly WidgetKey LeaveButton = new("Leave_Button");
        public static readonly WidgetKey NoButton = new("No_Button");
        public static readonly RowKey QuestButtonRow = new("Quest_Button");
        public static readonly WidgetKey QuestsContainer = new("Quests_Container");
        public static readonly WidgetKey QuestsWindow = new("Quests_Window");
        public static readonly WidgetKey ResetButton = new("Reset_Button");
        public static readonly WidgetKey SettingsButton = new("Settings_Button");
        public static readonly WidgetKey YesButton = new("Yes_Button");
    }

    public static class Players
    {
        public static readonly PanelKey Panel = new("Players_Panel");
        /// <summary>
        /// Singular, for a row; the plural "Bans_Button" below is a single widget.
        /// </summary>
        public static readonly RowKey BanButtonRow = new("Ban_Button");
        public static readonly WidgetKey BansButton = new("Bans_Button");
        public static readonly WidgetKey BansContainer = new("Bans_Container");
        /// <summary>
        /// The tab itself; its button has the same name with "_Button" after it, and the players'
        /// tab follows the same scheme.
        /// </summary>
        public static readonly WidgetKey BansTab = new("Bans_Tab");
        public static readonly WidgetKey BansTabButton = new("Bans_Tab_Button");
        public static readonly WidgetKey KickButton = new("Kick_Button");
        public static readonly WidgetKey MuteButton = new("Mute_Button");
        public static readonly WidgetKey NoBans = new("No_Bans");
        public static readonly RowKey PlayerButtonRow = new("Player_Button");
        public static readonly WidgetKey PlayersContainer = new("Players_Container");
        public static readonly WidgetKey PlayersTab = new("Players_Tab");
        public static readonly WidgetKey PlayersTabButton = new("Players_Tab_Button");
        public static readonly WidgetKey Tabs = new("Tabs");

        /// <summary>In a player's row.</summary>
        public static readonly WidgetKey WhereText = new("Where_Text");
    }

    public static class Skills
    {
        public static readonly PanelKey Panel = new("Skills_Panel");
        public static readonly RowKey SkillButtonRow = new("Skill_Button");
        public static readonly WidgetKey SkillContainer = new("Skill_Container");
        public static readonly WidgetKey SkillIcon = new("Skill_Icon");
        /// <summary>
        /// A second kind of row in this panel, beside the skill buttons.
        /// </summary>
        public static readonly RowKey SkillStepRow = new("Skill_Step");
        public static readonly WidgetKey SkillTitle = new("Skill_Title");

        /// <summary>In a skill's button.</summary>
        public static readonly WidgetKey SkillText = new("Skill_Text");
        public static readonly WidgetKey LevelText = new("Level_Text");
    }

    public static class Status
    {
        public static readonly PanelKey Panel = new("Status_Panel");
        /// <summary>
        /// Ends like a LimbText name, but "Overall" is not in Limbs, so the family does not include
        /// it.
        /// </summary>
        public static readonly WidgetKey OverallText = new("Overall_Text");

        /// <summary>Each limb's bar and reading, named as the limb is.</summary>
        public static readonly WidgetFamily LimbBar = new("{0}_Bar", [Limbs]);
        /// <summary>
        /// Draws on the same list as LimbBar, so each limb has both: "Head_Bar" and "Head_Text".
        /// </summary>
        public static readonly WidgetFamily LimbText = new("{0}_Text", [Limbs]);

        /// <summary>
        /// Runs in the same order as VitalsDisplay.FigureParts, from the left leg to the torso.
        /// Both families take their names from here, so a misspelt limb breaks its bar and its text
        /// together.
        /// </summary>
        private static IEnumerable<object> Limbs() => ["LeftLeg", "RightLeg", "LeftArm", "RightArm", "Head", "Torso"];
    }

    public static class StartGame
    {
        public static readonly PanelKey Panel = new("StartGame_Panel");
        public static readonly WidgetKey Text = new("StartGame_Text");
    }

    /// <summary>What shows over the windows that cover the HUD.</summary>
    public static class Wounds
    {
        /// <summary>
        /// The string is singular, unlike the class.
        /// </summary>
        public static readonly PanelKey Panel = new("Wound_Panel");
        public static readonly WidgetKey Flash = new("Wound_Flash");
    }

    public static class Unconscious
    {
        public static readonly PanelKey Panel = new("Unconscious_Panel");
    }

    public static class Vitals
    {
        public static readonly PanelKey Panel = new("Vitals_Panel");
        /// <summary>
        /// Distinct from ChatInput below: "Chat_Entry" and "Chat_Input" are two widgets.
        /// </summary>
        public static readonly WidgetKey ChatEntry = new("Chat_Entry");
        public static readonly WidgetKey ChatInput = new("Chat_Input");
        public static readonly WidgetKey ChatLines = new("Chat_Lines");

        /// <summary>The chat's mode, beside its input.</summary>
        public static readonly WidgetKey ChatMode = new("Chat_Type");

        /// <summary>Of each line of the chat, the newest first: its text, the speaker's standing, and its kind.</summary>
        public static readonly WidgetFamily ChatLineText = new("Chat_{0}_Text", [ChatRows]);
        /// <summary>
        /// Shares its rows with ChatLineText, so the same number means the same line in the text,
        /// icon and kind.
        /// </summary>
        public static readonly WidgetFamily ChatLineIcon = new("Chat_{0}_Icon", [ChatRows]);
        /// <summary>
        /// With a number in the middle, as in "Chat_0_Type"; without one, "Chat_Type" is the key of
        /// ChatMode.
        /// </summary>
        public static readonly WidgetFamily ChatLineKind = new("Chat_{0}_Type", [ChatRows]);
        public static readonly WidgetKey CrosshairDownImage = new("Crosshair_Down_Image");
        public static readonly WidgetKey CrosshairLeftImage = new("Crosshair_Left_Image");
        public static readonly WidgetKey CrosshairRightImage = new("Crosshair_Right_Image");
        public static readonly WidgetKey DotImage = new("Dot_Image");
        public static readonly WidgetKey FlashImage = new("Flash_Image");
        public static readonly WidgetKey HitmarkerImage = new("Hitmarker_Image");
        public static readonly WidgetKey MicrophoneImage = new("Microphone_Image");
        public static readonly WidgetKey StructmarkerImage = new("Structmarker_Image");

        /// <summary>
        /// Counts from 0 to HistoryLength - 1, the same range as Dedicated.ChatLine, so a longer
        /// history calls for more widgets in both panels. The cast boxes each int, because a family
        /// takes its values as objects.
        /// </summary>
        private static IEnumerable<object> ChatRows() => Enumerable.Range(0, NetworkChat.HistoryLength).Cast<object>();
    }

    /// <summary>What the vitals on the HUD and the status window have in common: gauges, the figure and warnings.</summary>
    public static class VitalsDisplay
    {
        /// <summary>
        /// These strings are the gauges' names in the panels, and four of the five differ from the
        /// field: the food bar is "Starve_Bar", not "Food_Bar".
        /// </summary>
        public const string HealthGauge = "Health";
        public const string FoodGauge = "Starve";
        public const string WaterGauge = "Thirst";
        public const string SicknessGauge = "Radiation";
        public const string StaminaGauge = "Energy";

        /// <summary>A gauge's bar and its reading, by the gauge's name.</summary>
        public static readonly WidgetFamily GaugeBar = new("{0}_Bar", [Gauges]);
        /// <summary>
        /// Ends in "_Text" as Status.LimbText does, but no gauge shares a name with a limb, so the
        /// two families never form the same string.
        /// </summary>
        public static readonly WidgetFamily GaugeText = new("{0}_Text", [Gauges]);

        /// <summary>
        /// These six must stay above FigureParts: static fields are set in the order they are
        /// written, and an array built earlier would hold nulls.
        /// </summary>
        public static readonly WidgetKey LeftLegFigure = new("lleg");
        public static readonly WidgetKey RightLegFigure = new("rleg");
        /// <summary>
        /// The arms' pictures are called hands in the panel: "lhand" and "rhand".
        /// </summary>
        public static readonly WidgetKey LeftArmFigure = new("lhand");
        public static readonly WidgetKey RightArmFigure = new("rhand");
        public static readonly WidgetKey HeadFigure = new("head");
        public static readonly WidgetKey TorsoFigure = new("torso");

        /// <summary>The body's figure, a picture for each limb, in the order in which limbs are numbered.</summary>
        public static readonly WidgetKey[] FigureParts =
        [
            LeftLegFigure,
            RightLegFigure,
            LeftArmFigure,
            RightArmFigure,
            HeadFigure,
            TorsoFigure,
        ];

        public static readonly WidgetKey BleedImage = new("Bleed_Image");
        /// <summary>
        /// Uses "Food", where the gauge's name is "Starve", so this name cannot be put together
        /// from FoodGauge; water and radiation differ in the same way.
        /// </summary>
        public static readonly WidgetKey FoodImage = new("Food_Image");
        public static readonly WidgetKey LegImage = new("Leg_Image");
        public static readonly WidgetKey RadImage = new("Rad_Image");
        public static readonly WidgetKey WaterImage = new("Water_Image");

        /// <summary>
        /// The source of both GaugeBar and GaugeText: a new gauge constant has no effect on either
        /// family until it is listed here.
        /// </summary>
        private static IEnumerable<object> Gauges() =>
            [HealthGauge, FoodGauge, WaterGauge, SicknessGauge, StaminaGauge];
    }
}
