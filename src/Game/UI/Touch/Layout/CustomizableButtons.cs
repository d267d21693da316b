namespace Quorzel.MobileController;

/// <summary>Where one touch button sits, and how large it is. Its name is the key.</summary>
/// <param name="buttonPosX">The offset in its parent, in units of the canvas.</param>
/// <param name="buttonWidth">Its scale; written, and always the same as <paramref name="buttonHeight"/>.</param>
/// <param name="buttonHeight">Its scale, which the layout applies both ways.</param>
public sealed class CustomizableButtons(
    string buttonName,
    float buttonPosX,
    float buttonPosY,
    float buttonWidth,
    float buttonHeight
)
{
    public string buttonName { get; } = buttonName;
    public float buttonPosX { get; set; } = buttonPosX;
    public float buttonPosY { get; set; } = buttonPosY;
    public float buttonWidth { get; set; } = buttonWidth;
    public float buttonHeight { get; set; } = buttonHeight;
}
