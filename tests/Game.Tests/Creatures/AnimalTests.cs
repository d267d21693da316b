/*
 * Checks animals over simulated time: a deer that flees, calms down and dies on a trap, and crows
 * that circle within their flock. The tests act inside the peer and then step its clock until a
 * state is reached or a time limit runs out.
 */
using static Quorzel.Tests.CreatureSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

public class AnimalTests
{
    [Fact]
    public void A_deer_bolts_calms_down_and_is_killed_by_a_trap_for_its_meat()
    {
        using var ann = Peer.StartSinglePlayer();
        var deer = ann.Spawn("deer", At(0f, 40f));
        // The wire stands 1.6 beside the straight line from the deer to the noise at z = 60; full
        // health afterwards shows that the deer got past it.
        ann.Do(() => SpawnBarricades.placeBarricade(ItemIds.ShockWire, At(1.6f, 50f), Vector3.Zero, ""));
        ann.Do(() => SpawnAnimals.attract(At(0f, 60f), 64f));
        Assert.True(ann.Get(() => deer.Get<Animal>().scared));
        ann.Until(() => !deer.Get<Animal>().scared && !deer.Get<AI>().moving, 8f);
        Assert.InRange(deer.Transform.Position.Z, 59f, 70f);
        Assert.Equal(100, ann.Get(() => deer.Get<AI>().health));

        var lair = deer.Transform.Position;
        ann.Do(() => SpawnBarricades.placeBarricade(ItemIds.BarbedWire, lair + Vector3.Right * 8f, Vector3.Zero, ""));
        // The player appears on the side away from the wire, so fleeing from him leads the deer
        // into it.
        ann.MoveTo(lair + Vector3.Left * 3f);
        ann.Until(() => deer.Get<AI>().dead, 15f);
        ann.Step(1f);
        ann.Do(() =>
        {
            Assert.Equal(("dead", false), (deer.Get<AI>().anim.anim!.Current, deer.Get<AI>().ragdolled));
            Assert.Equal("skeleton", Assert.Single(deer.AllBelow<Collider>()).Entity.Name);
            Assert.InRange(SpawnItems.getItems(deer.Transform.Position, 3f).Count, 1, 5);
            Assert.Equal(130, SpawnBarricades.All.Single(barricade => barricade.id == ItemIds.BarbedWire).health);
        });
    }

    [Fact]
    public void Crows_keep_flying_between_the_points_of_their_own_flock()
    {
        using var peer = new Peer().Launch(withScenes: false);
        var flock = peer.Get(() => Content.Instantiate("Level/props/crows"));
        // A second flock 500 away: if a crow took one of its points, the distance check of 60 from
        // the origin would fail.
        peer.Do(() => Content.Instantiate("Level/props/crows", Vector3.Right * 500f, Quaternion.Identity));
        var visited = new HashSet<Vector3>();
        for (var look = 0; look < 20; look++)
        {
            peer.Step(5f, 0.25f);
            visited.Add(peer.Get(() => flock.FindBelow<Crow>()!.currentWaypoint!.Position));
        }
        Assert.InRange(visited.Count, 3, 8);
        Assert.All(visited, point => Assert.InRange(point.Length(), 0f, 60f));
    }
}
