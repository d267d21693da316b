namespace Quorzel;

/// <summary>A text that a map maker has written into the world. It shows in the <see cref="Label"/> beside it.</summary>
public sealed class WorldLabel : Component, ILevelObjectPart
{
    private const float SmallestSize = 1f;
    private const float LargestSize = 512f;

    public string text { get; set; } = "";
    public Color color { get; set; } = Color.White;
    public float fontSize { get; set; } = 48f;
    public bool bold { get; set; }
    public bool italic { get; set; }
    public bool underline { get; set; }
    public bool strike { get; set; }

    /// <inheritdoc cref="TextObject.aligmentHorizontal"/>
    public int horizontal { get; set; } = 2;

    /// <inheritdoc cref="TextObject.aligmentVertical"/>
    public int vertical { get; set; } = 512;

    /// <summary>A record can add a style, but takes none away.</summary>
    public void Apply(SceneObject record)
    {
        if (record.textObject is not { } saved)
            return;

        (text, color) = (saved.text ?? "", new Color(saved.textColor.x, saved.textColor.y, saved.textColor.z));
        (fontSize, horizontal, vertical) = (saved.fontSize, saved.aligmentHorizontal, saved.aligmentVertical);
        (bold, italic) = (bold || saved.bold, italic || saved.italic);
        (underline, strike) = (underline || saved.underline, strike || saved.strike);
        Show();
    }

    public void Capture(SceneObject record) =>
        record.textObject = new TextObject
        {
            text = text,
            textColor = new Vector3S(color.R, color.G, color.B),
            fontSize = fontSize,
            bold = bold,
            italic = italic,
            underline = underline,
            strike = strike,
            aligmentHorizontal = horizontal,
            aligmentVertical = vertical,
        };

    protected override void OnCreate() => Show();

    private static Align AlignOf(int value, int start, int end) =>
        value == start ? Align.Start
        : value == end ? Align.End
        : Align.Center;

    private void Show()
    {
        var label = Get<Label>();
        var tags = (bold ? "<b>" : "") + (italic ? "<i>" : "") + (underline ? "<u>" : "") + (strike ? "<s>" : "");
        label.Text = tags + RichText.Escape(text);
        label.Color = color;
        label.Size = fontSize >= SmallestSize ? MathF.Min(fontSize, LargestSize) : SmallestSize;
        label.Align = AlignOf(horizontal, start: 1, end: 4);
        label.VerticalAlign = AlignOf(vertical, start: 256, end: 1024);
    }
}
