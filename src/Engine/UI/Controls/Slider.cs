namespace Quorzel.Engine.UI;

/// <summary>Picks a number by a knob on a rail.</summary>
public sealed class Slider : Control
{
    private const float KnobSize = 16f;
    private const float RailThickness = 4f;

    /// <summary>By the pointer or by code.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;

    /// <summary>The pointer picks multiples of this; zero for any number.</summary>
    public float Step { get; set; }

    /// <summary>Code may set a value beyond the ends; the knob then rests at the nearer one.</summary>
    public float Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>Where the rail lies, when not in the slider's whole box.</summary>
    public Box? Rail { get; set; }

    public Color RailColor { get; set; } = Color.White with { A = 0.16f };
    public Color KnobColor { get; set; } = Color.White;

    private Rect Reach => (Rail ?? Box).Rect;
    private Rect Travel => Reach.Inset(new Edges(KnobSize / 2f, 0f, KnobSize / 2f, 0f));

    internal override bool Catches(Vector2 point) => point.X >= Reach.X - KnobSize / 2f;

    protected internal override void OnPointerDown(PointerEvent pointer) => OnPointerDrag(pointer);

    protected internal override void OnPointerDrag(PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;

        var picked = Scalar.Lerp(Min, Max, Scalar.Progress(Travel.X, Travel.Right, Box.ToCanvas(pointer.Pixel).X));
        if (Step > 0f)
            picked = Math.Clamp((float)(Math.Round(picked / Step) * (double)(decimal)Step), Min, Max);
        if (picked != Value)
            Report(Feedback.Slide);
        Value = picked;
    }

    protected internal override void Draw(CanvasPainter painter)
    {
        base.Draw(painter);
        var rail = Rect.Around(Reach.Center, new Vector2(Reach.Width, RailThickness));
        var knob = rail.Center with { X = Travel.X + Travel.Width * Scalar.Progress(Min, Max, Value) };
        painter.Fill(rail, RailColor, RailThickness);
        painter.Fill(rail with { Width = knob.X - rail.X }, Accent, RailThickness);
        painter.Fill(Rect.Around(knob, new Vector2(KnobSize)), IsPressed ? Accent : KnobColor, KnobSize);
    }
}
