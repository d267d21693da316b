/*
 * Pointer events are turned into clicks, and each click flips toggled and is then reported to the
 * group. ToggleParent listens to onClickAction and may call Click again to undo the flip, which
 * raises no event and so cannot loop.
 */
namespace Quorzel;

/// <summary>One tab of a <see cref="ToggleParent"/>.</summary>
public sealed class ToggleChild : Control
{
    public bool toggled;

    private bool hover;
    private bool pressed;

    public event Action? onClick;

    /// <summary>For its group, with the new state.</summary>
    public event Action<ToggleChild, bool>? onClickAction;

    /// <summary>Flips the state and tells nobody.</summary>
    public void Click() => toggled = !toggled;

    public void SetData(InteractableData data) => this.SetCaption(data.text);

    protected override void OnPointerEnter() => hover = true;

    /// <summary>
    /// Leaving while pressed keeps hover true, so a release outside still counts as a click.
    /// </summary>
    protected override void OnPointerExit() => hover &= pressed;

    protected override void OnPointerDown(PointerEvent pointer) => pressed = true;

    protected override void OnPointerUp(PointerEvent pointer)
    {
        // Read before the next line resets hover to where the pointer really is.
        var isClick = hover;
        (pressed, hover) = (false, IsHovered);
        if (!isClick)
            return;

        Report(Feedback.Click);
        // Runs before the flip, so its listeners still see the old toggled.
        onClick?.Invoke();
        Click();
        onClickAction?.Invoke(this, toggled);
    }
}
