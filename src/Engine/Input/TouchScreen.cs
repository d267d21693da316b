namespace Quorzel.Engine.Input;

/// <summary>The fingers on the screen of the current stage. One that lands where no touch control is acts as the mouse.</summary>
public static class TouchScreen
{
    /// <summary>Those on the screen, and those lifted in this frame, in the order in which they landed.</summary>
    public static IReadOnlyList<Finger> Fingers => InputSystem.Current.Fingers;

    /// <summary>A finger is on the screen.</summary>
    public static bool IsTouched => InputSystem.Current.Touching.Count > 0;

    /// <summary>The screen has been touched, or the window was told to take the mouse for a finger.</summary>
    public static bool IsAvailable => InputSystem.Current.HasTouch;
}
