/*
 * Pointer events pick a ButtonState, and TransitTo fades the matching picture to full alpha and
 * the others to zero. State holds the look last asked for, while Hover records whether the pointer
 * is over the button, which State cannot tell during a press.
 */
namespace Quorzel;

/// <summary>A button's look that fades between three pictures, each with a canvas group.</summary>
public sealed class StyledButton : PointerTarget
{
    public Picture _nImage = null!;
    public Picture _hImage = null!;
    public Picture _fImage = null!;
    public float _transitTime = 0.25f;

    public ButtonState State { get; private set; }
    public bool Hover { get; set; }

    public void TransitTo(ButtonState state)
    {
        State = state;
        Fade(_nImage, ButtonState.Normal);
        Fade(_hImage, ButtonState.Hover);
        Fade(_fImage, ButtonState.Focus);

        void Fade(Picture image, ButtonState shownIn) =>
            image.Get<CanvasGroup>().FadeTo(shownIn == state ? 1f : 0f, _transitTime);
    }

    protected override void OnCreate() => TransitTo(ButtonState.Normal);

    protected override void OnPointerEnter()
    {
        TransitTo(ButtonState.Hover);
        Hover = true;
    }

    protected override void OnPointerExit()
    {
        Hover = false;
        // A held button is in Focus, so it keeps that look when the pointer leaves, and
        // OnPointerUp settles it.
        if (State == ButtonState.Hover)
            TransitTo(ButtonState.Normal);
    }

    protected override void OnPointerDown(PointerEvent pointer) => TransitTo(ButtonState.Focus);

    /// <summary>
    /// Pressed, dragged off and released, State is Focus and Hover false, which gives Normal;
    /// released while still over the button, it gives Hover.
    /// </summary>
    protected override void OnPointerUp(PointerEvent pointer) =>
        TransitTo(State == ButtonState.Focus && !Hover ? ButtonState.Normal : ButtonState.Hover);
}
