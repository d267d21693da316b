namespace Quorzel.MobileController;

/// <summary>
/// A touch button that holds down one key for gameplay, fades when the screen is left alone, and may turn the view as
/// well. In the layout's edit mode it gives no key, and a tap or a drag goes to its <see cref="MobileUIButton"/>.
/// </summary>
public sealed class SpecialButton : TouchTarget
{
    private const float HideAfterSeconds = 5f;
    private const float FadePerSecond = 5f;

    /// <summary>The child that shows while it is held, if it has one.</summary>
    private const string PressedLook = "pressed";

    /// <summary>The keys that only mean something in a game.</summary>
    private static readonly Key[] GameOnlyKeys = [Key.Tab, Key.Return, Key.Escape, Key.Home];

    private const long NoFinger = long.MinValue;

    private long pressingFinger;
    private Key heldKey;
    private long editingFinger = NoFinger;
    private bool isEditDrag;
    private float m_TimeToHide;

    public Key keySimulate { get; set; }

    /// <summary>
    /// <see cref="keySimulate"/> names an action by its shipped key, and the button presses whatever key the player has
    /// bound to that action since.
    /// </summary>
    public bool followsBinding { get; set; }

    /// <summary>A finger on it also drags the look pad.</summary>
    public bool lookSimulate { get; set; }

    public State buttonState { get; set; }

    /// <summary>The key is held while a finger rests on it, without a press of its own.</summary>
    public bool reactOnHover { get; set; }

    public bool m_Selected { get; private set; }

    public float AlphaVisibility { get; private set; } = 1f;

    public event Action? onButtondown;
    public event Action? onSelect;
    public event Action? onButtonup;

    private CanvasGroup Group => field ??= Entity.GetOrAdd<CanvasGroup>();
    private Key Simulated => followsBinding ? InputSettings.Bound(keySimulate) : keySimulate;

    private bool IsDeaf => ControllerManager.editMode || buttonState == State.Un_Interactable;

    public void SetState(State state) => buttonState = state;

    public State GetState() => buttonState;

    protected override void OnStart()
    {
        if (Array.IndexOf(GameOnlyKeys, keySimulate) >= 0 && !Level.root.Exists())
            Entity.IsActive = false;
    }

    protected override void OnFingerDown(Finger finger)
    {
        if (ControllerManager.editMode)
            (editingFinger, isEditDrag) = (finger.Id, false);
        if (IsDeaf || m_Selected)
            return;

        (pressingFinger, heldKey) = (finger.Id, Simulated);
        InputBroker.SetKeyDown(heldKey);
        m_Selected = true;
        Select();
        onButtondown?.Invoke();
        if (lookSimulate)
            LookPad.Current?.Press(finger);
    }

    protected override void OnFingerDrag(Finger finger)
    {
        if (ControllerManager.editMode && finger.Id == editingFinger)
        {
            isEditDrag = true;
            Find<MobileUIButton>()?.Drag(finger);
        }
        if (!IsDeaf && lookSimulate)
            LookPad.Current?.Drag(finger);
    }

    /// <summary>Only the finger that pressed it lets it go. In edit mode, a tap that did not drag selects it.</summary>
    protected override void OnFingerUp(Finger finger)
    {
        if (ControllerManager.editMode && finger.Id == editingFinger && !isEditDrag)
            Find<MobileUIButton>()?.PressButton();
        editingFinger = NoFinger;
        if (IsDeaf || !m_Selected || finger.Id != pressingFinger)
            return;

        if (lookSimulate)
            LookPad.Current?.Release(finger);
        m_Selected = false;
        Entity.FindChild(PressedLook)?.IsActive = false;
        InputBroker.DeleteKey(heldKey);
        InputBroker.SetKeyUp(heldKey);
        onButtonup?.Invoke();
    }

    protected override void OnFingerEnter(Finger finger)
    {
        if (reactOnHover && !ControllerManager.editMode)
            InputBroker.SetKey(Simulated);
    }

    protected override void OnFingerExit(Finger finger)
    {
        if (reactOnHover && !ControllerManager.editMode)
            InputBroker.DeleteKey(Simulated);
    }

    /// <summary>Also in edit mode, so that a key held as it began stays held until its finger is lifted.</summary>
    protected override void OnFrame()
    {
        if (m_Selected)
            Select();
        Fade();
    }

    protected override void OnDestroy()
    {
        if (m_Selected)
            InputBroker.DeleteKey(heldKey);
    }

    private void Select()
    {
        Entity.FindChild(PressedLook)?.IsActive = true;
        InputBroker.SetKey(heldKey);
        onSelect?.Invoke();
    }

    private void Fade()
    {
        // The wait for the world is no time left alone: a player who arrives sees the controls.
        if (ControllerManager.editMode || TouchScreen.IsTouched || Keyboard.IsHeld(Key.Mouse0) || LoadingScreen.loading)
            m_TimeToHide = 0f;
        else
            m_TimeToHide += Clock.RealDelta;

        AlphaVisibility =
            m_TimeToHide > HideAfterSeconds
                ? Scalar.MoveTowards(AlphaVisibility, 0f, FadePerSecond * Clock.RealDelta)
                : 1f;
        if (Find<Patterns>() is null)
            Group.Alpha = AlphaVisibility;
    }
}
