/*
 * Runs the device for its owner only. OnCreate builds the screen, finds its panels, makes the
 * PdaMap and subscribes to quest and marker events; OnDestroy ends the subscriptions. Show raises
 * the device on startSecondary, and Hide lowers it on dequip, on a pause or on destruction.
 * Meanwhile tick moves the player's mark, a timer updates the clock, and the events refresh the
 * quest line and the markers.
 */
namespace Quorzel;

/// <summary>The handheld computer. Its screen is built into the held model anew each time, and takes the pointer while it is raised.</summary>
#pragma warning disable CS8981 // The class's name is lower case.
public sealed class pda : Useable
{
    private const float ClockSeconds = 1f;

    /// <summary>Brings it from where it is carried up to the eyes.</summary>
    private static readonly Vector3 RaisedOffset = new(0f, 0.15f, -0.25f);

    private WorldCanvas? canvas;
    private List<ZizarovuPanel> panels = [];
    private ZizarovuPanel? prevPanel;
    private ZizarovuPanel top = null!;
    private PdaMap map = null!;

    /// <summary>
    /// Static, like Viewmodel.pdaOffset, so it outlives the component: OnDestroy has to call Hide,
    /// or it would stay true.
    /// </summary>
    public static bool opened { get; private set; }

    public PanelPDA PanelPDA
    {
        get;
        // Assigning runs SwitchPanel even when the page stays the same.
        set => SwitchPanel(field = value);
    }

    public override void equip()
    {
        Viewmodel.play(Clips.Equip);
        Noises.Play(
            Sounds.Pda.Guide,
            Transform.Position,
            0.25f,
            fullVolumeMetres: 0.5f,
            pitchSpread: Noises.NarrowSpread
        );
        HeldItems.KeepReadable(Equipment.model!);
    }

    public override void dequip() => Hide();

    public override void startSecondary()
    {
        if (!opened)
            Show();
    }

    public override void tick()
    {
        // A pause that begins while the device is raised is closed again, and lowers the device
        // instead.
        if (opened && Hud.paused)
        {
            Hud.closePause();
            Hide();
        }

        map.MarkPlayer(Transform);
    }

    public void Show()
    {
        (opened, canvas!.PointerCamera, Viewmodel.pdaOffset) = (true, Look.view, RaisedOffset);
        ScreenBroker.lockCursor = false;
    }

    public void Hide()
    {
        (opened, Viewmodel.pdaOffset) = (false, Vector3.Zero);
        canvas?.PointerCamera = null;
    }

    public ZizarovuPanel? GetPanel(PanelPDA page) => page == PanelPDA.map ? Panel(ThingPanels.Map.MapPanel) : null;

    public void SwitchPanel(PanelPDA page)
    {
        // Hiding comes first because the old and the new page may be the same panel, which the
        // other order would leave hidden.
        prevPanel?.Hide();
        prevPanel = GetPanel(page);
        prevPanel?.Show();
        top.Widget<Label>(MenuPanels.Top.SelectionText).Text = TranslationManager.Do($"{page}");
    }

    public void PointPlayer() => map.CenterOnPlayer();

    public void TimeUpdate() => top.Widget<Label>(MenuPanels.Top.TimeText).Text = Sun.getTime();

    /// <summary>
    /// Reads the last quest from the list and ignores the argument, so OnCreate can pass null to
    /// fill the line at the start.
    /// </summary>
    public void OnQuestChanges(CurrentQuest? changed) =>
        top.Widget<Label>(MenuPanels.Top.LastQuestText).Text = QuestInteract.quests is [.., var last]
            ? string.Format(
                TranslationManager.Do(TextKeys.LastQuest),
                TranslationManager.Do(last.quest.title),
                TranslationManager.Do($"{last.status}")
            )
            : TranslationManager.Do(TextKeys.NoQuests);

    public void InitializeMarkers() => map.MarkPoints();

    protected override void OnCreate()
    {
        // On other peers no screen is built and canvas stays null, by which OnDestroy knows that
        // nothing was subscribed.
        if (!View.IsMine)
        {
            Destroy();
            return;
        }

        var anchor = Equipment.model!.FindBelow<ComponentUI>()!.Entity;
        var screen = Content.Instantiate(Prefabs.PdaCanvas, anchor);
        screen.SetLayerOfSubtree(anchor.Layer);
        (canvas, panels) = (screen.Get<WorldCanvas>(), [.. screen.AllBelow<ZizarovuPanel>()]);
        (top, map) = (Panel(MenuPanels.Top.TopPanel), new PdaMap(Panel(ThingPanels.Map.MapPanel)));

        QuestInteract.onQuestChanged += OnQuestChanges;
        MarkersManager.onMarkerChange += InitializeMarkers;
        OnQuestChanges(null);
        InitializeMarkers();
        TimeUpdate();
        Every(ClockSeconds, TimeUpdate);
        // Needs panels and top to be set already, since SwitchPanel uses both.
        PanelPDA = PanelPDA.map;
        // PointPlayer scrolls to the mark's offset, so the mark has to be placed before it.
        map.MarkPlayer(Transform);
        PointPlayer();
    }

    protected override void OnDestroy()
    {
        if (canvas is null)
            return;

        Hide();
        QuestInteract.onQuestChanged -= OnQuestChanges;
        MarkersManager.onMarkerChange -= InitializeMarkers;
    }

    /// <summary>
    /// First throws when no panel has the key, so the canvas prefab must hold each panel that is
    /// asked for.
    /// </summary>
    private ZizarovuPanel Panel(string key) => panels.First(panel => panel.GetKey() == key);
}
