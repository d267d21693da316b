/*
 * Turns the motion of one finger into a value that callers poll through the getters. A landing
 * finger sets the starting point, and each frame then measures the step from the last point and
 * scales it by frame time and sensitivity. The drag event only notifies listeners; the motion
 * itself is read in the frame step.
 */
namespace Quorzel.MobileController;

/// <summary>A drag pad that reads its finger's motion as a value for each frame, scaled by the frame's time.</summary>
public sealed class SpecialTouchPad : TouchTarget
{
    private static SpecialTouchPad? instance;

    public static SpecialTouchPad? Instance => instance.OrNull();

    /// <summary>In pixels, this frame.</summary>
    public Vector2 distanceBetweenTouch { get; private set; }

    public Vector2 PointerOld { get; private set; }
    public long eventPointerID { get; private set; }
    public bool pressingTouchPad { get; private set; }
    public Vector2 touchPadInput { get; private set; }
    public float senstivityX { get; set; } = 1f;
    public float senstivityY { get; set; } = 1f;
    public State touchPadState { get; set; }

    public event Action? onGameStart;
    public event Action? onPressedTouchPad;
    public event Action? onStartedDraggingTouchPad;
    public event Action? onStoppedDraggingTouchPad;

    public float GetHorizontalValue() => touchPadInput.X;

    public float GetVerticalValue() => touchPadInput.Y;

    public Vector2 GetHorizontalAndVerticalValue() => touchPadInput;

    public void SetState(State state) => touchPadState = state;

    public State GetState() => touchPadState;

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => onGameStart?.Invoke();

    protected override void OnFingerDown(Finger finger)
    {
        (pressingTouchPad, eventPointerID, PointerOld) = (true, finger.Id, finger.Position);
        onPressedTouchPad?.Invoke();
    }

    protected override void OnFingerDrag(Finger finger) => onStartedDraggingTouchPad?.Invoke();

    protected override void OnFingerUp(Finger finger)
    {
        // A second finger that lands takes the pad over, so lifting the first one must not end the
        // press.
        if (finger.Id != eventPointerID)
            return;

        pressingTouchPad = false;
        onStoppedDraggingTouchPad?.Invoke();
    }

    protected override void OnFrame()
    {
        if (ControllerManager.editMode || touchPadState == State.Un_Interactable)
            return;

        distanceBetweenTouch = pressingTouchPad ? Follow() : Vector2.Zero;
        // A step of (10, -4) pixels in a frame of 0.02 seconds, with both sensitivities at 1,
        // gives (0.2, -0.08).
        touchPadInput = distanceBetweenTouch * Clock.RealDelta * new Vector2(senstivityX, senstivityY);
    }

    /// <summary>Its own finger, or the mouse once that finger is gone.</summary>
    private Vector2 Follow()
    {
        var fingers = TouchScreen.Fingers;
        // Stands only if no finger in the list has the remembered id.
        var now = Mouse.Position;
        for (var i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].Id == eventPointerID)
                now = fingers[i].Position;
        }
        var moved = now - PointerOld;
        // The next frame measures from here, so each stretch of motion counts once and a resting
        // finger gives zero.
        PointerOld = now;
        return moved;
    }
}
