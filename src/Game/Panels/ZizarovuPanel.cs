namespace Quorzel;

/// <summary>The root of a screen or window. It knows its widgets and row templates by key, and fades in and out.</summary>
public sealed class ZizarovuPanel : Component, IZizarovuComponent
{
    public const float FadeSeconds = 0.25f;

    /// <summary>The entity's name when empty.</summary>
    public string key = "";

    /// <summary>Keeps it out of <see cref="ZizarovuManager"/>.</summary>
    public bool skipManager;

    public List<PrefabUI> templates = [];

    private readonly List<ObjectUI> objects = [];
    private bool isInitialised;

    /// <summary>Switches the entity itself; <see cref="Hide"/> only makes it clear and inert.</summary>
    public bool visible
    {
        get => Entity.IsActiveInHierarchy;
        set => Entity.IsActive = value;
    }

    /// <summary>Active, and shown or fading in.</summary>
    public bool IsShown => visible && Find<CanvasGroup>()?.Interactable != false;

    public string GetKey() => key.Length > 0 ? key : Entity.Name;

    public Component GetData() => this;

    /// <summary>Takes stock of the widgets, once. One that is inactive at this moment can never be found.</summary>
    public void ManualInitialization()
    {
        if (isInitialised)
            return;

        isInitialised = true;
        foreach (var keyed in Entity.AllBelow<IZizarovuComponent>())
        {
            if (keyed.GetData().Entity is { IsActiveInHierarchy: true } entity)
                objects.Add(new ObjectUI(keyed.GetKey(), entity));
        }
        if (!skipManager)
            ZizarovuManager.panels.Add(this);
    }

    public Entity? FindObject(string key) => objects.Find(entry => entry.key == key)?.component;

    public Template? FindPrefab(string key) => templates.Find(entry => entry.key == key)?.component;

    public void Show()
    {
        if (Find<CanvasGroup>() is { Interactable: false } group)
            group.Show(FadeSeconds);
    }

    public void Hide()
    {
        if (Find<CanvasGroup>() is { Interactable: true } group)
            group.Hide(FadeSeconds);
    }

    protected override void OnCreate() => ManualInitialization();

    protected override void OnDestroy() => ZizarovuManager.panels.Remove(this);
}
