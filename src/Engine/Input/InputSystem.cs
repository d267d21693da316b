namespace Quorzel.Engine.Input;

/// <summary>
/// Where a window or a test feeds input in; the game reads it through <see cref="Keyboard"/>, <see cref="Mouse"/> and
/// <see cref="Screen"/>. What is fed shows from the next frame on, in order. A key changes at most once a frame and the
/// rest waits, so even the shortest tap is seen going down, held, and going up. Fingers follow the same rule; the first
/// that lands where no touch control is stands in for the mouse and its left button, so that menus answer a tap.
/// </summary>
public sealed class InputSystem : StageSystem
{
    private readonly Queue<Change> waiting = new();
    private Vector2 pendingMovement;
    private float pendingWheel;
    private readonly HashSet<long> fingersDown = [];
    private readonly HashSet<long> fingersUp = [];
    private readonly List<Finger> fingers = [];
    private readonly List<(long Id, Vector2 Position)> lifted = [];
    private long? pointerFinger;
    private bool isPointerLifted;

    /// <summary>Where the pointer is while nothing points: left of the screen, so that no widget is under it.</summary>
    private static readonly Vector2 Nowhere = new(-1f);

    private enum ChangeKind
    {
        Press,
        Release,
        Text,
        Pointer,
        FocusLoss,
        FingerDown,
        FingerMove,
        FingerUp,
    }

    /// <summary>In pixels.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (1280, 720);

    public bool HasFocus { get; private set; } = true;

    /// <summary>The game wants the pointer hidden and held, so that the mouse only turns the view.</summary>
    public bool IsCursorLocked { get; set; }

    /// <summary>The game wants the pointer hidden, though free to move.</summary>
    public bool IsCursorHidden { get; set; }

    /// <summary>A text field has the keyboard, so the window should deliver typed text.</summary>
    public bool IsTyping { get; internal set; }

    /// <summary>The screen has been touched, or the window takes the mouse for a finger.</summary>
    public bool HasTouch { get; set; }

    /// <summary>Whether a touch control stops a finger at that pixel, so that the finger is not the mouse.</summary>
    public Func<Vector2, bool>? IsTouchControlAt { get; set; }

    /// <summary>Something that was fed has not been shown to the game yet.</summary>
    public bool HasBacklog => waiting.Count > 0;

    internal static InputSystem Current => Stage.Current.Get<InputSystem>();
    internal HashSet<Key> Held { get; } = [];
    internal List<Key> WentDown { get; } = [];
    internal List<Key> WentUp { get; } = [];
    internal List<KeyStroke> Strokes { get; } = [];
    internal Vector2 Pointer { get; private set; } = Nowhere;
    internal Vector2 Movement { get; private set; }
    internal float Wheel { get; private set; }
    internal List<(long Id, Vector2 Position)> Touching { get; } = [];
    internal IReadOnlyList<Finger> Fingers => fingers;

    protected internal override int Order => -100;

    /// <summary>Pressing a key that is held is its auto-repeat.</summary>
    public void Press(Key key) => waiting.Enqueue(new Change(ChangeKind.Press, key));

    public void Release(Key key) => waiting.Enqueue(new Change(ChangeKind.Release, key));

    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    public void Type(string text) => waiting.Enqueue(new Change(ChangeKind.Text, Text: text));

    /// <summary>In pixels from the top left corner.</summary>
    public void MovePointer(Vector2 position) => waiting.Enqueue(new Change(ChangeKind.Pointer, Position: position));

    /// <summary>Raw movement in counts: x to the right, y away from the player.</summary>
    public void MoveMouse(Vector2 counts) => pendingMovement += counts;

    /// <summary>Positive away from the player.</summary>
    public void TurnWheel(float notches) => pendingWheel += notches;

    /// <summary>In pixels from the top left corner.</summary>
    public void PressFinger(long id, Vector2 position) =>
        waiting.Enqueue(new Change(ChangeKind.FingerDown, Position: position, FingerId: id));

    public void MoveFinger(long id, Vector2 position) =>
        waiting.Enqueue(new Change(ChangeKind.FingerMove, Position: position, FingerId: id));

    public void LiftFinger(long id, Vector2 position) =>
        waiting.Enqueue(new Change(ChangeKind.FingerUp, Position: position, FingerId: id));

    /// <summary>Losing the focus releases every key, since their releases will go to another window.</summary>
    public void SetFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        if (!hasFocus)
            waiting.Enqueue(new Change(ChangeKind.FocusLoss));
    }

    protected internal override void BeginFrame()
    {
        (Movement, Wheel) = (pendingMovement, pendingWheel);
        (pendingMovement, pendingWheel) = (Vector2.Zero, 0f);
        WentDown.Clear();
        WentUp.Clear();
        Strokes.Clear();
        var before = Touching.ToArray();
        fingersDown.Clear();
        fingersUp.Clear();
        lifted.Clear();
        LeaveWhereLifted();
        while (waiting.TryPeek(out var change) && FitsThisFrame(change))
            Apply(waiting.Dequeue());
        ListFingers(before);
    }

    /// <summary>
    /// A lifted finger points at nothing from the frame after the one that saw it go up, so that what it tapped does not
    /// stay hovered, nor does whatever a new screen puts under the spot. A mouse points again as soon as it moves.
    /// </summary>
    private void LeaveWhereLifted()
    {
        if (!isPointerLifted)
            return;

        isPointerLifted = false;
        if (pointerFinger is null)
            Pointer = Nowhere;
    }

    private static bool HasMouseButton(List<Key> keys) => keys.Exists(static key => key >= Key.Mouse0);

    private bool FitsThisFrame(Change change) =>
        change.Kind switch
        {
            ChangeKind.Press => !WentUp.Contains(change.Key),
            ChangeKind.Release => !WentDown.Contains(change.Key),
            ChangeKind.FocusLoss => WentDown.Count == 0 && fingersDown.Count == 0,
            ChangeKind.FingerDown => !fingersUp.Contains(change.FingerId) && !(WouldPoint(change) && HasMouseChanged),
            // Where a finger lands is where its stick or its drag starts.
            ChangeKind.FingerMove => !fingersDown.Contains(change.FingerId),
            ChangeKind.FingerUp => !fingersDown.Contains(change.FingerId),
            // A click has to be seen where it was made.
            ChangeKind.Pointer => !HasMouseButton(WentDown) && !HasMouseButton(WentUp),
            _ => true,
        };

    private void Apply(Change change)
    {
        switch (change.Kind)
        {
            case ChangeKind.Press when change.Key != Key.None:
                if (Held.Add(change.Key))
                    WentDown.Add(change.Key);
                AddStroke(change);
                break;
            case ChangeKind.Release when Held.Remove(change.Key):
                WentUp.Add(change.Key);
                break;
            case ChangeKind.Text:
                AddStroke(change);
                break;
            case ChangeKind.Pointer:
                Pointer = change.Position;
                break;
            case ChangeKind.FocusLoss:
                WentUp.AddRange(Held);
                Held.Clear();
                foreach (var (id, position) in Touching.ToArray())
                    Lift(id, position);
                break;
            case ChangeKind.FingerDown when IndexOfFinger(change.FingerId) < 0:
                Land(change);
                break;
            case ChangeKind.FingerMove when IndexOfFinger(change.FingerId) is >= 0 and var index:
                Touching[index] = (change.FingerId, change.Position);
                if (pointerFinger == change.FingerId)
                    Pointer = change.Position;
                break;
            case ChangeKind.FingerUp when IndexOfFinger(change.FingerId) >= 0:
                Lift(change.FingerId, change.Position);
                break;
        }
    }

    private bool HasMouseChanged => HasMouseButton(WentDown) || HasMouseButton(WentUp);

    private bool WouldPoint(Change change) =>
        pointerFinger is null && IsTouchControlAt?.Invoke(change.Position) != true;

    private int IndexOfFinger(long id) => Touching.FindIndex(each => each.Id == id);

    private void Land(Change change)
    {
        HasTouch = true;
        if (WouldPoint(change))
        {
            pointerFinger = change.FingerId;
            Pointer = change.Position;
            if (Held.Add(Key.Mouse0))
                WentDown.Add(Key.Mouse0);
        }
        Touching.Add((change.FingerId, change.Position));
        fingersDown.Add(change.FingerId);
    }

    private void Lift(long id, Vector2 position)
    {
        Touching.RemoveAt(IndexOfFinger(id));
        fingersUp.Add(id);
        lifted.Add((id, position));
        if (pointerFinger != id)
            return;

        pointerFinger = null;
        Pointer = position;
        isPointerLifted = true;
        if (Held.Remove(Key.Mouse0))
            WentUp.Add(Key.Mouse0);
    }

    private void ListFingers((long Id, Vector2 Position)[] before)
    {
        fingers.Clear();
        foreach (var (id, position) in Touching)
            fingers.Add(new Finger(id, position, position - Before(id, position), fingersDown.Contains(id), false));
        foreach (var (id, position) in lifted)
            fingers.Add(new Finger(id, position, position - Before(id, position), false, true));

        Vector2 Before(long id, Vector2 now) =>
            Array.FindIndex(before, each => each.Id == id) is >= 0 and var index ? before[index].Position : now;
    }

    private void AddStroke(Change change) =>
        Strokes.Add(new KeyStroke(change.Key, change.Text, Keyboard.IsShiftHeld, Keyboard.IsControlHeld));

    private readonly record struct Change(
        ChangeKind Kind,
        Key Key = Key.None,
        string? Text = null,
        Vector2 Position = default,
        long FingerId = 0
    );
}
