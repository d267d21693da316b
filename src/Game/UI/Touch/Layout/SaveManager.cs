namespace Quorzel.MobileController;

/// <summary>Reads the layout file into the shared layout as the controls start, and saves or resets it on request.</summary>
public sealed class SaveManager : Component
{
    /// <summary>How long the outcome of a save stays on the layout editor's bar.</summary>
    private const float StatusSeconds = 4f;

    private float statusSince;

    public ButtonsData buttonsData { get; private set; } = null!;

    /// <summary>The layout editor's buttons.</summary>
    public Button? saveButton { get; set; }

    public Button? resetButton { get; set; }

    /// <summary>Where the player reads whether the layout was saved.</summary>
    public Label? statusLabel { get; set; }

    public void LoadData()
    {
        if (SaveSystem.LoadData() is not { } saved)
            return;

        buttonsData.customizableButtonsList.Clear();
        buttonsData.customizableButtonsList.AddRange(saved.customizableButtonsList);
        Log.Info("Data was loaded successfully");
    }

    /// <summary>A save that fails says so, and the layout on screen stays for another try.</summary>
    public void SaveData()
    {
        var isSaved = SaveSystem.SaveGame(buttonsData);
        ShowStatus(TranslationManager.Do(isSaved ? TextKeys.TouchLayoutSaved : TextKeys.TouchLayoutNotSaved));
    }

    /// <summary>Forgets the saved layout, and puts every button back where the template has it at once.</summary>
    public void Restore()
    {
        SaveSystem.Restore();
        ShowStatus("");
        buttonsData.customizableButtonsList.Clear();
        foreach (var button in Entity.AllBelow<MobileUIButton>())
            button.ReturnToShipped();
    }

    protected override void OnCreate() => buttonsData = ButtonsData.Current;

    protected override void OnStart()
    {
        saveButton?.Clicked += SaveData;
        resetButton?.Clicked += Restore;
        LoadData();
    }

    protected override void OnFrame()
    {
        if (statusLabel is { Text: not "" } label && Clock.Real - statusSince > StatusSeconds)
            label.Text = "";
    }

    private void ShowStatus(string text)
    {
        statusSince = Clock.Real;
        statusLabel?.Text = text;
    }
}
