namespace Quorzel.MobileController;

/// <summary>
/// Lets the player move and resize one touch button while the layout is edited: a tap selects it, a drag moves it and the
/// shared resize slider scales every selected one. Its place is kept in the shared layout under its name.
/// </summary>
public sealed class MobileUIButton : Component
{
    public const string resizeSliderName = "ResizeSlider";

    /// <summary>By then the layout file has been read into the list.</summary>
    private const float ApplyAfterSeconds = 1f;

    private static readonly Color SelectedTint = new(1f, 0.922f, 0.016f, 1f);

    private Vector2 shippedOffset;
    private float shippedScale = 1f;

    public bool buttonExists { get; private set; }
    public bool isSelected { get; private set; }
    public Slider? resizeSilder { get; private set; }
    public Color defualtColor { get; private set; }
    public ButtonsData buttonList { get; private set; } = null!;
    public Canvas? myCanvas { get; private set; }

    public Box rectTransform => Get<Box>();

    private IEnumerable<CustomizableButtons> Entries =>
        buttonList.customizableButtonsList.Where(entry => entry.buttonName == Entity.Name);

    /// <summary>Only in edit mode.</summary>
    public void PressButton()
    {
        if (!ControllerManager.editMode)
            return;

        if (isSelected)
        {
            (isSelected, resizeSilder) = (false, null);
            Get<Picture>().Color = defualtColor;
            return;
        }

        if (FindResizeSlider() is not { } slider)
            return;

        (isSelected, resizeSilder) = (true, slider);
        slider.Max = 2f * rectTransform.Scale;
        slider.Value = rectTransform.Scale;
        Get<Picture>().Color = SelectedTint;
        Log.Info($"{Entity.Name} Selected {isSelected}");
    }

    /// <summary>Puts the button's middle under the finger.</summary>
    public void Drag(Finger finger)
    {
        if (!ControllerManager.editMode || !isSelected)
            return;

        rectTransform.CenterOn(finger.Position);
        foreach (var entry in Entries)
            (entry.buttonPosX, entry.buttonPosY) = (rectTransform.Offset.X, rectTransform.Offset.Y);
    }

    /// <summary>Back to where the template put it, as a new entry of the layout.</summary>
    public void ReturnToShipped()
    {
        (rectTransform.Offset, rectTransform.Scale) = (shippedOffset, shippedScale);
        LoadButtonData();
    }

    protected override void OnStart()
    {
        SetDefaultValues();
        After(ApplyAfterSeconds, LoadButtonData);
    }

    protected override void OnFrame()
    {
        if (!ControllerManager.editMode || !isSelected || resizeSilder is not { } slider)
            return;

        rectTransform.Scale = slider.Value;
        foreach (var entry in Entries)
            entry.buttonWidth = entry.buttonHeight = slider.Value;
    }

    private void SetDefaultValues()
    {
        defualtColor = Get<Picture>().Color;
        myCanvas = Entity.FindAbove<Canvas>();
        buttonList = ButtonsData.Current;
        (shippedOffset, shippedScale) = (rectTransform.Offset, rectTransform.Scale);
    }

    /// <summary>With two entries of its name, the last one counts.</summary>
    private void LoadButtonData()
    {
        buttonExists = false;
        foreach (var entry in Entries)
        {
            buttonExists = true;
            rectTransform.Offset = new Vector2(entry.buttonPosX, entry.buttonPosY);
            rectTransform.Scale = entry.buttonHeight;
        }
        if (buttonExists)
            return;

        buttonList.customizableButtonsList.Add(
            new CustomizableButtons(Entity.Name, rectTransform.Offset.X, rectTransform.Offset.Y, 1f, 1f)
        );
        buttonExists = true;
    }

    private Slider? FindResizeSlider() =>
        myCanvas
            ?.Entity.AllBelow<Slider>()
            .FirstOrDefault(slider => slider.Entity.Name == resizeSliderName && slider.IsLive);
}
