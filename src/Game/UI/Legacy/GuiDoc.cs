/*
 * Offers the text for editing each frame and raises onUsed when the result differs from lastText.
 */
namespace Quorzel;

/// <summary>Several lines of text to edit.</summary>
public class GuiDoc : GuiLabel
{
    public string lastText = "";

    public event GuiDelegate? onUsed;

    public void used() => onUsed?.Invoke(this);

    /// <summary>Tells nobody.</summary>
    public void setText(string value) => text = lastText = value;

    protected sealed override void DrawText()
    {
        text = Edit();
        if (text == lastText)
            return;

        // Set before the listeners run, so that a setText from one of them holds.
        lastText = text;
        used();
    }

    protected virtual string Edit() => GuiRender.doc(Area, text, tooltip, color, paint);
}
