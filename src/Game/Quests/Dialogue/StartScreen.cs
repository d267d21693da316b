using Quorzel.Saves;

namespace Quorzel;

/// <summary>
/// The report that is typed out over the world the first time that a map is played: mode, date, place and the player.
/// A map remembers that it was shown in its own profile, which a raid never writes.
/// </summary>
public static class StartScreen
{
    public const string ShownKey = "StartScreen";

    private const string Report =
        "Mode: \"{0}\"\nOctober {6}, 1997\nLocation: {1}\nObjective: {2}\nSubject: {3}, Nickname: {4}\nStatus: {5}";

    /// <summary>No map sets the player an objective, so its line is left out rather than shown empty.</summary>
    private const string Objective = "";
    private const string Subject = "Scout Mark";
    private const string Status = "Active";

    private const float FirstWaitSeconds = 1.5f;
    private const float LetterSeconds = 0.025f;
    private const float LastWaitSeconds = 1f;

    private static string Profile => $"{ServerSetting.map}";

    /// <summary>Whether this map has not shown it yet, and there is a screen to show it on.</summary>
    public static bool IsDue =>
        !SaveSystem.HasKey(ShownKey, Profile) && ZizarovuManager.GetPanel(HudPanels.StartGame.Panel) is not null;

    public static string Text() =>
        string.Format(
            WithoutEmptyObjective(TranslationManager.Do(Report)),
            GameMode.Name(ServerSetting.mode),
            Maps.getName(ServerSetting.map),
            Objective,
            Subject,
            PlayerSettings.user,
            Status,
            Clock.UtcNow.ToLocalTime().Day
        );

    public static IEnumerable<Wait> Type()
    {
        if (ZizarovuManager.GetPanel(HudPanels.StartGame.Panel) is not { } panel)
            yield break;

        var text = Text();
        Typed(panel)?.Text = "";
        panel.Show();
        yield return Wait.Frame;
        yield return Wait.Seconds(FirstWaitSeconds);

        // Each letter rewrites the whole of what is typed so far, into the label as it is then, so that a label that was
        // emptied or built anew meanwhile still shows the report whole.
        for (var typed = 1; typed <= text.Length; typed++)
        {
            yield return Wait.Seconds(LetterSeconds);
            if (Typed(panel) is not { } label)
                break;
            label.Text = text[..typed];
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(LastWaitSeconds);
        if (panel.Exists())
            panel.Hide();
        SaveSystem.SetString(ShownKey, "", Profile);
    }

    private static Label? Typed(ZizarovuPanel panel) =>
        panel.Exists() ? panel.Widget<Label>(HudPanels.StartGame.Text).OrNull() : null;

    /// <summary>The report's lines, less the one that would name the objective, while there is none.</summary>
    private static string WithoutEmptyObjective(string report) =>
        Objective != "" ? report : string.Join('\n', report.Split('\n').Where(line => !line.Contains("{2}")));
}
