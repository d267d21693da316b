/*
 * Gives code typed names for the map editor's terrain panel, for the fixed widgets in it and for
 * the row templates it is filled from. There is one panel, so the keys stand directly in the class
 * and not in nested ones. Widget keys lead to things that are there once, and row keys to
 * templates that are copied as often as needed.
 */
namespace Quorzel;

/// <summary>The map editor's terrain panel, and the widgets and row templates that code looks up in it.</summary>
public static class TerrainPanel
{
    public static readonly PanelKey Panel = new("Terrain_Panel");
    public static readonly WidgetKey LeftPanelPivot = new("LeftPanelPivot");
    public static readonly WidgetKey LeftShowButton = new("LeftShowButton");
    public static readonly WidgetKey HeightsButton = new("Heights_Button");
    public static readonly WidgetKey PaintButton = new("Paint_Button");
    public static readonly WidgetKey DetailsButton = new("Details_Button");
    public static readonly WidgetKey ResourcesButton = new("Resources_Button");
    /// <summary>
    /// Content and BottomContent are separate widgets, so code that fills or clears one does not
    /// touch the other.
    /// </summary>
    public static readonly WidgetKey Content = new("Content");
    public static readonly WidgetKey BottomContent = new("Bottom_Content");
    /// <summary>
    /// The row keys from here on name kinds of row, not particular rows, so copies of one template
    /// share its name and code must keep hold of the copies it wants to reach later.
    /// </summary>
    public static readonly RowKey ButtonRow = new("Button");
    public static readonly RowKey CaptionRow = new("Caption");
    public static readonly RowKey SliderRow = new("Slider");
    public static readonly RowKey InputRow = new("Input");
    public static readonly RowKey GroupRow = new("Group");
    public static readonly RowKey LineRow = new("Line");
    public static readonly RowKey PairsRow = new("Pairs");
}
