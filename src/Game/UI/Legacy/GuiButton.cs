namespace Quorzel;

/// <summary>Is a plain box while the keys screen waits for a key.</summary>
public class GuiButton : GuiBox
{
    public GuiDelegate? onUsed;

    public void used() => onUsed?.Invoke(this);

    protected override void DrawText()
    {
        if (KeysUI.binding != KeysUI.NoBinding)
            base.DrawText();
        else if (GuiRender.button(Area, text, tooltip, color, paint))
            used();
    }
}
