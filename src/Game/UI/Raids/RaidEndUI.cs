/*
 * Turns the raid fields held in ServerSetting and RaidLog into a result window and pays out what
 * was earned. The constructor has to run first, as it finds the window and hides it; Open does not
 * test IsPending itself, so its caller should. Open settles the bonus and the final status, fills
 * the labels, and lastly resets the raid fields, which makes IsPending false. StatusText, GlowOf
 * and ShowNotice each turn that same final status into one part of the window.
 */
namespace Quorzel;

/// <summary>The result of the last raid, which the title shows once: how it ended, how long it took, and the bonus.</summary>
public sealed class RaidEndUI
{
    /// <summary>Each quest completed in the raid pays a bonus from this much to one less than the next.</summary>
    public const int LeastQuestBonus = 100;
    public const int MostQuestBonus = 999;

    public const string EarlyTermination = "EARLY TERMINATION";
    public const string Survived = "Survived";
    public const string RunThrough = "Run through";
    public const string KilledInAction = "Killed in Action";
    public const string MissingInAction = "Missing in Action";
    public const string TooEarlyNotice =
        "Attention! You have completed this raid too early. You have failed to gain enough experience. Therefore, you have received the Run Through exit status.";
    public const string LostNotice = "Attention! You have lost all items you brought and found during the raid.";

    private static ZizarovuPanel window = null!;

    public RaidEndUI()
    {
        window = ZizarovuManager.Require(MenuPanels.RaidEnd.Panel);
        window.Bind(MenuPanels.RaidEnd.Continue, TranslationManager.Do(TextKeys.Continue), Close);
        window.Hide();
    }

    public static bool IsPending => ServerSetting.raid_result != ServerSetting.None;

    /// <summary>Shows the pending result, pays its bonus into the bank and hands over what was carried out, once.</summary>
    public static void Open()
    {
        // One draw for each completed quest: with two of three complete and draws of 250 and 600,
        // the bonus is 850. With none complete the sum is 0.
        var bonus = RaidLog
            .raid_quests.Where(entry => entry.status == QuestStatus.Complete)
            .Sum(_ => Rng.Range(LeastQuestBonus, MostQuestBonus));
        var status = ServerSetting.raid_status;
        if (status == RaidReport.Extracted)
        {
            // Handed over before the status can change to RunThrough, so a run-through keeps what
            // was carried out too.
            MoneySettings.RaidInventory = ServerSetting.raid_lastInventory ?? "";
            MoneySettings.RaidCloth = ServerSetting.raid_lastCloth ?? "";
            // Each draw is at least LeastQuestBonus, so 0 means that no quest was completed.
            if (bonus <= 0)
                status = RaidReport.RunThrough;
        }

        Write(MenuPanels.RaidEnd.Result, ServerSetting.raid_result == 0 ? EarlyTermination : "");
        Write(MenuPanels.RaidEnd.Status, StatusText(status));
        Write(MenuPanels.RaidEnd.Time, $"0:{ServerSetting.raid_time.Minute}:{ServerSetting.raid_time.Second}");
        Write(MenuPanels.RaidEnd.Name, PlayerSettings.user);
        Write(MenuPanels.RaidEnd.Bonus, $"{(status == RaidReport.Extracted ? bonus : 0)}{MoneySettings.CURRENCY}");
        // Tests the settled local status, as the label above does: a dead player with completed
        // quests sees 0 and is paid nothing.
        if (status == RaidReport.Extracted)
            MoneySettings.Money += bonus;
        ShowNotice(status);
        window.Widget<Picture>(MenuPanels.RaidEnd.Glow).Color = Content.Palette.Colors[GlowOf(status)];

        window.Show();
        ServerSetting.raid_players = ServerSetting.None;
        RaidLog.raid_quests = [];
        // Clears the pending mark last, after the fields have been read, so a caller that checks
        // IsPending does not show or pay the result twice.
        ServerSetting.raid_result = ServerSetting.raid_status = ServerSetting.None;
    }

    public static void Close() => window.OrNull()?.Hide();

    /// <summary>
    /// A status other than the three named counts as missing.
    /// </summary>
    private static string StatusText(int status) =>
        status switch
        {
            RaidReport.Extracted => Survived,
            RaidReport.RunThrough => RunThrough,
            RaidReport.Dead => KilledInAction,
            _ => MissingInAction,
        };

    /// <summary>
    /// The names are keys into Content.Palette.Colors. Dead, missing and unlisted statuses share
    /// uiDanger.
    /// </summary>
    private static string GlowOf(int status) =>
        status switch
        {
            RaidReport.Extracted => "uiGood",
            RaidReport.RunThrough => "uiText",
            _ => "uiDanger",
        };

    private static void ShowNotice(int status)
    {
        var notice = status switch
        {
            RaidReport.Extracted => null,
            RaidReport.RunThrough => TooEarlyNotice,
            _ => LostNotice,
        };
        window.Object(MenuPanels.RaidEnd.Notification).IsActive = notice is not null;
        Write(MenuPanels.RaidEnd.NotificationText, TranslationManager.Do(notice ?? ""));
    }

    private static void Write(string key, string text) => window.Widget<Label>(key).Text = TranslationManager.Do(text);
}
