namespace Quorzel.Engine.UI;

/// <summary>A plate of colour or a texture, which may be filled only in part, like a bar.</summary>
public sealed class Picture : Widget
{
    /// <summary>Multiplies the texture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour at the edge opposite <see cref="From"/>, for a gradient.</summary>
    public Color? FadeTo { get; set; }

    public Texture? Texture { get; set; }
    public PictureFit Fit { get; set; }

    /// <summary>How much of it is shown, as 0..1.</summary>
    public float Fill { get; set; } = 1f;

    /// <summary>Where the filling and the gradient start.</summary>
    public Side From { get; set; }

    /// <summary>Rounds the corners of a plate.</summary>
    public float Radius { get; set; }

    public Color Border { get; set; } = Color.Clear;
    public float BorderWidth { get; set; } = 1f;

    /// <summary>How far a soft shadow reaches around it.</summary>
    public float Shadow { get; set; }

    /// <summary>Keeps the pointer from what lies behind, as a window should.</summary>
    public bool BlocksPointer { get; set; }

    internal override bool Catches(Vector2 point) => BlocksPointer;

    protected internal override void Draw(CanvasPainter painter)
    {
        const float ShadowAlpha = 0.4f;
        if (Texture is null && Fit != PictureFit.Stretch)
            return;

        var (area, source) = Fitted();
        var ink = new Ink(Color, FadeTo ?? Color, From);
        painter.Shadow(area, Color.Black with { A = ShadowAlpha }, Radius, Shadow);
        if (Texture is null)
            painter.Fill(Filled(area), ink, Radius);
        else
            painter.Image(Filled(area), Texture, Filled(source), ink);
        painter.Outline(area, Border, Radius, BorderWidth);
    }

    /// <summary>The area that is drawn, and the part of the texture (as 0..1) that covers it.</summary>
    private (Rect Area, Rect Source) Fitted()
    {
        var (area, whole) = (Box.Rect, new Rect(0f, 0f, 1f, 1f));
        if (Texture is null || Fit == PictureFit.Stretch || area.IsEmpty)
            return (area, whole);

        var size = new Vector2(Texture.Width, Texture.Height);
        var zoom = area.Size / size;
        return Fit == PictureFit.Contain
            ? (Rect.Around(area.Center, size * MathF.Min(zoom.X, zoom.Y)), whole)
            : (area, Rect.Around(whole.Center, zoom / MathF.Max(zoom.X, zoom.Y)));
    }

    private Rect Filled(Rect whole)
    {
        var hidden = whole.Size * (1f - Scalar.Clamp01(Fill));
        return whole.Inset(
            From switch
            {
                Side.Left => new Edges(0f, 0f, hidden.X, 0f),
                Side.Right => new Edges(hidden.X, 0f, 0f, 0f),
                Side.Top => new Edges(0f, 0f, 0f, hidden.Y),
                _ => new Edges(0f, hidden.Y, 0f, 0f),
            }
        );
    }
}
