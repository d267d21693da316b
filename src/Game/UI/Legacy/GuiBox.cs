/*
 * Draws a GuiLabel's text over a box body tinted by color.
 */
namespace Quorzel;

public class GuiBox : GuiLabel
{
    protected override void DrawText() => GuiRender.box(Area, text, tooltip, color, paint);
}
