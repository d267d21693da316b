namespace Quorzel.Engine.Input;

/// <summary>The surface that the current stage is drawn on, in pixels; 1280 by 720 where there is no window.</summary>
public static class Screen
{
    public static int Width => InputSystem.Current.ScreenSize.Width;
    public static int Height => InputSystem.Current.ScreenSize.Height;
    public static Vector2 Size => new(Width, Height);
    public static bool HasFocus => InputSystem.Current.HasFocus;
}
