namespace Quorzel.Tests;

/// <summary>A player's fingers on the touch controls, fed where the window feeds those of a touch screen.</summary>
public static class TouchSteps
{
    /// <summary>As if the window had been opened with the mouse for a finger.</summary>
    public static void WantTouch() => Stage.Current.Get<InputSystem>().HasTouch = true;

    /// <summary>The middle of a control on the screen, once it shows.</summary>
    public static Vector2 Spot(this Peer peer, string control) => peer.Ui().Find(control).Get<Box>().ScreenRect.Center;

    public static void Tap(this Peer peer, string control, long finger = 1)
    {
        var at = peer.Spot(control);
        peer.Input().PressFinger(finger, at);
        peer.Step();
        peer.Input().LiftFinger(finger, at);
        peer.Step(0.1f);
    }

    /// <summary>Puts a finger down, and moves it by so many pixels a frame later.</summary>
    public static void Slide(this Peer peer, long finger, Vector2 from, Vector2 by)
    {
        peer.Input().PressFinger(finger, from);
        peer.Step();
        peer.Input().MoveFinger(finger, from + by);
        peer.Step();
    }

    public static void Lift(this Peer peer, long finger, Vector2 at)
    {
        peer.Input().LiftFinger(finger, at);
        peer.Step();
    }
}
