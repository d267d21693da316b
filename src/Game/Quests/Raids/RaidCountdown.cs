namespace Quorzel;

/// <summary>
/// What the local player sees of a raid's clock: the time left, for a few seconds when asked and by itself as the end
/// draws near; and the end of the raid when time runs out away from an exit.
/// </summary>
internal static class RaidCountdown
{
    private const float ShownSeconds = 5f;

    /// <summary>The seconds left of a raid at which the countdown shows by itself.</summary>
    private static readonly long[] WarningSeconds = [300, 60];

    /// <summary>The raid's time left, as "minutes:seconds", every frame while the countdown shows.</summary>
    public static event Action<string>? onCountdown;

    /// <summary>The countdown has been shown long enough.</summary>
    public static event Action? onCountdownOver;

    public static bool IsShown { get; private set; }

    /// <summary>A new game: nothing shows.</summary>
    public static void Reset() => IsShown = false;

    /// <summary>Shows the time left for a while, unless it shows already.</summary>
    public static void Show(Component host)
    {
        if (IsShown)
            return;

        IsShown = true;
        host.Run(Countdown());
    }

    /// <summary>Time runs out only for one who is not standing in an exit.</summary>
    public static void Check(Component host)
    {
        var left = RaidClock.SecondsLeft();
        if (left < 0 && QuestInteract.inExZone == QuestInteract.NoZone)
        {
            host.CancelJobs();
            NetworkTools.disconnect(false, false);
        }
        else if (WarningSeconds.Contains(left))
            Show(host);
    }

    private static IEnumerable<Wait> Countdown()
    {
        var until = Clock.Real + ShownSeconds;
        while (Clock.Real < until)
        {
            var left = RaidClock.SecondsLeft();
            onCountdown?.Invoke($"{left / 60}:{left % 60}");
            yield return Wait.Frame;
        }
        onCountdownOver?.Invoke();
        IsShown = false;
    }
}
