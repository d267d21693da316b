/*
 * Runs through the item sheet and has a host and a client equip, use and put away each holdable
 * item side by side. Prepare gives both players the item and a fresh spot, IsHeldEverywhere checks
 * the item in hand from several sides, and HasActed looks for a trace of its use. Faults of these
 * two checks are gathered and reported together at the end, while stuck hands or a leftover
 * Useable stop the run at once. Both peers advance through ann.Step.
 */
using Quorzel.Tests.Items;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

public class EveryItemTests
{
    /// <summary>Coarse frames, since the scenario plays for a quarter of an hour.</summary>
    private const float Frame = 0.1f;

    [Fact]
    public void Every_holdable_item_is_taken_used_and_put_away_by_a_host_and_by_a_client()
    {
        using var ann = Peer.StartHost(() => ServerSetting.pvp = false);
        Peer[] both = [ann, ann.Join()];
        var classes = ann.Get(() =>
            ItemSheet.Rows.Where(row => row.Value.Held is not null).Select(row => (row.Key, row.Value.Held!)).ToArray()
        );
        // Pins the number of holdable rows, so adding or removing one means changing this figure.
        Assert.Equal(251, classes.Length);

        List<string> faults = [];
        foreach (var (index, (id, held)) in classes.Index())
        {
            // Spots form rows of 16, 7 units apart, with the client 3.5 behind the host. Index 17
            // for the client gives x = 1 * 7 - 55 = -48 and z = -7 - 3.5 - 10 = -20.5.
            foreach (var (side, peer) in both.Index())
                Prepare(ann, peer, id, At(index % 16 * 7f - 55f, index / 16 * -7f - side * 3.5f - 10f));
            ann.Step(0.3f, Frame);
            Array.ForEach(
                both,
                peer => peer.Do(() => Equipment.equip(Kit.Find(id)!.gridPosition.x, Kit.Find(id)!.gridPosition.y))
            );
            Await(() => Equipment.setup);
            foreach (var peer in both.Where(peer => !IsHeldEverywhere(ann, peer, id, held)))
                faults.Add($"{peer.Name} does not hold {id} as a {held}");

            // These kinds are raised or opened with the right button first, which stays down until
            // PutAway releases it.
            if (held is "Gun" or "Optic" or "pda" or "Flashlight")
            {
                Array.ForEach(both, peer => peer.Input().Press(Key.Mouse1));
                ann.Step(1f, Frame);
            }
            Array.ForEach(both, peer => peer.Input().Press(Key.Mouse0));
            ann.Step(0.3f, Frame);
            Await(() => !Equipment.busy && !Viewmodel.playID.StartsWith("swing"));
            ann.Step(0.4f, Frame);
            foreach (var peer in both.Where(peer => !peer.Get(() => HasActed(id, held))))
                faults.Add($"{id} did nothing for {peer.Name}");

            Array.ForEach(both, PutAway);
            ann.Step(0.2f, Frame);
            Assert.Empty(ann.Get(() => Scene.Current.FindAll<Useable>().Select(left => $"{left}").ToArray()));
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        void Await(Func<bool> condition)
        {
            // Gives up after 100 frames of 0.1 seconds, which is 10 seconds of play.
            for (var frames = 0; !both.All(peer => peer.Get(condition)); frames++)
            {
                Assert.True(frames < 100, $"The hands are stuck with {ann.Get(() => Equipment.id)}.");
                ann.Step(Frame, Frame);
            }
        }
    }

    /// <summary>On fresh ground and looking down at it, healthy and rested.</summary>
    private static void Prepare(Peer host, Peer peer, int id, Vector3 place)
    {
        var body = host.Body(of: peer);
        host.Issue(peer, id, host.Get(() => ReadyState(id)));
        host.Do(() =>
        {
            var life = body.Get<Life>();
            body.Get<Player>().Teleport(place, Quaternion.Identity);
            body.Get<Skills>().skills[^1].level = 1;
            life.humanoid.blood = HumanoidLimbs.FullBlood;
            (life.food, life.water, life.sickness) = (Life.Full, Life.Full, Life.Full);
        });
        // Stamina has to start full, because HasActed takes any loss of it as the sign of a swing.
        peer.Do(() => (Look.pitch, Look.pitchReal, Player.life.stamina) = (40f, 40f, Life.Full));
    }

    private static string ReadyState(int id)
    {
        // A gun whose state is on safety is switched to single shots so that the click can fire
        // it; other states pass through unchanged.
        var state = ItemState.getState(id, newItem: true);
        return HeldItems.IsGun(id) && GunState.Parse(state) is { Mode: FireMode.Safety } gun
            ? $"{gun with { Mode = FireMode.Single }}"
            : state;
    }

    private static bool IsHeldEverywhere(Peer host, Peer peer, int id, string held)
    {
        // Three views have to agree: the peer's own hands with model and equip animation, the type
        // of the Useable on the host's copy of the body, and the item model on the copy that the
        // other peer sees. The pda is exempt from the host's check.
        var other = host.Group.Peers.First(each => each != peer);
        var (onMaster, seen) = (host.Body(of: peer), other.Body(of: peer));
        return peer.Get(() =>
                Equipment.id == id
                && Viewmodel.LengthOf("equip") > 0f
                && Equipment.model!.Child("model").FindBelow<MeshRenderer>() is not null
            )
            && (held is "pda" || host.Get(() => onMaster.Find<Useable>()?.GetType().Name == held))
            && other.Get(() => seen.Get<Clothes>().character!.modelItem.Exists());
    }

    /// <summary>The plainest sign of its use. What needs a target to act on has a scenario of its own.</summary>
    private static bool HasActed(int id, string held)
    {
        var (isGone, worn) = (Kit.Find(id) is null, Player.clothes);
        // A gun passes when the carried item has fewer rounds than Equipment.state, which must
        // therefore still hold the count from before the shot. Building pieces may also pass by a
        // refusal in the hint. Kinds not named here pass without a sign.
        return held switch
        {
            "Hat" or "Shirt" or "Pants" or "Vest" or "Backpack" => isGone
                && ((int[])[worn.hat, worn.shirt, worn.pants, worn.vest, worn.backpack]).Contains(id),
            "Structure" or "Barricade" or "Plant" => isGone || Interact.hint != "",
            "Consumeable" or "Medicine" or "Artefact" or "Envelope" => isGone,
            "Throw" => isGone && SpawnProjectiles.model!.Child("models").Children.Count > 0,
            "Gun" => GunState.Parse(Kit.Find(id)!.state).Rounds < GunState.Parse(Equipment.state).Rounds,
            "Melee" or "Axe" or "Pick" => Player.life.stamina < Life.Full,
            "Refillable" => Kit.Find(id)!.state == ItemState.Empty,
            "Flashlight" => Kit.Find(id)!.state == ItemState.LightOff,
            "Optic" => Hud.binoculars,
            "pda" => pda.opened,
            _ => true,
        };
    }

    private static void PutAway(Peer peer)
    {
        peer.Input().Release(Key.Mouse0);
        peer.Input().Release(Key.Mouse1);
        peer.Do(Equipment.dequip);
    }
}
