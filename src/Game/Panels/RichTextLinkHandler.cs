namespace Quorzel.UI;

/// <summary>Makes the links of the label beside it answer to clicks.</summary>
public sealed class RichTextLinkHandler : PointerTarget
{
    private static readonly string[] OutsideSchemes = ["http://", "https://", "mailto:"];

    /// <summary>A link that leads nowhere outside the game was clicked; with its visible text.</summary>
    public static event Action<string>? ClickedOnLink;

    protected override void OnPointerClick(PointerEvent pointer)
    {
        if (Get<Label>().LinkAt(pointer.Pixel) is not var (id, text))
            return;

        if (Array.Exists(OutsideSchemes, scheme => id.StartsWith(scheme, StringComparison.Ordinal)))
            Device.Current.OpenLink(id);
        else
            ClickedOnLink?.Invoke(text);
    }
}
