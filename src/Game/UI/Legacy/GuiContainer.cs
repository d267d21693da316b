namespace Quorzel;

/// <summary>A frame that draws its own body, if it has one, and then its children.</summary>
public class GuiContainer : GuiFrame
{
    public override void drawFrame()
    {
        update();
        DrawBody();
        drawChildren();
    }

    protected virtual void DrawBody() { }
}
