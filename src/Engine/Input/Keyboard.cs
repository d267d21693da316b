namespace Quorzel.Engine.Input;

/// <summary>The keys and mouse buttons of the current stage, as they stand for this whole frame.</summary>
public static class Keyboard
{
    /// <summary>The first key or mouse button that went down in this frame, or <see cref="Key.None"/>.</summary>
    public static Key FirstDown => Input.WentDown is [var first, ..] ? first : Key.None;

    /// <summary>This frame's typing, in order.</summary>
    public static IReadOnlyList<KeyStroke> Strokes => Input.Strokes;

    /// <summary>A text field has the keyboard: keys still read as pressed, but are not meant for the game.</summary>
    public static bool IsTyping => Input.IsTyping;

    public static bool IsShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    /// <summary>Control, or Command on a Mac.</summary>
    public static bool IsControlHeld =>
        IsHeld(Key.LeftControl) || IsHeld(Key.RightControl) || IsHeld(Key.LeftCommand) || IsHeld(Key.RightCommand);

    private static InputSystem Input => InputSystem.Current;

    public static bool IsHeld(Key key) => Input.Held.Contains(key);

    public static bool WentDown(Key key) => Input.WentDown.Contains(key);

    public static bool WentUp(Key key) => Input.WentUp.Contains(key);
}
