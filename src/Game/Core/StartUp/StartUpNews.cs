namespace Quorzel;

/// <summary>
/// What the start-up on the title has to tell the player. The screen that shows it listens here, since the start-up lies
/// below every screen.
/// </summary>
public static class StartUpNews
{
    /// <summary>A message to show for a moment, with the icon of good news.</summary>
    public static event Action<string>? Noticed;

    /// <summary>A message that stays, with the error icon.</summary>
    public static event Action<string>? Failed;

    /// <summary>The player is known, and the title may open.</summary>
    public static event Action? Settled;

    /// <summary>The game is out of date: the title gives way to the account screen, with no message yet.</summary>
    public static event Action? OutOfDate;

    private static readonly List<string> held = [];
    private static string? greeting;

    /// <summary>The title has opened; from now on news is told as it comes.</summary>
    public static bool IsSettled { get; private set; }

    /// <summary>
    /// News that comes before the title opens (the Gold skins of a login arrive while the login screen still stands)
    /// waits for it, since nobody could read it before.
    /// </summary>
    public static void Notice(string text)
    {
        if (IsSettled)
            Noticed?.Invoke(text);
        else
            held.Add(text);
    }

    /// <summary>The greeting of the title, which gives way to any news that waits, so that a welcome never covers it.</summary>
    public static void Greet(string text) => greeting = text;

    public static void Fail(string text) => Failed?.Invoke(text);

    public static void Settle()
    {
        IsSettled = true;
        Log.Guard(Settled);
        var news = held.Count > 0 ? held[^1] : greeting;
        greeting = null;
        held.Clear();
        if (news is not null)
            Noticed?.Invoke(news);
    }

    public static void GoOutOfDate() => Log.Guard(OutOfDate);
}
