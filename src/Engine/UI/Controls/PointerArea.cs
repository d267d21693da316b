/*
 * Passes each pointer call on as an event, with the PointerEvent unchanged, so a handler that
 * cares which button it was must look at it.
 */
namespace Quorzel.Engine.UI;

/// <summary>The pointer's events for code that wants no look with them. Every mouse button counts.</summary>
public sealed class PointerArea : PointerTarget
{
    public event Action? Entered;
    public event Action? Exited;
    public event Action<PointerEvent>? Pressed;
    /// <summary>
    /// Comes only during a press that began here, and only in frames in which the pointer moved.
    /// </summary>
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? Released;
    /// <summary>
    /// Follows Released in the same frame, if the pointer is still here.
    /// </summary>
    public event Action<PointerEvent>? Clicked;

    protected internal override void OnPointerEnter() => Entered?.Invoke();

    protected internal override void OnPointerExit() => Exited?.Invoke();

    protected internal override void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    protected internal override void OnPointerDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    protected internal override void OnPointerUp(PointerEvent pointer) => Released?.Invoke(pointer);

    protected internal override void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}
