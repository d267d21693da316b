/*
 * Checks on bare stages, without scenes, that peers keep separate statics and that one peer's
 * logged error surfaces when another steps the group.
 */
namespace Quorzel.Tests;

public class PeerTests
{
    [Fact]
    public void Each_peer_has_its_own_statics_and_values_travel_in_and_out()
    {
        using var ann = new Peer().Launch(withScenes: false);
        // Needs no using: disposing of Ann, the group's first peer, ends Bob too.
        var bob = new Peer("Bob", ann.Group).Launch(withScenes: false);
        var (ban, count) = (new NetworkBanned("Eve", "5"), 0);

        ann.Do(() =>
        {
            NetworkBans.bans.Add(ban);
            count = NetworkBans.bans.Count;
        });

        Assert.Equal(1, count);
        Assert.Equal([ban], ann.Get(() => NetworkBans.bans));
        Assert.Empty(bob.Get(() => NetworkBans.bans));
    }

    [Fact]
    public void An_error_in_any_peers_log_fails_the_step()
    {
        using var ann = new Peer().Launch(withScenes: false);
        // Posted, not logged directly, because Do itself fails on logged errors and would throw
        // before the assertion.
        new Peer("Bob", ann.Group).Launch(withScenes: false).Do(() => Stage.Current.Post(() => Log.Error("broken")));

        Assert.Contains("broken", Assert.ThrowsAny<Exception>(() => ann.Step()).Message);
    }
}
