using System.Globalization;
using Quorzel.Saves;

namespace Quorzel;

/// <summary>Shows the chosen game mode, and holds the spawn chances of a custom game.</summary>
internal sealed class ModeCard(ZizarovuPanel panel)
{
    /// <summary>By mode number.</summary>
    private static readonly (string Description, string Icon)[] Looks =
    [
        (TextKeys.SurvivalMode.Marked, Icons.Normal),
        (TextKeys.ShooterMode.Marked, Icons.Bambi),
        (TextKeys.HardcoreMode.Marked, Icons.Hardcore),
        (TextKeys.FactionWarMode.Marked, Icons.Gold),
        ("", Icons.Bambi),
    ];

    /// <summary>Each field of a custom game, the chance that it shows and where what is typed goes.</summary>
    private static readonly (string Field, Func<float> Stored, Action<float> Store)[] Chances =
    [
        (MenuPanels.Singleplayer.ItemInputField, () => Loot.CustomItemChance, chance => Loot.CustomItemChance = chance),
        (
            MenuPanels.Singleplayer.ZombieInputField,
            () => Loot.CustomZombieChance,
            chance => Loot.CustomZombieChance = chance
        ),
        (
            MenuPanels.Singleplayer.HumanInputField,
            () => Loot.CustomHumanChance,
            chance => Loot.CustomHumanChance = chance
        ),
        (
            MenuPanels.Singleplayer.AnimalInputField,
            () => Loot.CustomAnimalChance,
            chance => Loot.CustomAnimalChance = chance
        ),
    ];

    /// <summary>The chances of the last custom game, kept so that its world is played on with them after a restart.</summary>
    private const string ChancesKey = "PlayerSettings_CustomChances";

    private static bool chancesRead;

    public static int ModeCount => Looks.Length;

    /// <summary>Once a run, before the fields are first shown: a record that does not read leaves the chances as they are.</summary>
    public static void ReadChances(string profile)
    {
        if (chancesRead)
            return;

        chancesRead = true;
        var read = SaveSystem.GetString(ChancesKey, "", profile).Split('_').Select(NumberText.NumberOrNull).ToArray();
        if (read.Length != Chances.Length || Array.Exists(read, chance => chance is null))
            return;
        for (var i = 0; i < Chances.Length; i++)
            Chances[i].Store(read[i]!.Value);
    }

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
        // The chances chosen last stand in the fields, so that a second custom game is set up as the first was.
        foreach (var (field, stored, _) in Chances)
            panel.Widget<TextField>(field).Text = isCustom ? ChanceText(stored()) : "";
    }

    /// <summary>A field that holds no number leaves its chance as it is.</summary>
    public void StoreChances(string profile)
    {
        foreach (var (field, _, store) in Chances)
        {
            if (NumberText.NumberOrNull(panel.Widget<TextField>(field).Text) is { } chance)
                store(chance);
        }
        var record = string.Join('_', Chances.Select(each => each.Stored().ToString(CultureInfo.InvariantCulture)));
        SaveSystem.SetString(ChancesKey, record, profile);
    }

    /// <summary>A chance as the fields have always shown one: ".5", "0", "1".</summary>
    private static string ChanceText(float chance) =>
        chance.ToString("0.###", CultureInfo.InvariantCulture) is var text && text.StartsWith("0.") ? text[1..] : text;
}
