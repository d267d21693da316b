namespace Quorzel.Engine.UI;

/// <param name="Button">The mouse button that it is about.</param>
/// <param name="Pixel">Where the pointer is on the screen.</param>
/// <param name="Movement">How many pixels it has moved since the last frame.</param>
public readonly record struct PointerEvent(Key Button, Vector2 Pixel, Vector2 Movement)
{
    public bool IsPrimary => Button == Key.Mouse0;
}
