/*
 * Draws the frame toolkit's widgets by borrowing them from the GuiSkin on each call and dressing
 * them with the given area, text and colours. FontSize, Alignment and Tooltip are shared by all
 * callers, so the text style has to be set before the text is drawn. Calls should come in a steady
 * order with steady looks, since the skin matches widgets to calls by position. Input comes back
 * through WasTouched, which reports a click or an edit once.
 */
namespace Quorzel;

/// <summary>Widgets that last for one frame, at areas given in pixels. Each call gives what the player has made of it.</summary>
public static class GuiRender
{
    public static readonly Color OUTLINE = new(0f, 0f, 0f, 0.5f);

    private const float SoundVolume = 0.05f;

    private static readonly Vector2[] OutlineShifts = [-Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY, Vector2.UnitY];

    private static GuiSkin? skin;

    /// <summary>
    /// Built at first use, and built again once the skin held here is gone.
    /// </summary>
    public static GuiSkin SKIN => skin = skin.OrNull() ?? Content.Instantiate("Styles/Gui/gui").Get<GuiSkin>();

    /// <summary>In pixels, for the texts that follow.</summary>
    public static int FontSize { get; set; } = 16;

    public static Anchor Alignment { get; set; } = Anchor.Center;

    /// <summary>That of the last widget drawn under the pointer.</summary>
    public static string Tooltip { get; set; } = "";

    public static void label(Rect area, string text, string tooltip, Color color)
    {
        // Four copies, each a pixel off, form the outline, and the text itself comes last to lie
        // over them; one label thus borrows five widgets.
        foreach (var shift in OutlineShifts)
            Write(area.Moved(shift), text, OUTLINE);
        Write(area, text, color);
        Offer(area, tooltip);
    }

    public static void box(Rect area, string text, string tooltip, Color color, Color paint)
    {
        Body("box", area, color);
        label(area, text, tooltip, paint);
    }

    public static bool button(Rect area, string text, string tooltip, Color color, Color paint)
    {
        var isClicked = SKIN.WasTouched(Body("button", area, color));
        label(area, text, tooltip, paint);
        if (isClicked)
            Play(Sounds.Gui.Button);
        return isClicked;
    }

    public static string doc(Rect area, string text, string tooltip, Color color, Color paint) =>
        Edit(Body("doc", area, color), area, text, tooltip, paint, mask: null);

    public static string field(Rect area, string text, string tooltip, Color color, Color paint) =>
        Edit(Body("field", area, color), area, text, tooltip, paint, mask: null);

    public static string field(Rect area, string text, string tooltip, char replace, Color color, Color paint) =>
        Edit(Body("field", area, color), area, text, tooltip, paint, replace);

    public static void image(Rect area, Texture? texture, Color color)
    {
        if (texture is null)
            return;

        var picture = SKIN.Borrow("image", area).Get<Picture>();
        (picture.Texture, picture.Color) = (texture, color);
    }

    public static bool radio(Rect area, bool state, string tooltip, Color color)
    {
        state ^= SKIN.WasTouched(Body("button", area, color));
        // Drawn clear rather than left out when off: a missing call would shift the later widgets,
        // and where the looks then differ the skin destroys them with their press or caret.
        image(area, Content.Get<Texture>("Textures/Icons/yes"), state ? color : Color.Clear);
        Offer(area, tooltip);
        return state;
    }

    public static float horizontalBar(Rect area, float state, float size, Color color) =>
        Bar(area, Vector2.UnitX, state, size, color);

    public static float verticalBar(Rect area, float state, float size, Color color) =>
        Bar(area, Vector2.UnitY, state, size, color);

    internal static void Play(string sound) => Mixer.Current.Play(sound, SoundVolume);

    private static void Offer(Rect area, string tooltip)
    {
        // An empty tooltip leaves the earlier one standing.
        if (tooltip != "" && area.Contains(Mouse.Position))
            Tooltip = tooltip;
    }

    private static Entity Body(string look, Rect area, Color tint)
    {
        var widget = SKIN.Borrow(look, area);
        widget.Get<Picture>().Color = Content.Palette.Colors["uiPanel"] * tint;
        return widget;
    }

    private static void Write(Rect area, string text, Color color)
    {
        var label = SKIN.Borrow("label", area).Get<Label>();
        label.Text = text;
        Style(label, color);
    }

    private static void Style(Label label, Color color)
    {
        (label.Size, label.Color) = (FontSize / SKIN.PixelsPerUnit, color);
        (label.Align, label.VerticalAlign) = Alignment.Split();
    }

    private static string Edit(Entity widget, Rect area, string text, string tooltip, Color paint, char? mask)
    {
        var editor = widget.Get<TextField>();
        (editor.IsPassword, editor.Mask) = (mask is not null, mask ?? editor.Mask);
        Style(editor.Label, paint);
        Offer(area, tooltip);
        // An edit by the player wins over the caller's text in this frame. The caller has to pass
        // the returned text next time, or the edit is overwritten.
        if (SKIN.WasTouched(widget))
            return editor.Text;

        editor.Text = text;
        // Setting Text may itself mark the widget as touched; clearing the mark keeps the caller's
        // own text from passing for typing in the next frame.
        SKIN.WasTouched(widget);
        return text;
    }

    /// <summary>The thumb takes <paramref name="size"/> parts of a bar that is one part longer.</summary>
    private static float Bar(Rect area, Vector2 axis, float state, float size, Color color)
    {
        // With size 0.5, a bar 150 pixels long gives a travel of 100 and a thumb of 50. A press
        // centres the thumb on the pointer: at pixel 75 the state is (75 - 25) / 100 = 0.5.
        var travel = area.Size * axis / (size + 1f);
        var thumb = Rect.At(area.Corner, area.Size - travel);
        if (Body("button", area, color).Get<Button>().IsPressed)
            state = Scalar.Progress(0f, travel.Length(), Vector2.Dot(Mouse.Position - thumb.Center, axis));
        image(thumb.Moved(travel * state), Images.pixel, color);
        return state;
    }
}
