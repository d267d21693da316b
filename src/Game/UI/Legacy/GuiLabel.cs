/*
 * Sets the font size and alignment that GuiRender shares before DrawText, so subclasses draw in
 * this label's style.
 */
namespace Quorzel;

public class GuiLabel : GuiContainer
{
    public string text = "";
    public int fontSize = 16;
    public Anchor alignment = Anchor.Center;

    protected sealed override void DrawBody()
    {
        (GuiRender.FontSize, GuiRender.Alignment) = (fontSize, alignment);
        DrawText();
    }

    protected virtual void DrawText() => GuiRender.label(Area, text, tooltip, paint);
}
