namespace Quorzel.Engine.UI;

/// <summary>
/// A pointer target that shows its state, with a veil and a rim over the <see cref="Picture"/> of its entity. It fades
/// while it is not interactable.
/// </summary>
public abstract class Control : PointerTarget
{
    private const float DisabledOpacity = 0.4f;
    private const float GlowPerSecond = 10f;

    private float glow;

    public Color HoverVeil { get; set; } = Color.White with { A = 0.08f };
    public Color PressVeil { get; set; } = Color.Black with { A = 0.25f };

    /// <summary>The rim while it is selected, and more faintly while it is hovered.</summary>
    public Color Accent { get; set; } = Color.Clear;

    /// <summary>Marks the chosen one of a list.</summary>
    public bool IsSelected { get; set; }

    internal override float Opacity => Interactable ? 1f : DisabledOpacity;

    private protected virtual bool IsMarked => IsSelected;

    protected internal override void OnFrame() =>
        glow = Scalar.MoveTowards(glow, IsHovered ? 1f : 0f, GlowPerSecond * Clock.RealDelta);

    protected internal override void Draw(CanvasPainter painter)
    {
        const float HoverRimShare = 0.55f;
        const float MarkedVeilShare = 0.12f;
        var radius = Find<Picture>()?.Radius ?? 0f;
        if (IsSelected)
            painter.Fill(Box.Rect, Accent with { A = Accent.A * MarkedVeilShare }, radius);
        painter.Fill(Box.Rect, IsPressed && IsHovered ? PressVeil : HoverVeil with { A = HoverVeil.A * glow }, radius);
        painter.Outline(Box.Rect, Accent with { A = Accent.A * (IsMarked ? 1f : glow * HoverRimShare) }, radius, 1f);
    }
}
