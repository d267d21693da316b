namespace Quorzel;

/// <summary>
/// The map editor's tool bar, on the editor object: it makes the terrain and object panels, switches between them, and
/// leaves, saves, undoes, redoes and sets the camera's speed, by its buttons and by the keys of a desktop editor.
/// </summary>
public sealed class EditorUI : Component
{
    private const float SavedNoteSeconds = 3f;

    private static EditorCameraNumbers numbers = null!;
    private LeaveAsk leaveAsk = null!;
    private Entity? touchControls;
    private bool isStarted;

    public static ZizarovuPanel tools { get; private set; } = null!;
    public static EditorSpawnUI editorSpawnUI { get; private set; } = null!;
    public static EditorTerrainUI editorTerrainUI { get; private set; } = null!;

    /// <summary>The step of the camera's speed table.</summary>
    public int currentCamSpeed { get; set; }

    private static bool IsControlHeld => Keyboard.IsHeld(Key.LeftControl) || Keyboard.IsHeld(Key.RightControl);

    public void UpdateCameraSpeed()
    {
        currentCamSpeed %= numbers.Speeds.Length;
        var step = numbers.Speeds[currentCamSpeed];
        EditorCamera.speed = step.Metres;
        tools.Widget<Button>(EditorPanels.Tools.SpeedButton).SetCaption(step.Label);
    }

    protected override void OnCreate() => ShowTouchControls();

    protected override void OnStart()
    {
        numbers = EditorCameraNumbers.Current;
        Content.Instantiate(Prefabs.EditorUI, Entity);
        tools = ZizarovuManager.Require(EditorPanels.Tools.Panel);
        tools.ManualInitialization();
        BindTools();
        isStarted = true;
        leaveAsk = new LeaveAsk(Leave);
        UpdateCameraSpeed();

        editorTerrainUI = Entity.Add<EditorTerrainUI>();
        editorTerrainUI.Initialize();
        editorTerrainUI.Close();
        editorSpawnUI = Entity.Add<EditorSpawnUI>();
        editorSpawnUI.Initialize();
        editorSpawnUI.Open();
        ShowPanelButtons();
        tools.Show();

        Level.onSaved -= OnSaved;
        Level.onSaved += OnSaved;
        EditedMap.Remember();
    }

    protected override void OnFrame()
    {
        ShowTouchControls();
        if (leaveAsk.IsOpen && Keyboard.WentDown(Key.Escape))
            leaveAsk.Close();
        if (leaveAsk.IsOpen || Keyboard.IsTyping)
            return;

        ReadPointer();
        ReadKeys();
    }

    protected override void OnDestroy()
    {
        Level.onSaved -= OnSaved;
        EditedMap.Forget();
        touchControls?.Destroy();
    }

    /// <summary>As the editor starts, or as soon as the screen is first touched.</summary>
    private void ShowTouchControls()
    {
        if (touchControls.Exists() || !TouchInput.isWanted)
            return;

        touchControls = Content.Instantiate(Prefabs.EditorInput);
        if (isStarted)
            ShowHint();
    }

    private static void ShowHint() =>
        tools.Widget<Label>(EditorPanels.Tools.HintText).Text = TranslationManager.Do(
            TouchInput.exists ? TextKeys.EditorTouchHint : TextKeys.EditorFlyHint
        );

    private void BindTools()
    {
        tools.Widget<Label>(EditorPanels.Tools.MapText).Text = Level.Info?.name ?? "";
        ShowHint();
        tools.Bind(EditorPanels.Tools.ExitButton, null, usedExit);
        tools.Bind(EditorPanels.Tools.SaveButton, null, usedSave);
        tools.Bind(EditorPanels.Tools.UndoButton, null, usedUndo);
        tools.Bind(EditorPanels.Tools.RedoButton, null, usedRedo);
        tools.Bind(EditorPanels.Tools.SpeedButton, null, usedSpeed);
        tools.Bind(EditorPanels.Tools.SpawnButton, null, usedSpawn);
        tools.Bind(EditorPanels.Tools.TerrainButton, null, usedTerrain);
    }

    /// <summary>The middle button steps through the speeds as the speed button does; the wheel makes them faster or slower.</summary>
    private void ReadPointer()
    {
        if (InputBroker.GetKeyDown(Key.Mouse2))
            usedSpeed();
        if (
            Mouse.Wheel != 0f
            && (InputBroker.GetKey(EditorCamera.FlyButton) || !MiscExtensions.IsPointerOverUIObject())
        )
            ChangeSpeed(MathF.Sign(Mouse.Wheel));
    }

    private void ReadKeys()
    {
        if (Keyboard.WentDown(Key.Escape))
            usedExit();
        else if (IsControlHeld && Keyboard.WentDown(Key.Z))
            (Keyboard.IsHeld(Key.LeftShift) ? (Action)usedRedo : usedUndo)();
        else if (IsControlHeld && Keyboard.WentDown(Key.Y))
            usedRedo();
        else if (EditorSpawnUI.active && IsControlHeld && Keyboard.WentDown(Key.D))
            editorSpawnUI.Duplicate();
        else if (EditorSpawnUI.active && Keyboard.WentDown(Key.Delete))
            editorSpawnUI.Delete();
    }

    /// <summary>Goes to the next faster (or slower) speed of the table, which is not in the order of the speeds.</summary>
    private void ChangeSpeed(int faster)
    {
        var current = numbers.Speeds[currentCamSpeed].Metres;
        var next = numbers
            .Speeds.Select((step, index) => (step.Metres, index))
            .Where(step => faster > 0 ? step.Metres > current : step.Metres < current)
            .OrderBy(step => faster > 0 ? step.Metres : -step.Metres)
            .Select(step => (int?)step.index)
            .FirstOrDefault();
        if (next is not { } index)
            return;

        currentCamSpeed = index;
        UpdateCameraSpeed();
    }

    private void usedExit()
    {
        if (EditedMap.HasUnsavedChanges)
            leaveAsk.Open(Level.Info?.name ?? "");
        else
            Leave(save: false);
    }

    /// <summary>Leaving ends the game; the map is saved only when the player asked for it.</summary>
    private static void Leave(bool save)
    {
        if (save)
            Level.SaveLevel();
        EditedMap.Forget();
        NetworkTools.LeaveAsChosen();
    }

    private void usedSave()
    {
        DebugBrindlock.Log("Saving...");
        Level.SaveLevel();
    }

    private void OnSaved()
    {
        EditedMap.Remember();
        var name = tools.Widget<Label>(EditorPanels.Tools.MapText);
        name.Text = string.Format(TranslationManager.Do(TextKeys.EditorSaved), Level.Info?.name);
        CancelTimers(ShowMapName);
        After(SavedNoteSeconds, ShowMapName);
    }

    private void ShowMapName() => tools.Widget<Label>(EditorPanels.Tools.MapText).Text = Level.Info?.name ?? "";

    private void usedUndo() => StepHistory(back: true);

    private void usedRedo() => StepHistory(back: false);

    /// <summary>The objects have one history; the terrain has one for its heights and one for its paint.</summary>
    private void StepHistory(bool back)
    {
        if (EditorSpawnUI.active)
            (back ? (Action)editorSpawnUI.Undo : editorSpawnUI.Redo)();
        else if (EditorTerrainUI.active && EditorTerrainUI.editMode == ETerrainMode.Heights)
            (back ? (Action)LevelGround.undoHeight : LevelGround.redoHeight)();
        else if (EditorTerrainUI.active && EditorTerrainUI.editMode == ETerrainMode.Paint)
            (back ? (Action)LevelGround.undoMaterial : LevelGround.redoMaterial)();
    }

    private void usedSpeed()
    {
        currentCamSpeed++;
        UpdateCameraSpeed();
    }

    private void usedSpawn()
    {
        editorTerrainUI.Close();
        editorSpawnUI.Open();
        editorTerrainUI.HideBrushes();
        ShowPanelButtons();
    }

    /// <summary>The objects' history cannot outlive the switch, since terrain work may move the ground under them.</summary>
    private void usedTerrain()
    {
        editorSpawnUI.Close();
        editorTerrainUI.Open();
        editorSpawnUI.ClearSelection();
        editorSpawnUI.ClearGizmoTargets();
        editorSpawnUI.ClearHistory();
        ShowPanelButtons();
    }

    private static void ShowPanelButtons()
    {
        tools.Widget<Button>(EditorPanels.Tools.SpawnButton).IsSelected = EditorSpawnUI.active;
        tools.Widget<Button>(EditorPanels.Tools.TerrainButton).IsSelected = EditorTerrainUI.active;
    }
}
