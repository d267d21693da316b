/*
 * Keeps a text and its style in its own properties and copies them to the Label beside it through
 * Show. Apply fills the properties from a record and then shows them, while Capture writes them
 * back into the record. A property set from elsewhere reaches the Label only at the next Show.
 */
using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>A text that a map maker has written into the world. It shows in the <see cref="Label"/> beside it.</summary>
[Inspectable]
public sealed class WorldLabel : Component, ILevelObjectPart
{
    private const float SmallestSize = 1f;
    private const float LargestSize = 512f;

    /// <summary>
    /// These numbers are stored in maps, so they must not change. Centre and Middle serve only as
    /// defaults.
    /// </summary>
    private const int Left = 1;
    private const int Centre = 2;
    private const int Right = 4;
    private const int Top = 256;
    private const int Middle = 512;
    private const int Bottom = 1024;

    public string text { get; set; } = "";
    public Color color { get; set; } = Color.White;
    public float fontSize { get; set; } = 48f;
    public bool bold { get; set; }
    public bool italic { get; set; }
    public bool underline { get; set; }
    public bool strike { get; set; }

    /// <inheritdoc cref="TextObject.aligmentHorizontal"/>
    public int horizontal { get; set; } = Centre;

    /// <inheritdoc cref="TextObject.aligmentVertical"/>
    public int vertical { get; set; } = Middle;

    /// <summary>A record can add a style, but takes none away.</summary>
    public void Apply(SceneObject record)
    {
        // A record without a text leaves the label as it is.
        if (record.textObject is not { } saved)
            return;

        (text, color) = (saved.text ?? "", new Color(saved.textColor.x, saved.textColor.y, saved.textColor.z));
        (fontSize, horizontal, vertical) = (saved.fontSize, saved.aligmentHorizontal, saved.aligmentVertical);
        (bold, italic) = (bold || saved.bold, italic || saved.italic);
        (underline, strike) = (underline || saved.underline, strike || saved.strike);
        Show();
    }

    /// <summary>
    /// Saves the properties, not what the Label shows: a size of 600 stays 600 in the map, though
    /// it is drawn at 512.
    /// </summary>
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

    /// <summary>
    /// Whatever is neither end is centred, so 8 (justified) and 2048 (baseline) are too.
    /// </summary>
    private static Align AlignOf(int value, int start, int end) =>
        value == start ? Align.Start
        : value == end ? Align.End
        : Align.Center;

    private void Show()
    {
        var label = Get<Label>();
        // The tags stay outside Escape, which would otherwise treat them as part of the text.
        var tags = (bold ? "<b>" : "") + (italic ? "<i>" : "") + (underline ? "<u>" : "") + (strike ? "<s>" : "");
        label.Text = tags + RichText.Escape(text);
        label.Color = color;
        // NaN fails the comparison and so becomes the smallest size, as 0 does.
        label.Size = fontSize >= SmallestSize ? MathF.Min(fontSize, LargestSize) : SmallestSize;
        label.Align = AlignOf(horizontal, Left, Right);
        label.VerticalAlign = AlignOf(vertical, Top, Bottom);
    }
}
