namespace Quorzel.Engine.Input;

/// <summary>The pointer of the current stage. Its buttons are keys: see <see cref="Keyboard"/>.</summary>
public static class Mouse
{
    /// <summary>In pixels from the top left corner of the screen.</summary>
    public static Vector2 Position => InputSystem.Current.Pointer;

    /// <summary>This frame's raw movement in counts: x to the right, y away from the player.</summary>
    public static Vector2 Movement => InputSystem.Current.Movement;

    /// <summary>This frame's notches, positive away from the player.</summary>
    public static float Wheel => InputSystem.Current.Wheel;

    public static bool IsHidden
    {
        get => InputSystem.Current.IsCursorHidden;
        set => InputSystem.Current.IsCursorHidden = value;
    }

    /// <summary>While locked the pointer is hidden, and the interface takes no notice of it.</summary>
    public static bool IsLocked
    {
        get => InputSystem.Current.IsCursorLocked;
        set => InputSystem.Current.IsCursorLocked = value;
    }
}
