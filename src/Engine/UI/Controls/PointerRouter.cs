/*
 * Route updates the hover lists first, then follows a press that is held, then looks for a new
 * one, and hands out the wheel last. Presses and clicks thus go by the hover state of the same
 * frame. One button at a time owns the press, in heldButton, and pressed keeps its receivers until
 * the next press.
 */
namespace Quorzel.Engine.UI;

/// <summary>Turns the state of the mouse into the events of <see cref="PointerTarget"/>.</summary>
internal sealed class PointerRouter
{
    private static readonly Key[] Buttons = [Key.Mouse0, Key.Mouse1, Key.Mouse2];

    private readonly List<PointerTarget> pressed = [];
    private List<PointerTarget> hovered = [];
    private List<PointerTarget> wereHovered = [];
    private Key heldButton;
    private Vector2 lastPixel;

    public Entity? Target { get; private set; }

    public void Route(Entity? target, Vector2 pixel)
    {
        Target = target;
        var pointer = new PointerEvent(heldButton, pixel, pixel - lastPixel);
        lastPixel = pointer.Pixel;
        Hover();

        if (heldButton != Key.None)
            FollowPress(pointer);
        foreach (var button in Buttons)
        {
            // Other buttons are ignored during a press. FollowPress clears heldButton on release,
            // so a new press can begin in that same frame.
            if (heldButton == Key.None && Keyboard.WentDown(button))
                Press(pointer with { Button = button });
        }

        // Asks the nearest target first and stops at the first that returns true.
        if (Mouse.Wheel != 0f)
            _ = hovered.Exists(static each => each.OnWheel(Mouse.Wheel));
    }

    private void Hover()
    {
        (hovered, wereHovered) = (wereHovered, hovered);
        hovered.Clear();
        for (var entity = Target; entity is not null; entity = entity.Parent)
        {
            for (var i = 0; i < entity.Components.Count; i++)
            {
                if (entity.Components[i] is PointerTarget { IsUsable: true } each)
                    hovered.Add(each);
            }
        }

        // A target that became unusable under the pointer is missing from the new list, and so
        // gets its exit here.
        foreach (var each in wereHovered)
        {
            each.IsHovered = hovered.Contains(each);
            if (!each.IsHovered && each.Exists())
                each.OnPointerExit();
        }
        foreach (var each in hovered)
        {
            if (each.IsHovered)
                continue;
            each.IsHovered = true;
            each.OnPointerEnter();
        }
    }

    private void Press(PointerEvent pointer)
    {
        var receiver = Target?.FindAbove<PointerTarget>()?.Entity;
        heldButton = pointer.Button;
        pressed.Clear();
        // The list holds usable targets only. If the nearest entity has none, nobody receives the
        // press; it does not fall through to a parent.
        pressed.AddRange(hovered.Where(each => each.Entity == receiver));
        foreach (var each in pressed)
        {
            each.IsPressed = true;
            each.OnPointerDown(pointer);
        }
    }

    private void FollowPress(PointerEvent pointer)
    {
        // The button is cleared before the callbacks, but pointer still carries it. The up reaches
        // any receiver that exists, while a click also needs it hovered and usable.
        var isReleased = !Keyboard.IsHeld(heldButton);
        if (isReleased)
            heldButton = Key.None;

        foreach (var each in pressed)
        {
            each.IsPressed = !isReleased;
            if (pointer.Movement != Vector2.Zero && each.IsUsable)
                each.OnPointerDrag(pointer);
            if (isReleased && each.Exists())
                each.OnPointerUp(pointer);
            if (isReleased && each.IsHovered && each.IsUsable)
                each.OnPointerClick(pointer);
        }
    }
}
