namespace Quorzel;

/// <summary>Shows the chosen game mode, and holds the spawn chances of a custom game.</summary>
internal sealed class ModeCard(ZizarovuPanel panel)
{
    private const string UsualChance = ".5";

    private static readonly (Func<string> Caption, string Description, string Icon)[] Looks =
    [
        (() => Texts.LABEL_MODE_NORMAL, "<t>survival_mode_des<t>", "Textures/Icons/normal"),
        (() => Texts.LABEL_MODE_BAMBI, "<t>shooter_mode_des<t>", "Textures/Icons/bambi"),
        (() => Texts.LABEL_MODE_HARD, "<t>hardcore_mode_des<t>", "Textures/Icons/hardcore"),
        (() => Texts.LABEL_MODE_GOLD, "<t>factionwar_mode_des<t>", "Textures/Icons/gold"),
        (() => TranslationManager.Do("Custom"), "", "Textures/Icons/bambi"),
    ];

    private static readonly (string Field, Action<float> Store)[] Chances =
    [
        ("Item_InputField", chance => Loot.CustomItemChance = chance),
        ("Zombie_InputField", chance => Loot.CustomZombieChance = chance),
        ("Human_InputField", chance => Loot.CustomHumanChance = chance),
        ("Animal_InputField", chance => Loot.CustomAnimalChance = chance),
    ];

    public static int ModeCount => Looks.Length;

    public void Show(int mode)
    {
        var (caption, description, icon) = Looks[mode];
        var label = panel.Widget<Label>("Normal_Button");
        (label.Text, label.Color) = (caption(), mode == GameMode.FactionWar ? Colors.GOLD : Color.White);
        panel.Widget<Picture>("Normal_Icon").SetImage(icon);
        panel.Widget<Label>("Type_Describe").Text = TranslationManager.Do(description);

        var isCustom = mode == GameMode.Custom;
        (panel.Object("Chance_List").IsActive, panel.Object("Type_Describe").IsActive) = (isCustom, !isCustom);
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
