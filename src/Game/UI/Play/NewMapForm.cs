namespace Quorzel;

/// <summary>Makes an empty map for the editor.</summary>
internal sealed class NewMapForm
{
    private static ELevelSize mapSize;

    private readonly TextField nameField;
    private readonly Button sizeButton;

    public NewMapForm(ZizarovuPanel panel)
    {
        nameField = panel.Widget<TextField>("NewMapName_InputField");
        sizeButton = panel.Bind("MapSize_Button", $"{mapSize}", NextSize);
        panel.Bind("CreateMap_Button", null, Create);
    }

    private void NextSize()
    {
        mapSize = (ELevelSize)(((int)mapSize + 1) % Enum.GetValues<ELevelSize>().Length);
        sizeButton.SetCaption($"{mapSize}");
    }

    private void Create()
    {
        if (!Level.CheckMapName(nameField.Text))
        {
            RegisterUI.Refuse("A map needs a plain name of 3 to 20 characters that no other map has.");
            return;
        }

        Level.CreateNewMap(nameField.Text, (int)mapSize);
        SingleplayerUI.open();
    }
}
