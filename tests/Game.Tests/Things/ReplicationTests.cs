/*
 * Checks what guests see of a world that the host rules: regions, buildings, resources and items
 * lying about. Changes are made in the host's game, some before a guest joins and some after, so
 * that both the first picture and the later updates are covered. Tests then step the frames until
 * answers have come and compare the guest's models or captions. Two tests need no guest and run in
 * single player: where drops land and how spawn points refill.
 */
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Things;

public class ReplicationTests
{
    /// <summary>
    /// The figures fit 32 by 32 squares of 64 units, with 0 at the lower edge of square 16. So
    /// -0.01 falls in 15 and 64 in 17. 1024 would give 32 and is held to 31, as are places far
    /// beyond the border.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 16, 16)]
    [InlineData(-0.01f, 64f, 15, 17)]
    [InlineData(-1024f, -1024f, 0, 0)]
    [InlineData(1024f, 0f, 31, 16)]
    [InlineData(-1e30f, 5000f, 0, 31)]
    public void Regions_are_centred_on_the_origin_and_end_at_the_border(float x, float z, int column, int row) =>
        Assert.Equal((column, row), NetworkRegions.getRegion(new Vector3(x, 5f, z)).ToVector());

    [Fact]
    public void A_late_joiner_sees_buildings_stumps_and_open_doors_and_follows_their_changes()
    {
        // The door belongs to the level and not to the host's records, so both peers add it in
        // their own set-up. Only its open state has to travel.
        Action addDoor = () =>
            Level.onLoadLevel += () => Content.Instantiate("Level/props/door", At(20, 5), Quaternion.Identity);
        using var ann = Peer.StartHost(addDoor);
        var door = ann.Build(ItemIds.WoodenDoor, At(10, 5));
        ann.Face(At(20, 5), 1.2f);
        ann.Use();
        ann.Do(() =>
        {
            InteractionInterface.sendUnlockedDoor(door);
            // Walls at x 900, 906, 912 and 918, plus a fraction. The one at index 1 is destroyed
            // later, which leaves 900, 912 and 918.
            for (var i = 0; i < 4; i++)
                SpawnStructures.placeStructure(ItemIds.WoodenWall, At(900.12345f + i * 6, -800.6789f), 90, "");
            // 99 leaves resource 1 standing as birch_0, while 109 brings resource 2 down. Passing
            // the player's model lets Ann be told about it. Resource 0 falls only after Bob has
            // joined.
            SpawnResources.chop(1, 99, null);
            SpawnResources.chop(2, 109, Player.model);
        });
        Assert.All(
            ann.Get(() => SpawnItems.Lying.ConvertAll(item => item.id)),
            id => Assert.True(id is ItemIds.Stone or ItemIds.Flint)
        );
        ann.Step(0.3f);
        Assert.Contains("The rock breaks, and its stones lie on the ground around it.", ann.Ui().Texts);

        var bob = ann.Join(setUp: addDoor);
        var late = ann.Build(ItemIds.Campfire, At(12, 9));
        bob.Step(1.5f);
        // Taken from Bob's copy and used in the host's game to find the wall, so his position must
        // match the host's closely. That is why the walls stand at uneven coordinates.
        var seen = bob.Get(() => SpawnStructures.models[1].Transform.Position);
        ann.Do(() => SpawnStructures.damage(seen, 500));
        ann.Do(() => SpawnResources.chop(0, 109, null));
        ann.Do(() => SpawnBarricades.damage(late, 100));
        bob.Step(AnswerSeconds);

        Assert.Equal(
            (true, true),
            bob.Get(() => (SpawnBarricades.Find<UnlockedDoor>(door)!.state, InteractionInterface.simpleDoors[0].state))
        );
        Assert.Equal(
            [900, 912, 918],
            bob.Get(() => SpawnStructures.models.ConvertAll(each => (int)each.Transform.Position.X))
        );
        // Single also demands that a stump replaces the tree and does not stand beside it.
        Assert.Equal(
            ["stump", "birch_0", "stump"],
            bob.Get(() => SpawnResources.model!.Children.Select(node => node.Children.Single().Name).ToArray())
        );
        Assert.Null(bob.Get(() => SpawnBarricades.ModelAt(late)));
    }

    [Fact]
    public void Items_show_in_the_nine_regions_around_a_player_and_follow_across_borders()
    {
        using var ann = Peer.StartHost();
        // By squares of 64 units these lie in columns 14, 15, 16, 17 and 18. From x 5, in column
        // 16, Bob sees columns 15 to 17, thus -10, 10 and 100. From 70, in column 17, he sees 10,
        // 100 and 150.
        ann.Do(() =>
            Array.ForEach([-100f, -10f, 10f, 100f, 150f], x => SpawnItems.spawnItem(ItemIds.Rag, 1, At(x, 10)))
        );
        var bob = ann.Join();
        bob.Step(1.5f);

        // The last steps come faster than a region may be asked for.
        (float[] Path, int[] Seen)[] walks =
        [
            ([5f], [-10, 10, 100]),
            ([70f], [10, 100, 150]),
            ([60f, 70f, 60f], [-10, 10, 100]),
        ];
        foreach (var (path, seen) in walks)
        {
            Array.ForEach(path, x => bob.MoveTo(At(x, 20)));
            // Waits only after the whole path, so the third walk crosses the border three times
            // without a pause and must still settle on the last place.
            bob.Step(1.5f);
            Assert.Equal(
                seen,
                bob.Get(() =>
                    SpawnItems
                        .model!.Child("models")
                        .Children.Select(each => (int)each.Transform.Position.X)
                        .Order()
                        .ToArray()
                )
            );
        }
    }

    [Fact]
    public void Of_two_who_grab_an_item_one_gets_it_and_is_told_what_it_was_and_full_hands_leave_it_lying()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        ann.Do(() => Array.ForEach([10f, 20f], x => SpawnItems.spawnItem(ItemIds.Bandage, 1, At(x, 5, above: 0.25f))));
        ann.Do(() => SpawnItems.spawnItem(ItemIds.Generator, 1, At(30, 5)));
        bob.Step(1.5f);

        Assert.Equal("Bandage", bob.Face(At(10, 5), 0f));
        bob.Use();
        // Region 16, 16 holds both bandages, and each peer takes the first of its own list. With
        // Bob's key press that makes three requests for two bandages, and each player must end
        // with one.
        foreach (var peer in new[] { bob, ann })
            peer.Do(() => SpawnItems.takeItem(SpawnItems.regions[16, 16].models[0]));
        bob.Step(AnswerSeconds);
        Assert.Equal((1, 1), (ann.Count(ItemIds.Bandage), bob.Count(ItemIds.Bandage)));
        Assert.Equal("Picked up: Bandage", bob.Ui().Caption("Error_Text"));

        bob.Give(ItemIds.Flashlight);
        bob.Give(ItemIds.Handsaw);
        bob.Face(At(30, 5));
        // The hint is still "Generator" after the press, so it was left lying: the flashlight and
        // the handsaw leave no room for it.
        Assert.Equal("Generator", bob.Use());
        Assert.Contains(bob.Get(() => Texts.ERROR_NO_SPACE), bob.Ui().Texts);

        // What the master hands over and finds no room for falls, and the player is told what it was.
        var who = bob.Connection();
        // Added in the host's game without any request from Bob, so the message he reads has to
        // come from the host.
        ann.Do(() => Items.Kit.Of(who).TryAddItem(ItemIds.Generator, 1));
        bob.Step(AnswerSeconds);
        Assert.Equal(
            "No room for the Generator the way it lies, so it lies at your feet.",
            bob.Ui().Caption("Error_Text")
        );
    }

    [Fact]
    public void A_drop_lands_on_a_built_floor_on_this_side_of_a_wall_or_else_where_it_was_asked_for()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() =>
        {
            SpawnStructures.placeStructure(17004, At(20, 20, above: 3f), 0, "");
            SpawnStructures.placeStructure(ItemIds.WoodenWall, At(20, 23, above: 3f), 0, "");
            // Thirty drops, because one alone could land well by luck. They are asked for at z
            // 22.6, just short of the wall at 23, and none may come to lie beyond 22.9.
            for (var i = 0; i < 30; i++)
                SpawnItems.dropItem(ItemIds.Rag, At(20, 22.6f, above: 3f));
            // Dropped last, so it is the last in the list. No floor is built there, and it stays
            // at the very height asked for.
            SpawnItems.dropItem(ItemIds.Bandage, At(100, 100, above: 200f));
        });

        var places = ann.Get(() => SpawnItems.Lying.ConvertAll(item => item.position.ToVector3()));
        Assert.All(places[..^1], place => Assert.True(place is { Y: 23.25f, Z: < 22.9f }, $"{place}"));
        Assert.Equal(At(100, 100, above: 200f), places[^1]);
    }

    [Fact]
    public void A_spawn_point_is_refilled_once_it_is_bare()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() => new Entity("food", Level.Branch("items/spawns")).Transform.Position = At(10, 5));

        // The first round shows that the point is filled, and the second that it is filled again
        // after its item was destroyed.
        for (var round = 0; round < 2; round++)
        {
            // 64 frames of a quarter second. Single also shows that no second item is laid on top
            // of the first in that time.
            ann.Step(16f, frameSeconds: 0.25f);
            Assert.Single(ann.Get(() => SpawnItems.Lying));
            ann.Do(() => SpawnItems.DestroyItemAt(At(10, 5)));
        }
    }
}
