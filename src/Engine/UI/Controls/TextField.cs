/*
 * The editor holds the text, caret and selection, and the label shows them and translates between
 * points and positions. Key strokes enter by Take, which inserts typed text or tries a shortcut
 * and then a plain key, and raises Changed once at the end. Prepare copies the text to the label,
 * and Draw paints selection and caret over its cells. Which field has the keyboard is kept in
 * CanvasSystem.Current.Focus, so Focus and Unfocus are the way to change it.
 */
namespace Quorzel.Engine.UI;

/// <summary>Text that the player edits. Its box should clip, since long text slides sideways.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 1f;
    private const float CaretWidth = 1.5f;
    private const float SelectionAlpha = 0.35f;

    private readonly TextEditor editor = new();
    /// <summary>
    /// The time of the last stroke or focus. The blinking counts from here, so the caret shows at
    /// once after a key.
    /// </summary>
    private float lastTouched;

    /// <summary>By typing or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Return was pressed in a field of one line; <see cref="EditEnded"/> follows.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field has lost the keyboard.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => editor.Text;
        // Puts the caret at the end and drops the selection. MaxLength is not applied here.
        set
        {
            if (value == editor.Text)
                return;
            editor.Reset(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Limits typing and pasting; zero is no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Shows only its <see cref="Mask"/>, and lets nothing be copied.</summary>
    public bool IsPassword { get; set; }

    public char Mask { get; set; } = '•';

    public bool IsMultiline { get; set; }

    /// <summary>It takes no focus, but unlike one that is not interactable it is not dimmed.</summary>
    public bool IsReadOnly { get; set; }

    /// <summary>Shows the text.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Is shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    public bool IsFocused => CanvasSystem.Current.Focus == this;

    private protected override bool IsMarked => IsFocused;

    public void Focus()
    {
        if (IsFocused || IsReadOnly)
            return;

        // The old field must go first: Unfocus does nothing once Focus points elsewhere, and its
        // EditEnded would be lost.
        CanvasSystem.Current.Focus?.Unfocus();
        CanvasSystem.Current.Focus = this;
        InputSystem.Current.IsTyping = true;
        lastTouched = Clock.Real;
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;

        // Cleared before the event, so a handler already finds the field without focus, and may
        // call Unfocus again without a loop.
        CanvasSystem.Current.Focus = null;
        editor.Reset(Text);
        if (this.Exists())
            EditEnded?.Invoke(Text);
    }

    internal void Take(KeyStroke stroke)
    {
        var before = Text;
        lastTouched = Clock.Real;
        // A Control stroke that is no shortcut goes on to TakeKey, where Control makes the arrows
        // and erasing work by words.
        if (stroke.Text is { } typed)
            Insert(typed);
        else if (!stroke.WithControl || !TakeShortcut(stroke.Key))
            TakeKey(stroke);

        // A handler that sets Text while the field is being left has already raised Changed
        // through the setter; the focus check avoids a second one.
        if (Text != before && IsFocused)
            Changed?.Invoke(Text);
    }

    internal override void Prepare()
    {
        // The mask has one character for each UTF-16 unit, so label positions match those of the
        // editor. It is rebuilt only when the length or the mask differs.
        if (!IsPassword)
            Label.Text = Text;
        else if (Label.Text.Length != Text.Length || Label.Text.AsSpan().ContainsAnyExcept(Mask))
            Label.Text = new string(Mask, Text.Length);

        (Label.IsRich, Label.Wraps, Label.Shrinks) = (false, IsMultiline, false);
        Placeholder?.Enabled = Text.Length == 0;
        Label.Reveal(IsFocused ? editor.Caret : 0);
    }

    protected internal override void OnPointerDown(PointerEvent pointer)
    {
        Focus();
        editor.MoveTo(Label.PositionAt(Box.ToCanvas(pointer.Pixel)), Keyboard.IsShiftHeld);
    }

    protected internal override void OnPointerDrag(PointerEvent pointer) =>
        editor.MoveTo(Label.PositionAt(Box.ToCanvas(pointer.Pixel)), selects: true);

    protected internal override void Draw(CanvasPainter painter)
    {
        base.Draw(painter);
        if (!IsFocused)
            return;

        for (var position = editor.SelectionStart; position < editor.SelectionEnd; position++)
            painter.Fill(Label.CellAt(position), Accent with { A = SelectionAlpha });
        // Visible in the first half of each period: at 0.3 seconds after a key it shows, at 0.7 it
        // does not.
        if ((Clock.Real - lastTouched) % BlinkSeconds < BlinkSeconds / 2f)
            painter.Fill(Label.CellAt(editor.Caret) with { Width = CaretWidth }, Label.Color);
    }

    /// <summary>
    /// Control characters are dropped, save line feeds in a multiline field: a pasted "a\r\nb"
    /// becomes "a\nb" there, and "ab" in a field of one line.
    /// </summary>
    private void Insert(string text) =>
        editor.Insert(
            string.Concat(text.Where(each => !char.IsControl(each) || (IsMultiline && each == '\n'))),
            MaxLength
        );

    private bool TakeShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                editor.SelectAll();
                return true;
            case Key.V:
                Insert(Device.Current.Clipboard.Text);
                return true;
            case Key.C or Key.X when !IsPassword && editor.Selection.Length > 0:
                Device.Current.Clipboard.Text = editor.Selection;
                // The clipboard is filled first, because inserting nothing removes the selection.
                if (key == Key.X)
                    Insert("");
                return true;
            default:
                return false;
        }
    }

    private void TakeKey(KeyStroke stroke)
    {
        var direction = stroke.Key is Key.Left or Key.Up or Key.Backspace ? -1 : 1;
        switch (stroke.Key)
        {
            case Key.Left or Key.Right:
                editor.Move(direction, stroke.WithControl, stroke.WithShift);
                break;
            case Key.Up or Key.Down when IsMultiline:
                var cell = Label.CellAt(editor.Caret);
                // Aims one cell height above or below the middle of the caret's cell. With a top
                // of 20 and a height of 16, down looks at 44.
                var point = new Vector2(cell.X, cell.Center.Y + direction * cell.Height);
                editor.MoveTo(Label.PositionAt(point), stroke.WithShift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(stroke.Key == Key.Home ? 0 : Text.Length, stroke.WithShift);
                break;
            case Key.Backspace or Key.Delete:
                editor.Erase(direction, stroke.WithControl);
                break;
            case Key.Return or Key.KeypadEnter when IsMultiline:
                Insert("\n");
                break;
            // Reached only in a field of one line, since the guarded case above takes the key
            // otherwise.
            case Key.Return or Key.KeypadEnter:
                Submitted?.Invoke(Text);
                Unfocus();
                break;
            case Key.Escape:
                Unfocus();
                break;
            case Key.Tab:
                PassFocus(stroke.WithShift ? -1 : 1);
                break;
        }
    }

    private void PassFocus(int direction)
    {
        var boxes = Entity.FindAbove<Canvas>()?.Visible ?? [];
        var fields = boxes
            .Select(box => box.Find<TextField>())
            .Where(each => each is { IsUsable: true, IsReadOnly: false })
            .ToList();
        if (fields.Count < 2)
            return;

        // Adding the count keeps the index from going negative: of three fields, going back from 0
        // gives (0 - 1 + 3) % 3 = 2. If this field is not in the list, IndexOf gives -1 and the
        // sum is still at least 0, as there are two or more.
        var next = fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count]!;
        next.Focus();
        next.editor.SelectAll();
    }
}
