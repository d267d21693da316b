namespace Quorzel.Engine.UI;

/// <param name="Color">Null for the label's own.</param>
/// <param name="Link">The id of the link that the text belongs to.</param>
internal readonly record struct TextStyle(
    float Size,
    FontWeight Weight,
    Color? Color = null,
    bool IsItalic = false,
    bool IsUnderlined = false,
    bool IsStruck = false,
    string? Link = null
)
{
    public Typeface Typeface => Typeface.Of(Weight);
}
