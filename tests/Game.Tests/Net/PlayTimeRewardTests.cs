using Quorzel.Tests.Online;

namespace Quorzel.Tests;

public class PlayTimeRewardTests
{
    [Fact]
    public void Five_minutes_of_play_add_the_offered_skin_to_the_reloaded_inventory()
    {
        using var server = new StandInServer();
        server.Answer("misc/get-gametime-reward.php", "12");
        server.Answer("login.php", "Success|1|Ann|0|0|0|3,3");
        server.Answer("misc/gametime-reward.php", "Success");
        using var ann = new Peer().LaunchWith(server, withScenes: false);
        ann.Do(() =>
        {
            NetSession.Current.TryHost(0, isLoopbackOnly: true, hasOwnClient: true);
            var runner = new Entity("runner").Add<RpcPool>();
            runner.Run(PlayTimeReward.TryToGiveReward(runner));
        });

        ann.Step(299f, frameSeconds: 0.25f);
        Assert.Empty(server.Requests);

        ann.Until(() => LoginData.notifyAboutSkin == 12);
        Assert.EndsWith("inventory=3%2C3%2C12", server.Requests.Last());
    }
}
