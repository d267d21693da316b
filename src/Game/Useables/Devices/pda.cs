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

    public static bool opened { get; private set; }

    public PanelPDA PanelPDA
    {
        get;
        set => SwitchPanel(field = value);
    }

    public override void equip()
    {
        Viewmodel.play("equip");
        Noises.Play(
            "sounds/pda/pda_guide",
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
        if (opened && PauseUI.state)
        {
            PauseUI.close();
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

    public ZizarovuPanel? GetPanel(PanelPDA page) => page == PanelPDA.map ? Panel("Map_Panel") : null;

    public void SwitchPanel(PanelPDA page)
    {
        prevPanel?.Hide();
        prevPanel = GetPanel(page);
        prevPanel?.Show();
        top.Widget<Label>("Selection_Text").Text = TranslationManager.Do($"{page}");
    }

    public void PointPlayer() => map.CenterOnPlayer();

    public void TimeUpdate() => top.Widget<Label>("Time_Text").Text = Sun.getTime();

    public void OnQuestChanges(CurrentQuest? changed) =>
        top.Widget<Label>("LastQuest_Text").Text = QuestInteract.quests is [.., var last]
            ? string.Format(
                TranslationManager.Do("Last Quest: {0} ({1})"),
                TranslationManager.Do(last.quest.title),
                TranslationManager.Do($"{last.status}")
            )
            : TranslationManager.Do("No quests");

    public void InitializeMarkers() => map.MarkPoints();

    protected override void OnCreate()
    {
        if (!View.IsMine)
        {
            Destroy();
            return;
        }

        var anchor = Equipment.model!.FindBelow<ComponentUI>()!.Entity;
        var screen = Content.Instantiate("prefabs/pda/Canvas", anchor);
        screen.SetLayerOfSubtree(anchor.Layer);
        (canvas, panels) = (screen.Get<WorldCanvas>(), [.. screen.AllBelow<ZizarovuPanel>()]);
        (top, map) = (Panel("Top_Panel"), new PdaMap(Panel("Map_Panel")));

        QuestInteract.onQuestChanged += OnQuestChanges;
        MarkersManager.onMarkerChange += InitializeMarkers;
        OnQuestChanges(null);
        InitializeMarkers();
        TimeUpdate();
        Every(ClockSeconds, TimeUpdate);
        PanelPDA = PanelPDA.map;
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

    private ZizarovuPanel Panel(string key) => panels.First(panel => panel.GetKey() == key);
}
