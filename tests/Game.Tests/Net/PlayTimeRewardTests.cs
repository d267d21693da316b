/*
 * Checks the skin earned by play time, from the clock through the server's answers to the notice
 * on the title screen. PlayTimeReward runs as a coroutine on an entity in a hosted loopback
 * session, and game time is stepped by hand, so five minutes pass quickly. The server's recorded
 * requests show when the game asked and what it sent.
 */
using Quorzel.Tests.Online;

namespace Quorzel.Tests;

public class PlayTimeRewardTests
{
    [Fact]
    public void Five_minutes_of_play_add_the_offered_skin_to_the_reloaded_inventory()
    {
        using var server = new StandInServer();
        server.Answer("misc/get-gametime-reward.php", "12");
        var isGiven = false;
        // The last field is the inventory. It gains skin 12 only after the reward request has come
        // in, so the game can see the new skin only by logging in again afterwards.
        server.Answer("login.php", _ => isGiven ? "Success|1|Ann|0|0|0|3,3,12" : "Success|1|Ann|0|0|0|3,3");
        server.Answer(
            "misc/gametime-reward.php",
            _ =>
            {
                isGiven = true;
                return "Success";
            }
        );
        using var ann = new Peer().LaunchWith(server, withScenes: false);
        ann.Do(() =>
        {
            NetSession.Current.TryHost(0, isLoopbackOnly: true, hasOwnClient: true);
            var runner = new Entity("runner").Add<RpcPool>();
            runner.Run(PlayTimeReward.TryToGiveReward(runner));
        });

        // One second short of the five minutes, not even the question which skin is on offer may
        // have been sent.
        ann.Step(299f, frameSeconds: 0.25f);
        Assert.Empty(server.Requests);

        ann.UntilAnswered(() => LoginData.notifyAboutSkin == 12);
        // %2C is an escaped comma: the request carries the old inventory 3,3 with 12 appended, and
        // the duplicate 3 is kept.
        Assert.Contains(server.Requests, request => request.EndsWith("inventory=3%2C3%2C12", StringComparison.Ordinal));
        // The skins tab lists the new skin without waiting for the player to reload it.
        ann.UntilAnswered(() => SkinsManager.SkinsInventory?.Contains("12") == true);
    }

    [Fact]
    public void A_guest_asks_for_no_reward()
    {
        using var server = new StandInServer();
        using var guest = new Peer().LaunchWith(server, withScenes: false);
        guest.Do(() =>
        {
            Account.IsGuest = true;
            NetSession.Current.TryHost(0, isLoopbackOnly: true, hasOwnClient: true);
            var runner = new Entity("runner").Add<RpcPool>();
            runner.Run(PlayTimeReward.TryToGiveReward(runner));
        });

        // Ten seconds beyond the mark at which a logged-in player would have asked, so the silence
        // is due to the guest account and not to the clock.
        guest.Step(310f, frameSeconds: 0.25f);

        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_granted_skin_is_told_on_the_next_title_in_place_of_the_reason_for_leaving()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() => LoginData.notifyAboutSkin = 12);

        ann.Leave();

        Assert.True(ann.Ui().Shows("New skin arrived!"));
        Assert.False(ann.Ui().Shows("Disconnected"));
        // Showing the notice resets the number to 0, so that a later title does not announce the
        // same skin again.
        Assert.Equal(0, ann.Get(() => LoginData.notifyAboutSkin));
    }
}
