using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Net;

public class EarlyCallTests
{
    [Fact]
    public void Calls_that_reach_a_copy_before_it_has_begun_wait_for_it_or_are_dropped()
    {
        using var ann = Peer.StartHost();
        using var bob = ann.Join();
        var guest = bob.Connection();

        // Made and told in one frame, so both calls reach Bob's copy before its body is found there.
        var id = ann.Get(() =>
        {
            var made = SpawnAnimals.tool!.Create(CreatureKind.Human, 0, HumanTests.Knife, 100, At(0f, 4f), At(0f, 4f))!;
            SpawnAnimals.SetupHuman(made, Factions.Bandits, HumanBehavior.Guard, CreatureKind.Human);
            var view = made.Get<RpcView>();
            view.RPC(nameof(Human.swing), RpcTarget.All);
            view.RPC(nameof(Human.tellDisarmed), guest);
            return view.ViewID;
        });
        bob.Until(() => RpcView.Find(id) is { HasBegun: true });

        // The master still arms it, and says so when the copy asks what it has missed.
        Assert.Equal(ItemIds.None, bob.Get(() => RpcView.Find(id)!.Get<Human>().character.item));
        bob.Until(() => RpcView.Find(id)!.Get<Human>().character.item != ItemIds.None);
    }
}
