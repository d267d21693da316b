/*
 * Collects the names and resource paths that the map editor's object panel is put together from.
 * Screen is the template that holds the panel, the widget keys name parts within it, and the
 * Editor/ paths give the templates of its rows. The icon arrays at the end are picked by index, so
 * their order is part of their meaning: moving an entry shows the wrong icon without any error.
 */
namespace Quorzel;

/// <summary>The map editor's object panel: its template, widgets, row templates and icons.</summary>
public static class ObjectPanel
{
    /// <summary>
    /// A resource path, unlike the key below it: this one says what to load, the key what to find
    /// by name.
    /// </summary>
    public static readonly ResourcePath<Template> Screen = new("ui/EditorObjects");
    /// <summary>
    /// The text says Spawn, not Object, so a search for the class's name won't lead to the panel.
    /// </summary>
    public static readonly PanelKey Panel = new("Spawn_Panel");

    public static readonly WidgetKey AssetsContent = new("Assets_Content");
    public static readonly WidgetKey BottomContent = new("Bottom_Content");
    public static readonly WidgetKey DeleteButton = new("Delete_Button");
    public static readonly WidgetKey DuplicateButton = new("Duplicate_Button");
    public static readonly WidgetKey Hierarchy = new("Hierarchy_Content");
    public static readonly WidgetKey Inspector = new("Inspector_Content");
    public static readonly WidgetKey InspectorStatus = new("Inspector_Status");
    /// <summary>
    /// Written without underscores, unlike the buttons above; the text must be kept exactly as it
    /// is.
    /// </summary>
    public static readonly WidgetKey LeftPanel = new("LeftPanelPivot");
    public static readonly WidgetKey LeftShowButton = new("LeftShowButton");
    public static readonly WidgetKey MoveButton = new("Move_Button");
    public static readonly WidgetKey PositionButton = new("Position_Button");
    public static readonly WidgetKey RightPanel = new("RightPanelPivot");
    public static readonly WidgetKey RightShowButton = new("RightShowButton");
    public static readonly WidgetKey RotationButton = new("Rotation_Button");
    public static readonly WidgetKey SearchInput = new("Search_Input");

    /// <summary>Keys of <see cref="ZizarovuPanel.templates"/>.</summary>
    public const string SlotTemplate = "Slot";
    /// <summary>
    /// A plain string and not a typed key, since it indexes a panel's templates; the compiler won't
    /// notice if it is mixed up with a widget's name.
    /// </summary>
    public const string ButtonTemplate = "Button";

    /// <summary>
    /// Loaded by path like Screen, so these rows are separate templates and not widgets to look up
    /// in the panel.
    /// </summary>
    public static readonly ResourcePath<Template> HierarchyRow = new("Editor/HierarchyRow");
    public static readonly ResourcePath<Template> InspectorHeader = new("Editor/InspectorHeader");
    public static readonly ResourcePath<Template> InspectorField = new("Editor/InspectorField");
    public static readonly ResourcePath<Template> InspectorToggle = new("Editor/InspectorToggle");
    public static readonly ResourcePath<Template> InspectorButton = new("Editor/InspectorButton");

    /// <summary>
    /// The file is called graphics, not folder, so replacing that texture changes this icon as
    /// well.
    /// </summary>
    public static readonly ResourcePath<Texture> FolderIcon = new("Textures/Icons/graphics");
    public static readonly ResourcePath<Texture> BackIcon = new("Textures/Icons/back");

    /// <summary>By <see cref="Quorzel.Engine.Editing.GizmoMode"/>.</summary>
    public static readonly ResourcePath<Texture>[] MoveIcons =
    [
        new("Textures/Icons/Editor/Move"),
        new("Textures/Icons/Editor/Rotate"),
        new("Textures/Icons/Editor/Scale"),
        new("Textures/Icons/Editor/PartSelection"),
    ];

    /// <summary>Pivot, then centre.</summary>
    public static readonly ResourcePath<Texture>[] PositionIcons =
    [
        new("Textures/Icons/Editor/Pivot"),
        new("Textures/Icons/Editor/Center"),
    ];

    /// <summary>Local, then world.</summary>
    public static readonly ResourcePath<Texture>[] RotationIcons =
    [
        new("Textures/Icons/Editor/Local"),
        new("Textures/Icons/Editor/Global"),
    ];
}
