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

    public static void Notice(string text) => Noticed?.Invoke(text);

    public static void Fail(string text) => Failed?.Invoke(text);

    public static void Settle() => Log.Guard(Settled);

    public static void GoOutOfDate() => Log.Guard(OutOfDate);
}
