namespace Quorzel.Engine.UI;

/// <summary>A text with a caret and a selection. Positions count UTF-16 units, and never split a character.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; the caret itself when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int SelectionStart => Math.Min(Caret, Mark);
    public int SelectionEnd => Math.Max(Caret, Mark);
    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    public void MoveTo(int position, bool selects)
    {
        Caret = Whole(Text, Math.Clamp(position, 0, Text.Length));
        if (!selects)
            Mark = Caret;
    }

    /// <param name="direction">-1 or 1.</param>
    public void Move(int direction, bool byWord, bool selects)
    {
        if (Caret != Mark && !selects)
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd, selects: false);
        else
            MoveTo(byWord ? WordEdge(direction) : Neighbour(direction), selects);
    }

    /// <summary>Removes the selection, or else what lies next to the caret.</summary>
    public void Erase(int direction, bool byWord)
    {
        if (Caret == Mark)
            Move(direction, byWord, selects: true);
        Insert("", maxLength: 0);
    }

    /// <summary>Replaces the selection by as much as fits; a limit of zero is none.</summary>
    public void Insert(string addition, int maxLength)
    {
        var room = maxLength - (Text.Length - (SelectionEnd - SelectionStart));
        if (maxLength > 0 && addition.Length > room)
            addition = addition[..Whole(addition, Math.Max(0, room))];

        var start = SelectionStart;
        Text = Text[..start] + addition + Text[SelectionEnd..];
        Caret = Mark = start + addition.Length;
    }

    private static int Whole(string text, int position) =>
        position > 0 && position < text.Length && char.IsLowSurrogate(text[position]) ? position - 1 : position;

    private int Neighbour(int direction) =>
        direction > 0 && Caret < Text.Length && char.IsHighSurrogate(Text[Caret]) ? Caret + 2 : Caret + direction;

    private int WordEdge(int direction)
    {
        var position = Caret;
        while (Next() is { } character && char.IsWhiteSpace(character))
            position += direction;
        while (Next() is { } character && !char.IsWhiteSpace(character))
            position += direction;
        return position;

        char? Next()
        {
            var index = direction < 0 ? position - 1 : position;
            return index >= 0 && index < Text.Length ? Text[index] : null;
        }
    }
}
