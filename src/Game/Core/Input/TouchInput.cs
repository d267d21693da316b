namespace Quorzel;

/// <summary>
/// What the touch controls give gameplay beside the keys that their buttons press: the sticks' axes and the look pad's
/// drag. The controls write it; all of it is nothing while there are none.
/// </summary>
public static class TouchInput
{
    private static Vector2 lookUnits;
    private static long lookFrame = -1;

    /// <summary>On a phone or tablet, on a screen that has been touched, and with the mouse taken for a finger.</summary>
    public static bool isWanted => !Device.Current.IsDesktop || TouchScreen.IsAvailable;

    /// <summary>The touch controls of a game or of the editor exist.</summary>
    public static bool exists { get; set; }

    /// <summary>Where <see cref="interactMode"/> is kept, as 1 or 0, for the settings screen and the controls alike.</summary>
    public const string InteractModeKey = "Player_InteractModeDestiny";

    /// <summary>The player uses a thing by tapping it in the world rather than with the interact button.</summary>
    public static bool interactMode { get; set; }

    /// <summary>The stick that moves both ways, each axis -1..1.</summary>
    public static Vector2 stick { get; set; }

    /// <summary>Only the sideways axis of this stick is read.</summary>
    public static Vector2 stickX { get; set; }

    /// <summary>Only the ahead axis of this stick is read.</summary>
    public static Vector2 stickY { get; set; }

    /// <summary>Sideways, unclamped, so that two sticks pushed the same way give 2.</summary>
    public static float horizontal => stick.X + stickX.X;

    /// <summary>Ahead, unclamped.</summary>
    public static float vertical => stick.Y + stickY.Y;

    /// <summary>The look pad's drag in this frame, in units of the touch canvas: x to the right, y upwards.</summary>
    public static Vector2 look => lookFrame == Clock.Frame ? lookUnits : Vector2.Zero;

    /// <summary>Where the look pad was last tapped, in pixels, until the interaction probe takes it.</summary>
    private static Vector2? tapped;

    /// <summary>Tap-to-interact is on, and there are touch controls to tap.</summary>
    public static bool interactsByTap => exists && interactMode;

    /// <summary>A finger went down on the look pad and up again nearly where it landed.</summary>
    public static void Tap(Vector2 pixel) => tapped = pixel;

    /// <summary>The last tap since the last call, if any.</summary>
    public static Vector2? TakeTap()
    {
        var tap = tapped;
        tapped = null;
        return tap;
    }

    /// <summary>Called as the fingers are routed, before any component's frame; in units of the touch canvas.</summary>
    public static void AddLook(Vector2 units)
    {
        if (lookFrame != Clock.Frame)
            (lookUnits, lookFrame) = (Vector2.Zero, Clock.Frame);
        lookUnits += units;
    }

    /// <summary>When the controls go, nothing of theirs is left held.</summary>
    public static void Clear()
    {
        (stick, stickX, stickY) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (lookUnits, lookFrame, exists, tapped) = (Vector2.Zero, -1, false, null);
    }
}
