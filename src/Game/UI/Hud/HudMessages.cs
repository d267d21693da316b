namespace Quorzel;

/// <summary>The box for short messages, and the hint that follows what the player looks at.</summary>
internal sealed class HudMessages
{
    /// <summary>A target that is not this far ahead of the camera is shown as if it were, in metres.</summary>
    private const float NearestHint = 1f;

    private readonly ZizarovuPanel errorBox = ZizarovuManager.Require(OnlinePanels.Error.Panel);
    private readonly ZizarovuPanel hintBox = ZizarovuManager.Require(HudPanels.Hint.Panel);
    private readonly Vector2 _startHintPos;
    private readonly Vector2 startErrorPos;
    private float lastError = float.MaxValue;
    private (string Text, string Icon, Key Key) wantedHint = ("", "", Key.None);
    private Entity? hintTarget;

    public HudMessages() => (_startHintPos, startErrorPos) = (hintBox.Get<Box>().Offset, errorBox.Get<Box>().Offset);

    public string Hint { get; private set; } = "";

    public void Open(string text, string icon, bool restartsTime)
    {
        if (restartsTime)
            lastError = Clock.Real;
        errorBox.Widget<Label>(OnlinePanels.Error.ErrorText).Text = TranslationManager.Do(text);
        errorBox.ShowIcon(OnlinePanels.Error.ErrorImage, icon);
        errorBox.Show();
    }

    public void Close()
    {
        lastError = float.MaxValue;
        errorBox.Hide();
    }

    /// <summary>A hint with a target is an offer, and names the key that takes it, unless a touch button does.</summary>
    public void SetHint(string text, Entity? target, string icon)
    {
        hintTarget = target;
        var key =
            target is not null && Device.Current.IsDesktop && !TouchInput.exists ? InputSettings.interactKey : Key.None;
        if (wantedHint == (text, icon, key))
            return;

        (wantedHint, Hint) = ((text, icon, key), TranslationManager.Do(text));
        // The old words stay while the box fades.
        if (Hint == "")
            return;

        hintBox.Widget<Label>(HudPanels.Hint.HintText).Text = Hint;
        hintBox.ShowIcon(HudPanels.Hint.HintImage, icon);
        hintBox.Object(HudPanels.Hint.HintKey).IsActive = key != Key.None;
        hintBox.Widget<Label>(HudPanels.Hint.KeyText).Text = key.ToString();
    }

    public void Advance()
    {
        if (Clock.Real - lastError > RegisterUI.ERROR_TIMEOUT)
            Close();
        KeepClearOfConversation();
        hintBox.SetShown(ScreenBroker.lockCursor && Hint != "");
    }

    /// <summary>
    /// A conversation fills the right of the screen, and a message in the middle would cover what was said, such as the
    /// reward that it tells of: meanwhile it stands over the middle of what is left.
    /// </summary>
    private void KeepClearOfConversation()
    {
        var box = errorBox.Get<Box>();
        if (
            !DialogueUI.state
            || ZizarovuManager.GetPanel(HudPanels.Dialogue.Panel)?.Object(HudPanels.Dialogue.ChoiceContainer).Get<Box>()
                is not { IsShown: true } talk
        )
        {
            box.Offset = startErrorPos;
            return;
        }
        box.CenterOn(new Vector2(talk.ScreenRect.X / 2f, box.ScreenRect.Center.Y));
    }

    public void FollowTarget()
    {
        if (Hint == "")
            return;

        var box = hintBox.Get<Box>();
        if (!hintTarget.Exists() || Camera.Main is not { } camera)
        {
            box.Offset = _startHintPos;
            return;
        }

        var (eye, ahead, target) = (camera.Transform.Position, camera.Transform.Forward, hintTarget.Transform.Position);
        var point = camera.WorldToScreen(
            target + ahead * MathF.Max(0f, NearestHint - Vector3.Dot(ahead, target - eye))
        );
        var margin = Screen.Size / 8f;
        box.CenterOn(Vector2.Clamp(new Vector2(point.X, point.Y), margin, Screen.Size - margin));
    }
}
