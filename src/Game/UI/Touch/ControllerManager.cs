using KeyFiles = Quorzel.Saves.SaveSystem;

namespace Quorzel.MobileController;

/// <summary>
/// The root of a set of touch controls: their opacity, the layout's edit mode and tap-to-interact. It is hidden until
/// its first frame, and stays so where no touch is wanted.
/// </summary>
public sealed class ControllerManager : Component
{
    public const string AlphaKey = "PlayerSettings_InputAlpha";
    public const string AlphaProfile = "PlayerSettings";
    private const float FullAlpha = 1f;

    private static ControllerManager? instance;

    /// <summary>The set made last, while it lasts.</summary>
    public static ControllerManager? Instance => instance.OrNull();

    /// <summary>Shared by every control of every set; while it is on, none of them gives input.</summary>
    public static bool editMode { get; private set; }

    /// <summary>The layout editor's slider, shown only in edit mode.</summary>
    public Entity? resizeSlider { get; set; }

    /// <summary>The opacity of the whole set.</summary>
    public Slider? alphaSlider { get; set; }

    public bool InteractMode
    {
        get => TouchInput.interactMode;
        set => TouchInput.interactMode = value;
    }

    private CanvasGroup Group => Entity.GetOrAdd<CanvasGroup>();

    public void PressEditMode() => EditMode(!editMode);

    public void EditMode(bool mode)
    {
        editMode = mode;
        resizeSlider?.IsActive = mode;
    }

    public void SetInteract(bool state)
    {
        InteractMode = state;
        SettingsStore.SetBool(TouchInput.InteractModeKey, state);
    }

    protected override void OnCreate()
    {
        instance = this;
        TouchInput.exists = true;
        // The mouse, where there is one, has to reach the controls.
        Mouse.IsLocked = false;
        Group.Hide();
    }

    protected override void OnStart()
    {
        if (!TouchInput.isWanted)
            return;

        alphaSlider?.Changed += ApplyAlpha;
        var alpha = KeyFiles.GetFloat(AlphaKey, FullAlpha, AlphaProfile);
        resizeSlider?.IsActive = editMode;
        InteractMode = SettingsStore.GetBool(TouchInput.InteractModeKey);
        Group.Show();
        ApplyAlpha(alpha);
        alphaSlider?.Value = alpha;
    }

    /// <summary>
    /// A game left with the keys screen open, as when the connection drops, must not leave the next game's controls
    /// in edit mode, where they give no input.
    /// </summary>
    protected override void OnDestroy()
    {
        if (instance != this)
            return;

        editMode = false;
        TouchInput.Clear();
    }

    private void ApplyAlpha(float alpha)
    {
        Group.Alpha = alpha;
        KeyFiles.SetFloat(AlphaKey, alpha, AlphaProfile);
    }
}
