namespace Quorzel;

/// <summary>A row of tabs of which one is selected, with a highlight that glides to it.</summary>
public sealed class ToggleParent : Component
{
    private const float GlideSeconds = 0.25f;

    public Box? backgroundPivot;

    /// <summary>The children that are tabs, when left empty.</summary>
    public List<ToggleChild> toggles = [];

    public ToggleChild? selected;

    private Vector2 glideOrigin;
    private float glided = 1f;

    public IReadOnlyList<ToggleChild> Toggles => toggles;
    public ToggleChild? Selected => selected;

    public void AddToggle(ToggleChild toggle)
    {
        toggles.Add(toggle);
        toggle.onClickAction += OnClick;
    }

    public void SelectToggle(ToggleChild toggle)
    {
        selected = toggle;
        (glideOrigin, glided) = (backgroundPivot?.ScreenRect.Center ?? default, 0f);
    }

    public void OnClick(ToggleChild toggle, bool state)
    {
        if (toggle == selected && !state)
        {
            toggle.Click();
            return;
        }

        if (selected != toggle)
            selected?.Click();
        SelectToggle(toggle);
    }

    public void RemoveToggle(ToggleChild toggle)
    {
        toggles.Remove(toggle);
        toggle.Entity.Destroy();
    }

    /// <summary>A new tab that looks like the first; null when there is none to copy.</summary>
    public ToggleChild? CreateToggle(InteractableData data)
    {
        if (toggles is not [var first, ..])
            return null;

        var toggle = first.Entity.Clone(Entity).Get<ToggleChild>();
        toggle.toggled = false;
        toggle.SetData(data);
        AddToggle(toggle);
        return toggle;
    }

    protected override void OnCreate()
    {
        var members = toggles.Count > 0 ? toggles : [.. Entity.Children.Select(child => child.Find<ToggleChild>()!)];
        toggles = [];
        foreach (var member in members.Where(member => member is not null))
            AddToggle(member);
    }

    /// <summary>Every frame, since the tabs move with the size of the window.</summary>
    protected override void OnLateFrame()
    {
        if (backgroundPivot is null || !selected.Exists())
            return;

        glided = Scalar.MoveTowards(glided, 1f, Clock.RealDelta / GlideSeconds);
        backgroundPivot.CenterOn(Vector2.Lerp(glideOrigin, selected.Box.ScreenRect.Center, Ease.Out.Apply(glided)));
    }
}
