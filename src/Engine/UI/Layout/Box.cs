namespace Quorzel.Engine.UI;

/// <summary>
/// The rectangle of an entity on a <see cref="Canvas"/>, in canvas units with y downwards. An entity without one gets one
/// that fills its parent. Below a <see cref="Layout"/>, the layout and not the anchor decides the place.
/// </summary>
public sealed class Box : Component
{
    private int widthPass = -1;
    private bool isDormant;
    private float wantedWidth;
    private (int Pass, float Width, float Height) wantedHeight = (-1, 0f, 0f);

    public Anchor Anchor { get; set; }

    /// <summary>Moves it from where its anchor or layout puts it.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Zero on an axis means as large as its content, or as a stretching anchor or layout makes it.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Limits a size that follows the content; zero is no limit.</summary>
    public Vector2 MaxSize { get; set; }

    public Edges Margin { get; set; }

    /// <summary>Its share of the room that is left over in a row or column.</summary>
    public float Grow { get; set; }

    /// <summary>Placed by its anchor even below a layout, and not counted in its parent's size.</summary>
    public bool Floats { get; set; }

    /// <summary>Hides whatever of it and its children lies outside it.</summary>
    public bool Clips { get; set; }

    /// <summary>Drawn over the rest of its canvas and clipped by nothing: an open list, a dragged icon.</summary>
    public bool OnTop { get; set; }

    /// <summary>Degrees clockwise about its centre. Like <see cref="Scale"/>, it leaves the layout alone.</summary>
    public float Rotation { get; set; }

    public float Scale { get; set; } = 1f;

    /// <summary>Where the last layout put it, from the canvas's top left corner.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The same in pixels of the screen.</summary>
    public Rect ScreenRect =>
        Rect.Around(Vector2.Transform(Rect.Center * View.Scale, View.Warp), Rect.Size * View.Scale);

    /// <summary>Whether the last layout of the screen found it active and not faded away.</summary>
    public bool IsShown => IsLive && Pass == Entity.Stage.Get<CanvasSystem>().ScreenPass && View.Alpha > 0f;

    internal BoxView View { get; set; } = BoxView.Root(1f);
    internal List<Box> Children { get; } = [];
    internal List<Widget> Widgets { get; } = [];
    internal Layout? Layout { get; private set; }
    internal CanvasGroup? Group { get; private set; }
    internal int Pass { get; private set; }

    /// <summary>Changes the offset so that the centre lies on a pixel of the screen, such as the pointer's.</summary>
    public void CenterOn(Vector2 pixel)
    {
        var (sideways, upright) = Anchor.Split();
        var above = Entity.Parent?.FindAbove<Box>();
        var room = (above?.Rect ?? default).Inset(Margin);
        var size = new Vector2(Size.X > 0f ? Size.X : Rect.Width, Size.Y > 0f ? Size.Y : Rect.Height);
        var corner = room.Corner + (room.Size - size) * new Vector2(sideways.Share(), upright.Share());
        Offset = (above ?? this).ToCanvas(pixel) - corner - size / 2f;
    }

    /// <summary>A pixel of the screen in the space of <see cref="Rect"/>.</summary>
    public Vector2 ToCanvas(Vector2 pixel) =>
        (Matrix3x2.Invert(View.Warp, out var inverse) ? Vector2.Transform(pixel, inverse) : pixel) / View.Scale;

    /// <summary>Takes stock of the live components and children, which the rest of the pass works from.</summary>
    internal void Gather(int pass)
    {
        (Pass, Layout, Group) = (pass, null, null);
        Widgets.Clear();
        Children.Clear();
        for (var i = 0; i < Entity.Components.Count; i++)
            Note(Entity.Components[i]);

        for (var i = 0; i < Entity.Children.Count; i++)
        {
            var child = Entity.Children[i];
            if (!child.IsActive || child.Find<Canvas>() is not null)
                continue;

            var box = child.GetOrAdd<Box>();
            Children.Add(box);
            box.isDormant = child.Find<CanvasGroup>() is { IsLive: true, IsDormant: true };
            if (!box.isDormant)
                box.Gather(pass);
        }
    }

    /// <summary>With its margin.</summary>
    internal float OuterWidth()
    {
        if (widthPass != Pass)
            (widthPass, wantedWidth) = (Pass, Size.X > 0f ? Size.X : Capped(ContentWidth(), MaxSize.X));
        return wantedWidth + Margin.Total.X;
    }

    /// <summary>With its margin, for a width with its margin.</summary>
    internal float OuterHeight(float outerWidth)
    {
        var width = outerWidth - Margin.Total.X;
        if (wantedHeight.Pass != Pass || wantedHeight.Width != width)
            wantedHeight = (Pass, width, Size.Y > 0f ? Size.Y : Capped(ContentHeight(width), MaxSize.Y));
        return wantedHeight.Height + Margin.Total.Y;
    }

    /// <summary>Takes the slot, less its margin, and places its children.</summary>
    internal void Occupy(Rect slot)
    {
        Rect = slot.Inset(Margin).Moved(Offset);
        if (isDormant)
            return;

        var room = Rect;
        foreach (var widget in Widgets)
            room = widget.RoomForChildren(room);

        Layout?.Arrange(Children, room);
        foreach (var child in Children)
        {
            if (child.Floats || Layout is null)
                child.Occupy(child.AnchoredSlot(child.Floats ? Rect : room));
        }
    }

    private static float Capped(float value, float limit) => limit > 0f ? MathF.Min(value, limit) : value;

    private void Note(Component component)
    {
        if (!component.IsLive)
            return;

        if (component is Widget widget)
        {
            widget.Prepare();
            Widgets.Add(widget);
        }
        Layout ??= component as Layout;
        Group ??= component as CanvasGroup;
    }

    private float AnchoredWidth(float room) => Anchor.Split().Sideways == Align.Stretch ? room : OuterWidth();

    private Rect AnchoredSlot(Rect room)
    {
        var (sideways, upright) = Anchor.Split();
        var width = AnchoredWidth(room.Width);
        var size = new Vector2(width, upright == Align.Stretch ? room.Height : OuterHeight(width));
        return Rect.At(room.Corner + (room.Size - size) * new Vector2(sideways.Share(), upright.Share()), size);
    }

    private float ContentWidth()
    {
        var width = Layout?.Width(Children) ?? 0f;
        foreach (var widget in Widgets)
            width = MathF.Max(width, widget.WantedWidth());
        foreach (var child in Children)
        {
            if (Layout is null && !child.Floats)
                width = MathF.Max(width, child.OuterWidth());
        }
        return width;
    }

    private float ContentHeight(float width)
    {
        var height = Layout?.Height(Children, width) ?? 0f;
        foreach (var widget in Widgets)
            height = MathF.Max(height, widget.WantedHeight(width));
        foreach (var child in Children)
        {
            if (Layout is null && !child.Floats)
                height = MathF.Max(height, child.OuterHeight(child.AnchoredWidth(width)));
        }
        return height;
    }
}
