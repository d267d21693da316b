namespace Quorzel;

/// <summary>Shows the chosen game mode, and holds the spawn chances of a custom game.</summary>
internal sealed class ModeCard(ZizarovuPanel panel)
{
    private const string UsualChance = ".5";

    /// <summary>By mode number.</summary>
    private static readonly (string Description, string Icon)[] Looks =
    [
        (TextKeys.SurvivalMode.Marked, Icons.Normal),
        (TextKeys.ShooterMode.Marked, Icons.Bambi),
        (TextKeys.HardcoreMode.Marked, Icons.Hardcore),
        (TextKeys.FactionWarMode.Marked, Icons.Gold),
        ("", Icons.Bambi),
    ];

    private static readonly (string Field, Action<float> Store)[] Chances =
    [
        (MenuPanels.Singleplayer.ItemInputField, chance => Loot.CustomItemChance = chance),
        (MenuPanels.Singleplayer.ZombieInputField, chance => Loot.CustomZombieChance = chance),
        (MenuPanels.Singleplayer.HumanInputField, chance => Loot.CustomHumanChance = chance),
        (MenuPanels.Singleplayer.AnimalInputField, chance => Loot.CustomAnimalChance = chance),
    ];

    public static int ModeCount => Looks.Length;

    public void Show(int mode)
    {
        var (description, icon) = Looks[mode];
        var label = panel.Widget<Label>(MenuPanels.Singleplayer.NormalButton);
        (label.Text, label.Color) = (GameMode.Name(mode), mode == GameMode.FactionWar ? Colors.GOLD : Color.White);
        panel.Widget<Picture>(MenuPanels.Singleplayer.NormalIcon).SetImage(icon);
        panel.Widget<Label>(MenuPanels.Singleplayer.TypeDescribe).Text = TranslationManager.Do(description);

        var isCustom = mode == GameMode.Custom;
        (
            panel.Object(MenuPanels.Singleplayer.ChanceList).IsActive,
            panel.Object(MenuPanels.Singleplayer.TypeDescribe).IsActive
        ) = (isCustom, !isCustom);
        foreach (var (field, _) in Chances)
            panel.Widget<TextField>(field).Text = isCustom ? UsualChance : "";
    }

    /// <summary>A field that holds no number leaves its chance as it is.</summary>
    public void StoreChances()
    {
        foreach (var (field, store) in Chances)
        {
            if (NumberText.NumberOrNull(panel.Widget<TextField>(field).Text) is { } chance)
                store(chance);
        }
    }
}
