namespace Quorzel.MobileController;

/// <summary>Reads the layout file into the shared layout as the controls start, and saves or resets it on request.</summary>
public sealed class SaveManager : Component
{
    public ButtonsData buttonsData { get; private set; } = null!;

    /// <summary>The layout editor's buttons.</summary>
    public Button? saveButton { get; set; }

    public Button? resetButton { get; set; }

    public void LoadData()
    {
        if (SaveSystem.LoadData() is not { } saved)
            return;

        buttonsData.customizableButtonsList.Clear();
        buttonsData.customizableButtonsList.AddRange(saved.customizableButtonsList);
        Log.Info("Data was loaded successfully");
    }

    public void SaveData() => SaveSystem.SaveGame(buttonsData);

    /// <summary>Forgets the saved layout, and puts every button back where the template has it at once.</summary>
    public void Restore()
    {
        SaveSystem.Restore();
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
}
