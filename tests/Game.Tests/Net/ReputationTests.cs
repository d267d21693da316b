/*
 * Checks who may change a reputation and what the player is told of it. With a host and two
 * guests, a change is asked for by a guest, made by the host, and then seen by the other guest and
 * in the host's save. The second test pays quest rewards in single player and reads the interface.
 */
namespace Quorzel.Tests;

public class ReputationTests
{
    [Fact]
    public void A_guest_changes_only_its_own_reputation_through_the_host_which_tells_all_and_saves_it()
    {
        using var ann = Peer.StartHost();
        var (bob, cyd) = (ann.Join("Bob"), ann.Join("Cyd"));
        var (bobs, cyds) = (bob.Connection(), cyd.Connection());
        string Of(NetworkConnection player) => NetworkUserList.getUserFromPlayer(player)!.reputation.ToString();

        bob.Do(() => NetworkHandler.offsetReputation(bobs, 5));
        // Bob asks for a change to another player, which the host must ignore.
        bob.Do(() => NetworkHandler.offsetReputation(cyds, -40));
        cyd.Until(() => Of(bobs) == "5");
        // Gives the second request time to reach the host, so that Cyd's 0 is a refusal and not
        // merely a late message.
        bob.Step(0.5f);
        Assert.Equal(("5", "0"), ann.Get(() => (Of(bobs), Of(cyds))));
        Assert.Equal("5", ann.Get(() => Savedata.loadReputation(NetworkUserList.getUserFromPlayer(bobs)!.id)));
    }

    [Fact]
    public void A_reward_of_no_reputation_says_nothing_over_the_conversation_while_one_of_some_is_told()
    {
        using var ann = Peer.StartSinglePlayer();
        bool Told(string text) => ann.Ui().Texts.Contains(text);

        // The amount stands between two identical marks, with no closing form.
        ann.Do(() => QuestRewards.Pay("<rep>0<rep>", null));
        ann.Step(0.5f);
        Assert.False(Told("+0 Reputation"));

        ann.Do(() => QuestRewards.Pay("<rep>3<rep>", null));
        ann.Step(0.5f);
        Assert.True(Told("+3 Reputation"));
        Assert.Equal(3, ann.Get(() => NetworkUserList.getUserFromPlayer(RpcNetwork.LocalPlayer)!.reputation));
    }
}
