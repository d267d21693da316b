namespace Quorzel.Engine.UI;

/// <summary>
/// The root of a piece of interface on the screen. It is at least <see cref="ReferenceSize"/> units large on any screen,
/// and wider or taller where the screen's shape differs.
/// </summary>
public class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    private readonly List<Box> visible = [];
    private readonly List<(Box Box, BoxView Above)> onTop = [];

    /// <summary>One of its controls was touched in a way that should be heard.</summary>
    public event Action<Feedback>? Touched;

    /// <summary>Higher ones are drawn over lower ones.</summary>
    public int Order { get; set; }

    /// <summary>Pixels to a unit.</summary>
    public virtual float Scale =>
        MathF.Max(0.01f, MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y));

    /// <summary>What the last layout showed, from back to front.</summary>
    public IReadOnlyList<Box> Visible => visible;

    private protected virtual Vector2 Extent => Screen.Size / Scale;

    internal void Report(Feedback feedback) => Touched?.Invoke(feedback);

    internal void LayOut(int pass)
    {
        var root = Entity.GetOrAdd<Box>();
        root.Gather(pass);
        root.Occupy(Rect.At(Vector2.Zero, Extent));

        visible.Clear();
        onTop.Clear();
        Show(root, BoxView.Root(Scale));
        for (var i = 0; i < onTop.Count; i++)
            Show(onTop[i].Box, onTop[i].Above);
    }

    internal void Draw(CanvasPainter painter)
    {
        foreach (var box in visible)
        {
            if (box.View.Alpha <= 0f || box.ScreenRect.Grown(1f).Overlap(box.View.Clip).IsEmpty)
                continue;

            painter.View = box.View;
            foreach (var widget in box.Widgets)
                widget.Draw(painter);
        }
    }

    protected override void OnEnable() => CanvasSystem.Current.Add(this);

    protected override void OnDisable() => CanvasSystem.Current.Remove(this);

    private void Show(Box box, in BoxView above)
    {
        box.View = above.For(box);
        visible.Add(box);
        foreach (var child in box.Children)
        {
            if (child.Pass != box.Pass)
                continue;

            if (child.OnTop)
                onTop.Add((child, box.View));
            else
                Show(child, box.View);
        }
    }
}
