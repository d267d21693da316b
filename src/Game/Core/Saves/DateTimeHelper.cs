/*
 * Converts between DateTime values and Unix timestamps in whole seconds.
 */
namespace Quorzel.Saves;

public static class DateTimeHelper
{
    /// <summary>
    /// A value of unspecified kind is taken as local time, and the cast cuts off fractions.
    /// </summary>
    public static long ToUnixTimestamp(this DateTime value) =>
        (long)(value.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Now, whatever the argument.</summary>
    public static long UnixTimestamp(this DateTime ignored) => Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>In the device's local time.</summary>
    public static DateTime ParseUnixTimestamp(long timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp).ToLocalTime();
}
