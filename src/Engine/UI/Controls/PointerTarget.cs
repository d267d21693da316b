namespace Quorzel.Engine.UI;

/// <summary>
/// A widget that hears of the pointer. It is hovered while the pointer is on its entity or on one below it; a press goes
/// to the nearest entity that has any target, and so do the drags and the release that follow.
/// </summary>
public abstract class PointerTarget : Widget
{
    public bool Interactable { get; set; } = true;
    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>Live and interactable, as are all the groups above it.</summary>
    public bool IsUsable => IsLive && Interactable && Box.View.IsInteractable;

    internal override bool Catches(Vector2 point) => true;

    protected internal virtual void OnPointerEnter() { }

    protected internal virtual void OnPointerExit() { }

    protected internal virtual void OnPointerDown(PointerEvent pointer) { }

    protected internal virtual void OnPointerDrag(PointerEvent pointer) { }

    /// <summary>Wherever the pointer is by now.</summary>
    protected internal virtual void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After a release with the pointer still on it.</summary>
    protected internal virtual void OnPointerClick(PointerEvent pointer) { }

    /// <summary>False passes the wheel on to the entities above.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    protected void Report(Feedback feedback) => Entity.FindAbove<Canvas>()?.Report(feedback);
}
