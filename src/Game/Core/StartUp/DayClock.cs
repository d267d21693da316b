namespace Quorzel;

/// <summary>
/// The count of the world's day, which the start-up and the master set and the sun turns into the hour. It lies beneath
/// the sun so that whoever sets it need not name the sky.
/// </summary>
public static class DayClock
{
    /// <summary>Seconds in a game day.</summary>
    public const float Course = 2560f;

    private const float SecondsPerClockDay = 86400f;

    /// <summary>Seconds counted since the clock was started or set by the master.</summary>
    public static float Tick { get; set; }

    /// <summary>The real time of the last count.</summary>
    public static float LastTick { get; set; }

    /// <summary>How far the day has come, 0..1, from sunrise.</summary>
    public static float Day { get; set; }

    /// <summary>Raised when the count is set, so that the hour is worked out again at once.</summary>
    public static event Action? onSet;

    /// <summary>Starts the count anew from that many seconds, as of now.</summary>
    public static void Set(float tick)
    {
        (Tick, LastTick) = (tick, Clock.Real);
        Log.Guard(onSet);
    }

    /// <summary>As a clock with twelve hours shows it; the sun rises at seven.</summary>
    public static string Time()
    {
        var seconds = (Day + 0.25f > 1f ? Day - 0.75f : Day + 0.25f) * SecondsPerClockDay;
        return $"{(int)(seconds / 3600f % 12f) + 1}:{(int)(seconds / 60f % 60f):00}";
    }
}
