namespace Quorzel;

/// <summary>On the first entry into the menu it settles who the player is and what time it is, and tells the title (<see cref="StartUpNews"/>).</summary>
public sealed class Database : Component
{
    private const string PlayedKey = "played2";
    private const float ClockTimeLimitSeconds = 3f;
    private const int ServerClockLeadSeconds = 17_306;
    private const int DayCycleLeadSeconds = 18_556;

    public static bool welcomed { get; private set; }

    /// <summary>Local time: by the clock source's answer, or by this machine when that carries no date.</summary>
    public static DateTime GetNistTime(HttpAnswer answer) => (answer.Date ?? Clock.UtcNow).LocalDateTime;

    /// <summary>Seconds since 1970 on the local wall clock, so that the time zone counts.</summary>
    public static int GetUnixTime(HttpAnswer answer) => (int)(GetNistTime(answer) - DateTime.UnixEpoch).TotalSeconds;

    protected override void OnStart()
    {
        if (Account.SkinToNotify != 0)
        {
            StartUpNews.Notice(TranslationManager.Do(TextKeys.NewSkin));
            // The network component starts after this one, and keeps back the reason of a disconnection while the mark
            // stands, so that the reason does not cover the news.
            After(0f, () => Account.SkinToNotify = 0);
        }

        if (!welcomed)
            Run(Welcome());
    }

    private static IEnumerable<Wait> Welcome()
    {
        welcomed = true;
        PlayerSettings.user = PlayerSettings.StartingUserName;
        PlayerSettings.id = Account.IsGuest ? "Offline" + Device.Current.Id : Account.UserId;
        if (PlayerSettings.id == "")
        {
            StartUpNews.Fail(Texts.ERROR_INTERNET);
            yield break;
        }

        PlayerSettings.load();
        var clock = Http.Get(Services.Current.clockSource, ClockTimeLimitSeconds);
        while (!clock.IsDone)
            yield return Wait.Frame;
        SetClocks(GetUnixTime(clock.Answer));

        if (GameVersionHandler.IsOutOfDate)
            yield break;
        Greet();
        StartUpNews.Settle();
    }

    /// <summary>
    /// The hour follows the real time to the second, so that two starts a few seconds apart agree: reckoned as a float,
    /// the cycle would be rounded to 128 seconds, over an hour of the game's day.
    /// </summary>
    internal static void SetClocks(int unixTime)
    {
        Log.Info($"Clock: {unixTime}");
        if (Epoch.serverTime == Epoch.NotSet)
            Epoch.serverTime = unixTime + ServerClockLeadSeconds;
        RunningGame.Cycle = unixTime + DayCycleLeadSeconds;
        RunningGame.Offset = 0f;
        RunningGame.Time = RunningGame.Cycle % (int)DayClock.Course;
        DayClock.Set(0);
    }

    private static void Greet()
    {
        var hasPlayed = SettingsStore.GetInt(PlayedKey) != 0;
        SettingsStore.SetInt(PlayedKey, 1);
        StartUpNews.Greet(hasPlayed ? Texts.LABEL_WELCOME_BACK : Texts.LABEL_WELCOME);
    }
}
