namespace Quorzel.Engine.UI;

/// <summary>
/// A window on a larger <see cref="Content"/>, moved by the wheel, by its bar or by dragging. Its box should clip.
/// </summary>
public sealed class ScrollView : PointerTarget
{
    private const float UnitsPerNotch = 56f;
    private const float Gutter = 12f;
    private const float BarWidth = 4f;
    private const float ShortestThumb = 32f;

    private bool isThumbHeld;

    /// <summary>A child, anchored at the top left or along the top edge.</summary>
    public Box? Content { get; set; }

    /// <summary>How far the content is moved up and left; each layout brings it back within <see cref="Reach"/>.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>By how much the content exceeds the view.</summary>
    public Vector2 Reach { get; private set; }

    /// <summary>Without one, it is moved by the wheel and by dragging alone.</summary>
    public bool HasBar { get; set; } = true;

    public Color BarColor { get; set; } = Color.White with { A = 0.3f };

    private Rect Track => new(Box.Rect.Right - BarWidth, Box.Rect.Y, BarWidth, Box.Rect.Height);
    private float ThumbLength => MathF.Max(ShortestThumb, Track.Height * Track.Height / (Track.Height + Reach.Y));

    internal override Rect RoomForChildren(Rect room)
    {
        if (Content is null)
            return room;

        var isStretched = Content.Anchor.Split().Sideways == Align.Stretch;
        if (HasBar && Content.OuterHeight(isStretched ? room.Width : Content.OuterWidth()) > room.Height + 0.5f)
            room = room with { Width = room.Width - Gutter };

        var width = isStretched ? room.Width : Content.OuterWidth();
        Reach = Vector2.Max(Vector2.Zero, new Vector2(width, Content.OuterHeight(width)) - room.Size);
        Offset = Vector2.Clamp(Offset, Vector2.Zero, Reach);
        return room.Moved(-Offset);
    }

    protected internal override bool OnWheel(float notches)
    {
        Offset -= notches * UnitsPerNotch * (Reach.Y > 0f ? Vector2.UnitY : Vector2.UnitX);
        return Reach != Vector2.Zero;
    }

    protected internal override void OnPointerDown(PointerEvent pointer) =>
        isThumbHeld = HasBar && Reach.Y > 0f && Box.ToCanvas(pointer.Pixel).X > Box.Rect.Right - Gutter;

    protected internal override void OnPointerDrag(PointerEvent pointer)
    {
        var movement = pointer.Movement / Box.View.Scale;
        Offset += isThumbHeld
            ? new Vector2(0f, movement.Y * Reach.Y / MathF.Max(1f, Track.Height - ThumbLength))
            : -movement;
    }

    protected internal override void Draw(CanvasPainter painter)
    {
        if (!HasBar || Reach.Y <= 0.5f)
            return;

        var top = Track.Y + (Track.Height - ThumbLength) * Offset.Y / Reach.Y;
        painter.Fill(Track, BarColor with { A = BarColor.A / 4f }, BarWidth);
        painter.Fill(Track with { Y = top, Height = ThumbLength }, BarColor, BarWidth);
    }
}
