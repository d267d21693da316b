/*
 * Groups the editor's panel and widget names by panel, so that code uses fields instead of loose
 * strings. Each nested class has a Panel key beside the keys of its widgets. The strings are what
 * gets looked up, so a widget renamed in its panel must be renamed here too.
 */
namespace Quorzel;

/// <summary>The panels of the map editor's shell, and the widgets that code looks up in them.</summary>
public static class EditorPanels
{
    public static class Tools
    {
        public static readonly PanelKey Panel = new("Tools_Panel");
        public static readonly WidgetKey ExitButton = new("Exit_Button");
        public static readonly WidgetKey HintText = new("Hint_Text");
        public static readonly WidgetKey MapText = new("Map_Text");
        public static readonly WidgetKey RedoButton = new("Redo_Button");
        public static readonly WidgetKey SaveButton = new("Save_Button");
        public static readonly WidgetKey SpawnButton = new("Spawn_Button");
        public static readonly WidgetKey SpeedButton = new("Speed_Button");
        public static readonly WidgetKey TerrainButton = new("Terrain_Button");
        public static readonly WidgetKey UndoButton = new("Undo_Button");
    }

    public static class Leave
    {
        public static readonly PanelKey Panel = new("Leave_Panel");
        public static readonly WidgetKey DiscardButton = new("Discard_Button");
        /// <summary>
        /// A different name from the "Save_Button" of Tools, which belongs to the other panel.
        /// </summary>
        public static readonly WidgetKey SaveLeaveButton = new("SaveLeave_Button");
        public static readonly WidgetKey StayButton = new("Stay_Button");
        /// <summary>
        /// A bare name, which HudPanels.Transit.Text uses as well.
        /// </summary>
        public static readonly WidgetKey Text = new("Text");
    }
}
