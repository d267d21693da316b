/*
 * Checks the typed name, has Level make an empty map of the chosen size and hands the result to
 * SingleplayerUI to be selected.
 */
namespace Quorzel;

/// <summary>Makes an empty map for the editor.</summary>
internal sealed class NewMapForm
{
    /// <summary>
    /// Static, so the size chosen last carries over to a newly built form.
    /// </summary>
    private static ELevelSize mapSize;

    private readonly TextField nameField;
    private readonly Button sizeButton;

    public NewMapForm(ZizarovuPanel panel)
    {
        nameField = panel.Widget<TextField>(MenuPanels.Singleplayer.NewMapNameInputField);
        sizeButton = panel.Bind(MenuPanels.Singleplayer.MapSizeButton, $"{mapSize}", NextSize);
        panel.Bind(MenuPanels.Singleplayer.CreateMapButton, null, Create);
    }

    private void NextSize()
    {
        // Steps through the sizes and wraps round: with three of them, 2 is followed by (2 + 1) %
        // 3 = 0. This relies on the enum's values running from 0 without gaps.
        mapSize = (ELevelSize)(((int)mapSize + 1) % Enum.GetValues<ELevelSize>().Length);
        sizeButton.SetCaption($"{mapSize}");
    }

    private void Create()
    {
        if (!Level.CheckMapName(nameField.Text))
        {
            RegisterUI.Refuse(TextKeys.MapNameRule);
            return;
        }

        var made = Level.CreateNewMap(nameField.Text, (int)mapSize);
        nameField.Text = "";
        SingleplayerUI.Select(made);
    }
}
