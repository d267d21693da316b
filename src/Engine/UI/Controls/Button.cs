/*
 * Turns a primary click into feedback, the subclass hook and then the Clicked event; hovering only
 * reports feedback.
 */
namespace Quorzel.Engine.UI;

public class Button : Control
{
    public event Action? Clicked;

    /// <summary>For a button that is used again for something else.</summary>
    public void ClearListeners() => Clicked = null;

    protected internal override void OnPointerEnter() => Report(Feedback.Hover);

    protected internal override void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;

        Report(Feedback.Click);
        // Runs before the listeners, so that they see whatever state a subclass changes here.
        OnClick();
        Clicked?.Invoke();
    }

    private protected virtual void OnClick() { }
}
