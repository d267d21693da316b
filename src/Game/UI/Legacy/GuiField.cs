namespace Quorzel;

/// <summary>One line of text to edit.</summary>
public class GuiField : GuiDoc
{
    private const char NoMask = 'a';

    /// <summary>Any other character than the one it starts as makes this a password field.</summary>
    public char replace = NoMask;

    protected override string Edit() =>
        replace == NoMask
            ? GuiRender.field(Area, text, tooltip, color, paint)
            : GuiRender.field(Area, text, tooltip, replace, color, paint);
}
