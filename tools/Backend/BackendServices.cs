namespace Quorzel.Backend;

/// <summary>What every page works with.</summary>
/// <param name="Clock">Tests pass one of their own, so that they need not wait for the time between rewards.</param>
public sealed record BackendServices(
    string Folder,
    BackendSettings Settings,
    AccountStore Store,
    TimeProvider Clock,
    BackendLog Log
)
{
    public SessionStore Sessions { get; } = new(Store);

    public MarketStore Market { get; } = new(Store);

    public ClanStore Clans { get; } = new(Store);

    /// <summary>Whether a request carries the key that the game is given; an unset key lets nothing through.</summary>
    public bool IsKey(string posted) => KeyCheck.Matches(posted, Settings.RequestKey);
}
