/*
 * Checks the two ways of hiding what is far from players: DynamicLOD by distance, SectorManager by
 * the sector the player is in. Place puts things on a line at the player's height, so only X
 * decides.
 */
namespace Quorzel.Tests;

public sealed class CullingTests
{
    [Fact]
    public void A_marked_thing_is_active_while_any_player_is_within_150_metres()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var things = ann.Get(() => new Entity("things"));
        // With Bob at 100 these are 149 m and 151 m away, one on each side of the limit.
        ann.Do(() => Array.ForEach([249f, 251f], east => Place(east, things).Add<DynamicLOD>()));

        bob.MoveTo(bob.Body().Transform.Position with { X = 100f, Z = 0f }, 0f);
        ann.Step(30f, frameSeconds: 0.1f);

        Assert.Equal([true, false], things.Children.Select(thing => thing.IsActive));
    }

    [Fact]
    public void Only_the_players_sector_is_shown_and_an_overlap_changes_nothing()
    {
        using var ann = Peer.StartSinglePlayer();
        var things = ann.Get(() => new Entity("things"));
        ann.Do(() =>
        {
            float[] centres = [30f, 60f];
            Array.ForEach(centres, east => Place(east, things).Add<Decal>());
            things.Add<SectorManager>().Initialize();
            foreach (var east in centres)
                Place(east, parent: null).Add(new SectorSphere { sectorId = (int)east, radius = 20f });
        });

        // The spheres cover 10 to 50 and 40 to 80. At 48 and 42 the player is in both, so the
        // sector shown before stays, and the order of the stops matters.
        foreach (var (east, shown) in new[] { (0f, 30f), (48f, 30f), (55f, 60f), (42f, 60f) })
        {
            ann.MoveTo(ann.Body().Transform.Position with { X = east, Z = 0f }, 0f);
            ann.Step(0.1f);
            Assert.Equal(
                shown,
                Assert.Single(things.AllBelow<Renderer>(), thing => thing.Enabled).Transform.Position.X
            );
        }
    }

    /// <summary>
    /// Reads the local player's model, so it has to run inside Do or Get.
    /// </summary>
    private static Entity Place(float east, Entity? parent)
    {
        var entity = new Entity("thing", parent);
        entity.Transform.Position = Player.model!.Transform.Position with { X = east, Z = 0f };
        return entity;
    }
}
