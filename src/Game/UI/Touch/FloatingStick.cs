namespace Quorzel.MobileController;

/// <summary>
/// A stick that floats to where the thumb lands in its area, and reads how far the thumb has moved from there: each axis
/// -1..1, the length at most 1, with no dead zone. Screen y runs down, the stick's up.
/// </summary>
public abstract class FloatingStick : TouchTarget
{
    private long? holder;
    private Vector2 restOffset;

    /// <summary>The ring; its width gives the reach.</summary>
    public Entity joystickBackground { get; set; } = null!;

    /// <summary>The knob, a child of the ring.</summary>
    public Entity joyStick { get; set; } = null!;

    /// <summary>How far the knob travels, as a share of the ring's radius.</summary>
    public float joystickMovementRange { get; set; } = 1f;

    public Vector2 joyStickInput { get; private set; }

    /// <summary>Where the thumb landed, in pixels.</summary>
    public Vector2 joystickCurrentPosition { get; private set; }

    public Color normalColor { get; set; } = Color.White;
    public Color pressedColor { get; set; } = Color.White;
    public State joystickState { get; set; }

    public event Action? onGameStart;
    public event Action? onPressedJoystick;
    public event Action? onStartedDraggingJoystick;
    public event Action? onStoppedDraggingJoystick;

    private bool IsDeaf => ControllerManager.editMode || joystickState == State.Un_Interactable;

    public float GetHorizontalValue() => joyStickInput.X;

    public float GetVerticalValue() => joyStickInput.Y;

    public Vector2 GetHorizontalAndVerticalValue() => joyStickInput;

    public void SetState(State state) => joystickState = state;

    public State GetState() => joystickState;

    public void SetJoystickColor(Color color)
    {
        joystickBackground.Get<Picture>().Color = color;
        joyStick.Get<Picture>().Color = color;
    }

    /// <summary>Where gameplay reads this stick.</summary>
    private protected abstract void Feed(Vector2 value);

    protected override void OnStart()
    {
        restOffset = joystickBackground.Get<Box>().Offset;
        onGameStart?.Invoke();
        SetJoystickColor(normalColor);
    }

    protected override void OnFingerDown(Finger finger)
    {
        if (IsDeaf || holder is not null)
            return;

        holder = finger.Id;
        SetJoystickColor(pressedColor);
        joystickCurrentPosition = finger.Position;
        joystickBackground.Get<Box>().CenterOn(finger.Position);
        joyStick.Get<Box>().Offset = Vector2.Zero;
        OnFingerDrag(finger);
        onPressedJoystick?.Invoke();
    }

    protected override void OnFingerDrag(Finger finger)
    {
        if (IsDeaf || finger.Id != holder)
            return;

        onStartedDraggingJoystick?.Invoke();
        var ring = joystickBackground.Get<Box>();
        var radius = ring.ScreenRect.Width / 2f;
        var moved = finger.Position - joystickCurrentPosition;
        var value = moved.Length() > radius ? Vector2.Normalize(moved) : moved / MathF.Max(radius, 1f);
        Set(new Vector2(value.X, -value.Y));
        joyStick.Get<Box>().Offset = joystickMovementRange * value * ring.Rect.Width / 2f;
    }

    /// <summary>Also after edit mode began, so that no stick is left pushed.</summary>
    protected override void OnFingerUp(Finger finger)
    {
        if (finger.Id != holder)
            return;

        holder = null;
        SetJoystickColor(normalColor);
        Set(Vector2.Zero);
        joyStick.Get<Box>().Offset = Vector2.Zero;
        joystickBackground.Get<Box>().Offset = restOffset;
        onStoppedDraggingJoystick?.Invoke();
    }

    protected override void OnDestroy() => Feed(Vector2.Zero);

    private void Set(Vector2 value)
    {
        joyStickInput = value;
        Feed(value);
    }
}
