/*
 * Draws one frame from the root: the children first, then the cursor with the tooltip, then the
 * frame counter. The tooltip is emptied before the children draw, since they fill
 * GuiRender.Tooltip and DrawPointer reads what is left there. The counter's sums are static, so
 * all windows share them.
 */
namespace Quorzel;

/// <summary>The root of a tree of frames. It also draws the cursor, the tooltip and the frame counter.</summary>
public class GuiWindow : GuiFrame
{
    private const float CountingSeconds = 0.5f;
    private const float CursorPixels = 16f;
    private const float CounterWidth = 100f;
    private const float CounterHeight = 20f;

    private static readonly Rect TooltipOnTheRight = new(26f, -8f, 300f, 32f);
    private static readonly Rect TooltipOnTheLeft = new(-310f, -8f, 300f, 32f);

    private static float fps;
    private static int frames;
    private static float rate = CountingSeconds;

    public static int display { get; private set; }

    public override void drawFrame()
    {
        GuiRender.Tooltip = "";
        drawChildren();
        Mouse.IsHidden = true;
        if (!ScreenBroker.lockCursor)
            DrawPointer();
        // The counter divides by Delta, so a frame with a Delta of zero is left out.
        if (GameSettings.fps && Clock.Delta > 0f)
            DrawCounter();
    }

    private static void DrawPointer()
    {
        GuiRender.image(Rect.At(Mouse.Position, new Vector2(CursorPixels)), Images.cursor, Color.White);
        if (GuiRender.Tooltip == "")
            return;

        // On a screen 1920 pixels wide, the tooltip changes sides at x = 1610.
        var isAtTheEdge = Mouse.Position.X >= Screen.Width + TooltipOnTheLeft.X;
        var area = isAtTheEdge ? TooltipOnTheLeft : TooltipOnTheRight;
        GuiRender.Alignment = isAtTheEdge ? Anchor.Right : Anchor.Left;
        GuiRender.label(area.Moved(Mouse.Position), GuiRender.Tooltip, "", Color.White);
        // Alignment is shared, so it goes back to its default for the texts that follow.
        GuiRender.Alignment = Anchor.Center;
    }

    private static void DrawCounter()
    {
        rate -= Clock.Delta;
        // Scale over Delta takes out the game's speed: at Scale 0.5, a Delta of 1/120 counts as 60
        // frames a second.
        fps += Clock.Scale / Clock.Delta;
        frames++;
        if (rate < 0f)
            (display, rate, fps, frames) = ((int)(fps / frames), CountingSeconds, 0f, 0);

        var area = new Rect(Screen.Width - CounterWidth, 0f, CounterWidth, CounterHeight);
        GuiRender.label(area, $"FPS: {display}", "", new Color(0f, 1f, 0f));
    }
}
