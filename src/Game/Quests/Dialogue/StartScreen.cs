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

        var label = panel.Widget<Label>(HudPanels.StartGame.Text);
        label.Text = "";
        panel.Show();
        yield return Wait.Frame;
        yield return Wait.Seconds(FirstWaitSeconds);

        foreach (var letter in Text())
        {
            yield return Wait.Seconds(LetterSeconds);
            if (!label.Exists())
                yield break;
            label.Text += letter;
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(LastWaitSeconds);
        panel.Hide();
        SaveSystem.SetString(ShownKey, "", Profile);
    }

    /// <summary>The report's lines, less the one that would name the objective, while there is none.</summary>
    private static string WithoutEmptyObjective(string report) =>
        Objective != "" ? report : string.Join('\n', report.Split('\n').Where(line => !line.Contains("{2}")));
}
