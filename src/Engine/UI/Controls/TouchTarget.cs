namespace Quorzel.Engine.UI;

/// <summary>
/// A widget that fingers press. A finger that lands on it belongs to it until it is lifted, wherever it goes; several
/// fingers may hold several targets at once. Such a finger is never the mouse.
/// </summary>
public abstract class TouchTarget : Widget
{
    /// <summary>Live, as are all the groups above it, and interactable.</summary>
    public bool IsUsable => IsLive && Box.View.IsInteractable;

    internal override bool Catches(Vector2 point) => true;

    protected internal virtual void OnFingerDown(Finger finger) { }

    protected internal virtual void OnFingerDrag(Finger finger) { }

    /// <summary>Wherever the finger is by now.</summary>
    protected internal virtual void OnFingerUp(Finger finger) { }

    /// <summary>A finger, held down elsewhere or here, slid onto it.</summary>
    protected internal virtual void OnFingerEnter(Finger finger) { }

    protected internal virtual void OnFingerExit(Finger finger) { }
}
