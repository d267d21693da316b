namespace Quorzel;

/// <summary>The waits that keep a player from escaping a fight. They do not apply alone, or where players cannot fight.</summary>
public static class PvpDelay
{
    /// <summary>In whole seconds, rounded up; 0 when the wait is over.</summary>
    /// <param name="since">The real time at which it began.</param>
    public static int SecondsLeft(float since, int seconds) =>
        ServerSetting.pvp && NetworkUserList.users.Count > 1
            ? (int)MathF.Max(0f, MathF.Ceiling(seconds - (Clock.Real - since)))
            : 0;

    /// <summary>A button's caption, followed by the countdown while there is one.</summary>
    public static string Caption(string label, float since, int seconds) =>
        SecondsLeft(since, seconds) is > 0 and var left ? $"{label} {left}" : label;
}
