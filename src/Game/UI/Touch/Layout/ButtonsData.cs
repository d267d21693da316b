namespace Quorzel.MobileController;

/// <summary>
/// The layout of the touch buttons, one list that every button and the <see cref="SaveManager"/> share for the whole run.
/// The shipped layout is the controls' own placement in their template, so the list starts empty, and each button
/// adds itself as it first finds no entry.
/// </summary>
public sealed class ButtonsData
{
    private static ButtonsData? shared;

    public static ButtonsData Current => shared ??= new ButtonsData();

    public List<CustomizableButtons> customizableButtonsList { get; } = [];
}
