namespace Quorzel.Engine.Input;

/// <summary>
/// Where a window or a test feeds input in; the game reads it through <see cref="Keyboard"/>, <see cref="Mouse"/> and
/// <see cref="Screen"/>. What is fed shows from the next frame on, in order. A key changes at most once a frame and the
/// rest waits, so even the shortest tap is seen going down, held, and going up.
/// </summary>
public sealed class InputSystem : StageSystem
{
    private readonly Queue<Change> waiting = new();
    private Vector2 pendingMovement;
    private float pendingWheel;

    private enum ChangeKind
    {
        Press,
        Release,
        Text,
        Pointer,
        FocusLoss,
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

    /// <summary>Something that was fed has not been shown to the game yet.</summary>
    public bool HasBacklog => waiting.Count > 0;

    internal static InputSystem Current => Stage.Current.Get<InputSystem>();
    internal HashSet<Key> Held { get; } = [];
    internal List<Key> WentDown { get; } = [];
    internal List<Key> WentUp { get; } = [];
    internal List<KeyStroke> Strokes { get; } = [];
    internal Vector2 Pointer { get; private set; } = new(-1f);
    internal Vector2 Movement { get; private set; }
    internal float Wheel { get; private set; }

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
        while (waiting.TryPeek(out var change) && FitsThisFrame(change))
            Apply(waiting.Dequeue());
    }

    private static bool HasMouseButton(List<Key> keys) => keys.Exists(static key => key >= Key.Mouse0);

    private bool FitsThisFrame(Change change) =>
        change.Kind switch
        {
            ChangeKind.Press => !WentUp.Contains(change.Key),
            ChangeKind.Release => !WentDown.Contains(change.Key),
            ChangeKind.FocusLoss => WentDown.Count == 0,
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
                break;
        }
    }

    private void AddStroke(Change change) =>
        Strokes.Add(new KeyStroke(change.Key, change.Text, Keyboard.IsShiftHeld, Keyboard.IsControlHeld));

    private readonly record struct Change(
        ChangeKind Kind,
        Key Key = Key.None,
        string? Text = null,
        Vector2 Position = default
    );
}
