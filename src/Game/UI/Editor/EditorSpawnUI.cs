using Quorzel.Engine.Editing;
using Quorzel.Engine.Physics;

namespace Quorzel;

/// <summary>
/// The editor's object panel: it places the asset chosen in its <see cref="AssetBrowser"/> where the pointer points, and
/// holds the level's objects in a hierarchy view, the transform gizmo's tools and an inspector of the selected object.
/// Every change that it makes is a step of its history, made by <see cref="ObjectEdits"/>.
/// </summary>
public sealed class EditorSpawnUI : Component
{
    private const float RightHiddenX = 350f;
    private const float LeftHiddenX = -200f;
    private const float PointerReachMetres = 10_000f;
    private const string NoSelection = "-";

    private static readonly LayerMask DefaultLayers = ~LayerMask.Of(Layers.IgnoreRaycast);

    private static AssetBrowser? browser;

    private readonly CommandHistory history = new();
    private ObjectEdits edits = null!;
    private SidePanel left = null!;
    private SidePanel right = null!;
    private Hit? hit;
    private int listedRecords = -1;

    public static ZizarovuPanel window { get; private set; } = null!;

    /// <summary>The panel is open.</summary>
    public static bool active { get; private set; }

    /// <summary>For each resource folder, in its order, the placeable templates found under it; found once.</summary>
    public static IReadOnlyList<IReadOnlyList<EditorAsset>> assets => AssetBrowser.Assets;

    /// <summary>The folder shown: its path, or empty at the top level.</summary>
    public static string currentFolder => browser?.Folder ?? "";

    /// <summary>Its index, or −1 at the top level.</summary>
    public static int folderId => browser?.FolderId ?? -1;

    public static string searchPattern => browser?.Search ?? "";

    /// <summary>The asset chosen for placing; the selection button shows its name, or "-".</summary>
    public static EditorAsset? selection
    {
        get;
        set
        {
            field = value;
            selectionButton?.SetCaption(value?.Name ?? NoSelection);
        }
    }

    public static Button? selectionButton { get; private set; }
    public static Button deleteButton { get; private set; } = null!;
    public static Button duplicateButton { get; private set; } = null!;

    /// <summary>The side panels are shown. They start out, so that the first click into the browser does something.</summary>
    public static bool leftState { get; private set; } = true;

    public static bool rightState { get; private set; } = true;

    public TransformGizmo gizmo { get; private set; } = null!;
    public HierarchyView hierarchy { get; private set; } = null!;
    public Inspector inspector { get; private set; } = null!;
    public int currentMoveTool { get; set; }
    public int currentPosTool { get; set; }
    public int currentRotTool { get; set; }

    public void Initialize()
    {
        TakeGizmo();
        Content.Instantiate(ObjectPanel.Screen, Entity);
        window = ZizarovuManager.Require(ObjectPanel.Panel);
        window.ManualInitialization();
        browser = new AssetBrowser(window, asset => selection = asset);
        browser.Start();

        MakeHierarchyAndInspector();
        BindSidePanels();
        UpdateFiles();
        BindTools();
        edits = new ObjectEdits(history, gizmo, hierarchy, inspector);
    }

    public void Open()
    {
        active = true;
        gizmo.Enabled = true;
        window.Open();
        hierarchy.Refresh();
    }

    public void Close()
    {
        active = false;
        gizmo.Enabled = false;
        window.Hide();
    }

    public void ClearSelection() => selection = null;

    /// <summary>Lets go of every object that the gizmo and the hierarchy view hold.</summary>
    public void ClearGizmoTargets()
    {
        gizmo.ClearTargets();
        hierarchy.DeselectAll();
        inspector.Inspect(null);
    }

    public void Undo() => history.Undo();

    public void Redo() => history.Redo();

    public void ClearHistory() => history.Clear();

    /// <summary>Rebuilds the asset browser: the folders at the top level, or one folder's assets that match the search.</summary>
    public void UpdateFiles() => browser?.Show();

    public void OnSearch(string text) => browser?.Filter(text);

    /// <summary>Places the chosen asset at a point of the world, as the gizmo's only target.</summary>
    public void OnColliding(Vector3 point)
    {
        if (selection is not null)
            edits.Place(selection, point);
    }

    public void OnTransformSelected(Entity target, bool multiple) => hierarchy.Select(target, multiple);

    /// <summary>The hierarchy's selection changed: the gizmo takes the selected level objects, the inspector the first.</summary>
    public void OnInspectorSelected(IReadOnlyList<Entity> selected)
    {
        DebugBrindlock.Log($"{selected.Count} SELECTED IN HIERARCHY");
        gizmo.ClearTargets();
        foreach (var each in selected.ToArray())
        {
            if (each.IsDestroyed)
            {
                hierarchy.DeselectAll();
                return;
            }
            if (each.Find<Link>() is not null)
                gizmo.AddTarget(each);
        }
        inspector.Inspect(gizmo.MainTarget);
    }

    /// <summary>Deletes the main target, and its navigation flag if it carries one.</summary>
    public void Delete() => edits.Delete();

    /// <summary>Copies each target that is a level object, and holds the copies in their place.</summary>
    public void Duplicate() => edits.Duplicate();

    public void UpdateMoveTool()
    {
        if (currentMoveTool > (int)GizmoMode.All)
            currentMoveTool = 0;
        gizmo.Mode = (GizmoMode)currentMoveTool;
        ShowToolIcon(ObjectPanel.MoveButton, ObjectPanel.MoveIcons[currentMoveTool]);
    }

    public void UpdatePositionHandle()
    {
        if (currentPosTool > (int)GizmoPivot.Centre)
            currentPosTool = 0;
        gizmo.Pivot = (GizmoPivot)currentPosTool;
        ShowToolIcon(ObjectPanel.PositionButton, ObjectPanel.PositionIcons[currentPosTool]);
    }

    public void UpdateRotationHandle()
    {
        if (currentRotTool > (int)GizmoSpace.World)
            currentRotTool = 0;
        gizmo.Space = (GizmoSpace)currentRotTool;
        ShowToolIcon(ObjectPanel.RotationButton, ObjectPanel.RotationIcons[currentRotTool]);
    }

    protected override void OnStep()
    {
        if (!active)
            return;

        deleteButton.Entity.IsActive = duplicateButton.Entity.IsActive = gizmo.MainTarget is not null;
        gizmo.PickPixels = TouchInput.exists
            ? EditorTouchNumbers.Current.HandleReach * Screen.Height / Canvas.ReferenceSize.Y
            : TransformGizmo.MousePickPixels;
        hit = null;
        if (Camera.Main is not { } camera)
            return;

        var (origin, direction) = camera.RayThrough(Mouse.Position);
        if (Cast.Ray(origin, direction, PointerReachMetres, DefaultLayers, out var found))
            hit = found;
    }

    /// <summary>The level's objects may load, or change, after the panel was made.</summary>
    protected override void OnFrame()
    {
        var records = LevelObjects.levelObjects.Sum(list => list.sceneObjects.Count);
        if (!active || (records == listedRecords && hierarchy.Root == Level.root))
            return;

        listedRecords = records;
        hierarchy.Root = Level.root;
        hierarchy.Refresh();
    }

    /// <summary>After the gizmo has read the click, so that a press on a handle drags and places nothing.</summary>
    protected override void OnLateFrame()
    {
        left.Slide(leftState);
        right.Slide(rightState);
        if (!active || !Keyboard.WentDown(Key.Mouse0) || gizmo.IsNearAxis || gizmo.IsDragging)
            return;
        if (MiscExtensions.IsPointerOverUIObject() || selection is null || hit is not { } under)
            return;

        OnColliding(under.Point);
    }

    protected override void OnDestroy()
    {
        active = false;
        history.Clear();
    }

    private void TakeGizmo()
    {
        gizmo = Entity.GetOrAdd<TransformGizmo>();
        gizmo.History = history;
        gizmo.PickLayers = DefaultLayers;
        gizmo.PickableOf = EditorInspection.PlacedObjectOf;
        gizmo.TargetPicked += OnTransformSelected;
        // The touch controls' buttons hold shift and control for the other hand.
        gizmo.AddsToTargets = AddsToSelection;
        gizmo.Snaps = static () => Keyboard.IsControlHeld || InputBroker.GetKey(Key.LeftControl);
    }

    private void MakeHierarchyAndInspector()
    {
        hierarchy = window.Entity.Add<HierarchyView>(view =>
        {
            view.Root = Level.root;
            view.Rows = window.Object(ObjectPanel.Hierarchy);
            view.RowTemplate = ObjectPanel.HierarchyRow;
            view.Shows = EditorInspection.IsListed;
            view.Opens = EditorInspection.Opens;
            view.AddsToSelection = AddsToSelection;
        });
        hierarchy.SelectionChanged += OnInspectorSelected;
        inspector = window.Entity.Add<Inspector>(view =>
        {
            view.History = history;
            view.Rows = window.Object(ObjectPanel.Inspector);
            view.Status = window.Widget<Label>(ObjectPanel.InspectorStatus);
            view.HeaderTemplate = ObjectPanel.InspectorHeader;
            view.FieldTemplate = ObjectPanel.InspectorField;
            view.ToggleTemplate = ObjectPanel.InspectorToggle;
            view.ButtonTemplate = ObjectPanel.InspectorButton;
        });
    }

    private void BindSidePanels()
    {
        left = Side(ObjectPanel.LeftPanel, ObjectPanel.LeftShowButton, LeftHiddenX, () => leftState = !leftState);
        right = Side(ObjectPanel.RightPanel, ObjectPanel.RightShowButton, RightHiddenX, () => rightState = !rightState);
        left.Place(leftState);
        right.Place(rightState);
    }

    private SidePanel Side(string panel, string showButton, float hiddenX, Action toggle)
    {
        var button = window.Bind(showButton, null, toggle);
        return new SidePanel(window.Object(panel).Get<Box>(), button.Entity.Children[0].Get<Box>(), () => hiddenX);
    }

    private void BindTools()
    {
        window.Bind(ObjectPanel.MoveButton, null, () => Step(() => currentMoveTool++, UpdateMoveTool));
        window.Bind(ObjectPanel.PositionButton, null, () => Step(() => currentPosTool++, UpdatePositionHandle));
        window.Bind(ObjectPanel.RotationButton, null, () => Step(() => currentRotTool++, UpdateRotationHandle));
        UpdateMoveTool();
        UpdatePositionHandle();
        UpdateRotationHandle();
        deleteButton = window.Bind(ObjectPanel.DeleteButton, null, Delete);
        duplicateButton = window.Bind(ObjectPanel.DuplicateButton, null, Duplicate);

        var bottom = window.Object(ObjectPanel.BottomContent);
        selectionButton = window.Spawn(ObjectPanel.ButtonTemplate, bottom).Get<Button>();
        selectionButton.SetCaption(selection?.Name ?? NoSelection);
        selectionButton.Clicked += ClearSelection;

        static void Step(Action count, Action apply)
        {
            count();
            apply();
        }
    }

    private static bool AddsToSelection() => Keyboard.IsShiftHeld || InputBroker.GetKey(Key.LeftShift);

    private void ShowToolIcon(string button, string icon) =>
        window.Object(button).Children[0].FindBelow<Picture>()?.SetImage(icon);
}
