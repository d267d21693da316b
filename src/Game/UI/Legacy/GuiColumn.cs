namespace Quorzel;

/// <summary>
/// One window of the frame toolkit laid out as a column of rows, top to bottom, drawn anew every frame: labels, fields and
/// buttons one row high, and room between them.
/// </summary>
/// <param name="isLocked">While it holds, fields and buttons are drawn, and what is typed or pressed does not count.</param>
internal sealed class GuiColumn(Func<bool> isLocked)
{
    private const float RowPixels = 35f;
    private const float PaddingPixels = 12f;
    private const char Mask = '*';

    private float y;
    private Rect window;

    /// <summary>Starts a frame's column at the top of the window.</summary>
    public void Begin(Rect area)
    {
        window = area;
        y = window.Y + PaddingPixels;
    }

    public void Label(string text, Color color)
    {
        GuiRender.label(Row(), text, "", color);
    }

    /// <param name="longest">0 for no limit.</param>
    public string Field(string text, int longest, bool isPassword = false)
    {
        var typed = isPassword
            ? GuiRender.field(Row(), text, "", Mask, Color.White, Color.White)
            : GuiRender.field(Row(), text, "", Color.White, Color.White);
        if (isLocked())
            return text;
        return longest > 0 && typed.Length > longest ? typed[..longest] : typed;
    }

    public bool Button(string caption) => GuiRender.button(Row(), caption, "", Color.White, Color.White) && !isLocked();

    public void Space(float pixels) => y += pixels;

    private Rect Row()
    {
        var row = new Rect(window.X + PaddingPixels, y, window.Width - 2f * PaddingPixels, RowPixels);
        y += RowPixels;
        return row;
    }
}
