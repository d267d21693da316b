namespace Quorzel.Engine.UI;

/// <summary>Text, with the tags of <see cref="RichText"/>. Text that is too large for its box wraps, or else shrinks.</summary>
public sealed class Label : Widget
{
    private const float SmallestZoom = 0.6f;
    private const float ZoomStep = 0.05f;
    private const float ShadowAlpha = 0.7f;

    private readonly TextBlock block = new();
    private Vector2 scroll;

    public string Text { get; set; } = "";
    public float Size { get; set; } = 16f;
    public FontWeight Weight { get; set; }
    public Color Color { get; set; } = Color.White;
    public Align Align { get; set; }
    public Align VerticalAlign { get; set; } = Align.Center;
    public bool Wraps { get; set; }
    public bool Shrinks { get; set; } = true;

    /// <summary>False shows tags as they stand: for what a player has written.</summary>
    public bool IsRich { get; set; } = true;

    public bool IsUpperCase { get; set; }

    /// <summary>Extra room after each letter.</summary>
    public float Tracking { get; set; }

    /// <summary>As a multiple of the size.</summary>
    public float LineHeight { get; set; } = 1.35f;

    /// <summary>For text that stands on the picture of the world.</summary>
    public bool HasShadow { get; set; }

    private TextBlock Shaped
    {
        get
        {
            block.Shape(new TextBlock.Recipe(Text ?? "", new(Size, Weight), IsRich, IsUpperCase, Tracking, LineHeight));
            return block;
        }
    }

    /// <summary>The link at a pixel of the screen, if there is one.</summary>
    public (string Id, string Text)? LinkAt(Vector2 pixel)
    {
        var (point, zoom) = (Box.ToCanvas(pixel), Fit());
        foreach (var line in block.Lines)
        {
            for (var i = line.Start; i < line.End; i++)
            {
                if (block.Letters[i].Style.Link is { } id && Cell(line, i, zoom).Contains(point))
                    return (id, LinkText(i, id));
            }
        }
        return null;
    }

    /// <summary>The cell of the letter at a position in the text; an empty one at the end.</summary>
    internal Rect CellAt(int position)
    {
        var zoom = Fit();
        foreach (var line in block.Lines)
        {
            for (var i = line.Start; i < line.End; i++)
            {
                if (block.Letters[i].Position >= position)
                    return Cell(line, i, zoom);
            }
        }

        var last = block.Lines[^1];
        var end = last.Start == last.End ? Origin(last, zoom).X : Cell(last, last.End - 1, zoom).Right;
        return new Rect(end, Origin(last, zoom).Y + last.Top * zoom, 0f, last.Height * zoom);
    }

    /// <summary>The position in the text that lies nearest to a point of the canvas.</summary>
    internal int PositionAt(Vector2 point)
    {
        var zoom = Fit();
        foreach (var line in block.Lines)
        {
            var isLast = line == block.Lines[^1];
            for (var i = line.Start; i < line.End; i++)
            {
                var cell = Cell(line, i, zoom);
                if (
                    isLast
                        ? point.X < cell.Center.X
                        : point.Y < cell.Bottom && (point.X < cell.Center.X || i == line.End - 1)
                )
                    return block.Letters[i].Position;
            }
        }
        return Text.Length;
    }

    /// <summary>Slides the text just far enough for that position to lie inside the box.</summary>
    internal void Reveal(int position)
    {
        if (position == 0 || Box.Rect.IsEmpty)
        {
            scroll = Vector2.Zero;
            return;
        }

        var (cell, room) = (CellAt(position), Box.Rect);
        scroll.X += MathF.Max(0f, cell.X - room.Right) - MathF.Max(0f, room.X - cell.X);
        if (Wraps)
            scroll.Y += MathF.Max(0f, cell.Bottom - room.Bottom) - MathF.Max(0f, room.Y - cell.Y);
        scroll.X = MathF.Min(scroll.X, MathF.Max(0f, block.NaturalWidth + Size - room.Width));
    }

    internal override float WantedWidth() => Shaped.NaturalWidth;

    internal override float WantedHeight(float width)
    {
        Shaped.Break(Wraps ? width : float.PositiveInfinity);
        return block.Height;
    }

    protected internal override void Draw(CanvasPainter painter)
    {
        var zoom = Fit();
        if (HasShadow)
            DrawLetters(painter, zoom, isShadow: true);
        DrawLetters(painter, zoom, isShadow: false);
    }

    /// <summary>Breaks the lines for the box, and gives the factor by which the text has to shrink.</summary>
    private float Fit()
    {
        for (var zoom = 1f; ; zoom -= ZoomStep)
        {
            var room = Box.Rect.Size / zoom + new Vector2(0.5f, Size / 2f);
            var height = WantedHeight(Box.Rect.Width / zoom);
            var fits = Wraps ? height <= room.Y : block.NaturalWidth <= room.X;
            if (fits || !Shrinks || zoom - ZoomStep < SmallestZoom)
                return zoom;
        }
    }

    private Vector2 Origin(in TextBlock.Line line, float zoom)
    {
        var spare = Box.Rect.Size - new Vector2(line.Width, block.Height) * zoom;
        return Box.Rect.Corner - scroll + spare * new Vector2(Align.Share(), VerticalAlign.Share());
    }

    private Rect Cell(in TextBlock.Line line, int index, float zoom)
    {
        ref var letter = ref block.Letters[index];
        return new Rect(letter.X, line.Top, letter.Advance, line.Height).Scaled(zoom).Moved(Origin(line, zoom));
    }

    private string LinkText(int index, string id)
    {
        var letters = block.Letters.ToArray();
        while (index > 0 && letters[index - 1].Style.Link == id)
            index--;
        return string.Concat(
            letters.Skip(index).TakeWhile(each => each.Style.Link == id).Select(each => each.Character)
        );
    }

    private void DrawLetters(CanvasPainter painter, float zoom, bool isShadow)
    {
        foreach (var line in block.Lines)
        {
            var origin = Origin(line, zoom) + (isShadow ? Vector2.One : Vector2.Zero);
            foreach (ref var letter in block.Letters[line.Start..line.End])
            {
                var color = letter.Style.Color is { } own ? own with { A = own.A * Color.A } : Color;
                if (isShadow)
                    color = Color.Black with { A = color.A * ShadowAlpha };

                var pen = origin + new Vector2(letter.X, line.Baseline) * zoom;
                if (!letter.IsBlank)
                    painter.Glyph(letter.Glyph, letter.Style, letter.Style.Size * zoom, pen, color);
                if (letter.Style.IsUnderlined)
                    painter.Fill(new Rect(pen.X, pen.Y + 2f, letter.Advance * zoom, 1.25f), color);
                if (letter.Style.IsStruck)
                    painter.Fill(StrikeOf(pen, letter.Advance * zoom, letter.Style.Size * zoom), color);
            }
        }
    }

    /// <summary>A line through the middle of the small letters.</summary>
    private static Rect StrikeOf(Vector2 pen, float width, float size) =>
        new(pen.X, pen.Y - size * 0.3f, width, MathF.Max(1f, size * 0.06f));
}
