namespace Quorzel;

/// <summary>
/// The editor's terrain panel. Its brush follows the pointer over the ground and raises, lowers, smooths, flattens or
/// paints it while the left button is held; the panel also sets the sea level, draws the map picture, and tunes and bakes
/// the rules of materials, grass and resources. Its settings are static and last for the run of the program, apart from
/// the brush's size and operation, which each start of the editor resets.
/// </summary>
public sealed class EditorTerrainUI : Component
{
    public const byte MIN_BRUSH_SIZE = 2;

    /// <summary>The range above the smallest size, not the largest size.</summary>
    public const byte MAX_BRUSH_SIZE = 253;

    private static TerrainBrushes? brushes;
    private static float? strength;
    private static SidePanel? leftPanel;

    /// <summary>Whether the stroke that the held button makes began on the ground, rather than on a widget.</summary>
    private static bool isStroking;

    /// <summary>The panel "Terrain_Panel".</summary>
    public static ZizarovuPanel? window { get; private set; }

    /// <summary>The panel is open.</summary>
    public static bool active { get; private set; }

    public static ETerrainMode editMode { get; private set; }

    public static EPaintMode brushMode
    {
        get;
        set
        {
            field = value;
            brushes?.ShowOperation(value);
            LevelBrushToTarget();
        }
    }

    /// <summary>From <see cref="MIN_BRUSH_SIZE"/> up; each step reaches 6 m further from the brush's middle.</summary>
    public static byte brushSize
    {
        get;
        set
        {
            field = Math.Max(value, MIN_BRUSH_SIZE);
            brushes?.Resize(editMode, field);
        }
    } = MIN_BRUSH_SIZE;

    /// <summary>
    /// The heights brush's share of its full work for each 1/60 s. It starts where the first stroke shows at once.
    /// </summary>
    public static float brushStrength
    {
        get => strength ??= TerrainNumbers.Current.StartStrength;
        set => strength = value;
    }

    /// <summary>The level that flattening goes to, as a share of <see cref="Level.TERRAIN"/>.</summary>
    public static float brushHeight
    {
        get;
        set
        {
            field = value;
            LevelBrushToTarget();
        }
    }

    public static byte selectedMaterial { get; set; }

    /// <summary>"Far land": the brush works on the far terrain round the map instead of the main one.</summary>
    public static bool map2 { get; set; }

    /// <summary>The left side panel is out. It starts out, so that the first click finds its controls.</summary>
    public static bool leftState { get; set; } = true;

    /// <summary>Once for each start of the editor.</summary>
    public void Initialize()
    {
        brushes?.Destroy();
        brushes = new TerrainBrushes();
        brushes.HideAll();
        window = Content.Instantiate(Prefabs.TerrainScreen, Entity).FindBelow<ZizarovuPanel>()!;
        var pivot = window.Widget<Box>(TerrainPanel.LeftPanelPivot);
        var showButton = window.Bind(TerrainPanel.LeftShowButton, null, () => leftState = !leftState);
        // Hidden, it lies off the left edge but for its show button.
        leftPanel = new SidePanel(pivot, showButton.Entity.Children[0].Get<Box>(), () => -pivot.Size.X);
        foreach (var mode in Enum.GetValues<ETerrainMode>())
            window.Bind(ModeButton(mode), null, () => OpenMode(mode));
        brushSize = MIN_BRUSH_SIZE;
        brushMode = EPaintMode.ADJUST_UP;
    }

    public void Open()
    {
        active = true;
        window?.Show();
        OpenMode(ETerrainMode.Heights);
    }

    public void Close()
    {
        active = false;
        window?.Hide();
    }

    public void HideBrushes() => brushes?.HideAll();

    /// <summary>Shows the brush of the mode and builds the mode's controls anew.</summary>
    public static void OpenMode(ETerrainMode mode)
    {
        if (window is null || brushes is null)
            return;

        brushes.Of(editMode).IsActive = false;
        editMode = mode;
        brushes.Of(mode).IsActive = true;
        foreach (
            var container in (Entity[])[window.Object(TerrainPanel.Content), window.Object(TerrainPanel.BottomContent)]
        )
        {
            foreach (var control in container.Children)
                control.Destroy();
        }
        foreach (var each in Enum.GetValues<ETerrainMode>())
            window.Widget<Button>(ModeButton(each)).IsSelected = each == mode;

        TerrainModeControls.Build(mode);
        if (mode is ETerrainMode.Heights or ETerrainMode.Paint)
            brushSize = brushSize;
        else
            brushes.HideAll();
    }

    /// <param name="onClick">Null for a button that only names what follows it, and looks so.</param>
    public static Button CreateButton(string title, Action? onClick, bool useBottom, Entity? parent = null)
    {
        var look = onClick is null ? TerrainPanel.CaptionRow : TerrainPanel.ButtonRow;
        var button = Spawn(look, useBottom, parent).Get<Button>();
        button.SetCaption(title);
        if (onClick is not null)
            button.Clicked += onClick;
        return button;
    }

    /// <param name="valueText">What the slider's value reads as, beside it.</param>
    public static Slider CreateSlider(
        string title,
        Action<float>? onChange,
        bool useBottom,
        Func<float, string>? valueText = null,
        Entity? parent = null
    )
    {
        var entity = Spawn(TerrainPanel.SliderRow, useBottom, parent);
        entity.Name = $"{title}_Slider";
        var slider = entity.Get<Slider>();
        entity.Child("text").Get<Label>().Text = title;
        var readout = entity.Child("value").Get<Label>();
        Action<float> show = value => readout.Text = valueText?.Invoke(value) ?? "";
        show(slider.Value);
        slider.Changed += show;
        if (onChange is not null)
            slider.Changed += onChange;
        return slider;
    }

    public static TextField CreateInputField(
        string placeholder,
        Action<string>? onChange,
        bool useBottom,
        Entity? parent = null
    )
    {
        var field = Spawn(TerrainPanel.InputRow, useBottom, parent).Get<TextField>();
        field.Placeholder?.Text = placeholder;
        if (onChange is not null)
            field.Changed += onChange;
        return field;
    }

    /// <summary>A group, a line or pairs of controls, which the factories can be given as their parent.</summary>
    public static Entity CreateContainer(string templateKey, bool useBottom) => Spawn(templateKey, useBottom, null);

    protected override void OnFrame()
    {
        if (!active || !Level.IsEditor || brushes is null)
            return;

        if (Keyboard.WentDown(Key.Mouse0))
            isStroking = !MiscExtensions.IsPointerOverUIObject();
        if (MiscExtensions.IsPointerOverUIObject())
            return;

        if (editMode is ETerrainMode.Heights or ETerrainMode.Paint)
            Brush(TerrainTool.TryHit(Mouse.Position, map2, out var hit) ? hit.Point : null);
    }

    protected override void OnLateFrame() => leftPanel?.Slide(leftState);

    protected override void OnDestroy()
    {
        brushes?.Destroy();
        (brushes, window, leftPanel, active, isStroking) = (null, null, null, false, false);
    }

    private static string ModeButton(ETerrainMode mode) =>
        mode switch
        {
            ETerrainMode.Heights => TerrainPanel.HeightsButton,
            ETerrainMode.Paint => TerrainPanel.PaintButton,
            ETerrainMode.Details => TerrainPanel.DetailsButton,
            _ => TerrainPanel.ResourcesButton,
        };

    private static Entity Spawn(string templateKey, bool useBottom, Entity? parent)
    {
        var panel = window ?? throw new InvalidOperationException("The terrain panel has not been initialised.");
        return panel.Spawn(
            templateKey,
            parent ?? panel.Object(useBottom ? TerrainPanel.BottomContent : TerrainPanel.Content)
        );
    }

    /// <summary>Follows the ground under the pointer, and works it while the stroke lasts.</summary>
    private static void Brush(Vector3? ground)
    {
        if (ground is { } point)
        {
            brushes!.Of(editMode).Transform.Position = point;
            LevelBrushToTarget();
            if (isStroking && Keyboard.IsHeld(Key.Mouse0))
                Work(point);
        }
        if (Keyboard.WentUp(Key.Mouse0))
        {
            TerrainTool.EndStroke(editMode);
            isStroking = false;
        }
    }

    private static void Work(Vector3 point)
    {
        if (editMode == ETerrainMode.Heights)
            TerrainTool.Sculpt(brushMode, point, brushSize, brushStrength, brushHeight, map2);
        else
            TerrainTool.Paint(point, brushSize, selectedMaterial, map2);
    }

    /// <summary>While flattening, the heights brush stands at the level that the ground goes to.</summary>
    private static void LevelBrushToTarget()
    {
        if (brushes is null || editMode != ETerrainMode.Heights || brushMode != EPaintMode.FLATTEN)
            return;

        var place = brushes.Heights.Transform;
        place.Position = place.Position with { Y = brushHeight * Level.TERRAIN };
    }
}
