namespace Quorzel;

/// <summary>
/// The loading panel as the start and the account screen see it: they keep it up whatever else is shown, or let it go.
/// The panel's own class keeps its names for this.
/// </summary>
public static class LoadingCover
{
    /// <summary>How many sales and purchases of the market are keeping the panel up.</summary>
    public static int Waiting { get; set; }

    /// <summary>The panel stays up whatever else is shown.</summary>
    public static bool IsForced { get; set; }

    /// <summary>Covers or uncovers the view at once; the loading panel sets it as each stage is made.</summary>
    public static Action<bool> Cover { get; set; } = _ => { };

    /// <summary>Covers the view and keeps it covered, or uncovers it and lets the panel decide from its next step.</summary>
    public static void Force(bool isForced)
    {
        IsForced = isForced;
        Cover(isForced);
    }
}
