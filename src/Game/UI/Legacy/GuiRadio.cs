/*
 * Lets GuiRender flip the state on a click and compares it with lastState, so a state written by
 * code is reported too.
 */
namespace Quorzel;

/// <summary>A check box.</summary>
public class GuiRadio : GuiContainer
{
    public bool state;
    public bool lastState;

    public event GuiDelegate? onUsed;

    public void used() => onUsed?.Invoke(this);

    protected override void DrawBody()
    {
        state = GuiRender.radio(Area, state, tooltip, color);
        if (state == lastState)
            return;

        lastState = state;
        used();
        GuiRender.Play(Sounds.Gui.Button);
    }
}
