/*
 * Builds houses from presets and checks the mesh, the ways through the rooms, lines of sight,
 * refused presets, and props that go to text and back. Tests place a house with BuildingSite and
 * build it either at once with NormalBuild or with Build, after which the site has to run frames
 * before the result is checked. The walking test joins the helpers: RoomsOf and StandingPlaceBy
 * choose goals, and WalkFromStreet moves a capsule to them over a freshly baked navigation mesh.
 * Each test has its own site, disposed after it.
 */
using BuildingEngine;

namespace Quorzel.Tests;

public sealed class HouseTests : IDisposable
{
    private readonly BuildingSite site = new();

    public static TheoryData<string> Presets
    {
        get
        {
            using var stage = GameStage.Create(new StageOptions());
            // The spread copies the names before the stage is disposed. Only the part after the
            // last slash is kept, since Place takes the bare name.
            return [.. stage.Content.Paths<HousePreset>().Select(path => path.Split('/')[^1])];
        }
    }

    public void Dispose() => site.Dispose();

    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_seed_builds_and_the_same_seed_builds_the_same_house(string name)
    {
        var house = BuildingSite.Place(name);
        // Rebuilds one house fifty times, counting down so that the last build uses seed 0, the
        // seed of the twin below. Anything left over from an earlier build would show as a
        // difference between the two.
        for (house.seed = 49; house.seed >= 0; house.seed--)
            house.NormalBuild();

        var twin = BuildingSite.Place(name, seed: 0);
        twin.generateSeed = true;
        // The twin is moved and turned, so equal vertices also prove that the mesh does not depend
        // on where the house stands.
        twin.Transform.SetPose(new Vector3(40f, 3f, -7f), Rotations.Euler(0f, 33f, 0f));
        twin.Build();
        site.Run(frames: 30);

        Assert.Equal(NearForm(house).Vertices, NearForm(twin).Vertices);
        Assert.All(NearForm(house).Vertices.ToArray(), vertex => Assert.True(vertex.Normal.IsFinite()));
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_player_and_a_path_get_from_the_street_into_every_room_and_to_every_loot_point(string name)
    {
        var house = BuildingSite.Place(name, seed: 3);
        house.NormalBuild();
        // The bounds are taken to world space and grown by 4 so that the mesh also covers ground
        // outside the walls, where each walk begins.
        var area = NearForm(house).Bounds.Transformed(house.Transform.Matrix).Grown(4f);
        NavWorld.Current.Meshes.Add(NavMesh.Bake(area, new NavSettings()));
        var walker = new Entity("player") { Layer = Layers.Player }.Add<CharacterController>();

        // One reachable cell is enough for a room, as furniture may cover the others. The distance
        // counts height too, so standing on the storey below does not pass.
        Assert.All(
            RoomsOf(house),
            cells =>
                Assert.True(
                    cells
                        .Select(cell => FloorOf(cell, house))
                        .Any(floor => Vector3.Distance(WalkFromStreet(walker, floor), floor) < 0.4f),
                    $"There is no way into the room of the cells {string.Join(" ", cells)}"
                )
        );
        foreach (var loot in house.Entity.AllBelow<ItemPlacer>().Select(placer => placer.Transform.Position))
        {
            // The eye is put 1.7 above the place where the walk really ended, not above its goal,
            // so a walker that gets stuck fails the check on reach or on sight.
            var eye = WalkFromStreet(walker, StandingPlaceBy(loot, house)) + Vector3.Up * 1.7f;
            Assert.True(
                Vector3.Distance(eye, loot) < 2.6f && !Cast.Line(eye, loot, LayerMask.Of(Layers.World), out _),
                $"Stuck at {walker.Transform.Position}, short of {loot}"
            );
        }
    }

    [Fact]
    public void A_shot_passes_a_window_but_not_the_wall_beside_it()
    {
        // Both lines below run along z at height 1.6 and differ only in x, 2.25 against 3, so they
        // rely on where this preset has its window.
        BuildingSite.Place("cottage").NormalBuild();

        Assert.True(RayMasks.isVisible(new Vector3(2.25f, 1.6f, -3f), new Vector3(2.25f, 1.6f, 1.5f)));
        Assert.False(RayMasks.isVisible(new Vector3(3f, 1.6f, -3f), new Vector3(3f, 1.6f, 1.5f)));
    }

    /// <summary>
    /// Each row swaps a piece of the saved JSON for a broken one and gives part of the expected
    /// complaint. The first row stays valid JSON: the list moves to the unknown name x and leaves
    /// null behind.
    /// </summary>
    [Theory]
    [InlineData("\"balcons\":[", "\"balcons\":null,\"x\":[", "lacks one of its lists")]
    [InlineData("\"sizeY\":5", "\"sizeY\":2000000000", "absurdly large")]
    [InlineData("\"count\":1", "\"count\":99999", "absurd entry")]
    [InlineData("\"globalPosX\":0", "\"globalPosX\":-1", "under zero")]
    [InlineData("Houses/door\"", "../../secret\"", "there is no Template")]
    [InlineData("Houses/door\"", "Level/buildings/kiosk\"", "is no frame")]
    [InlineData("{", "<", "no preset that can be read")]
    public void A_broken_preset_is_logged_and_the_house_stays_in_its_place(
        string sound,
        string broken,
        string complaint
    )
    {
        var house = BuildingSite.Place("cottage");
        // A place away from the origin, so that a failed build which resets the position is
        // noticed.
        var place = house.Transform.Position = new Vector3(5f, 1f, 9f);
        house.SavePresetToJson();
        house.jsonPreset = house.jsonPreset.Replace(sound, broken);
        house.CreatePresetFromJson();

        house.Build(onFinish: _ => Assert.Fail("A failed build must not report success"));
        site.Run(frames: 30);

        Assert.Contains(complaint, site.TakeComplaint());
        Assert.Equal(place, house.Transform.Position);
        Assert.False(house.IsBusy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Props_come_back_from_their_text(bool inOldForm)
    {
        var props = new Entity("props").Add<PropGenerator>(generator => generator.useObsoleteHierarchy = inOldForm);
        Content.Instantiate(
            "Level/props/furniture/table",
            new Vector3(1.5f, 0f, -2f),
            Rotations.Euler(0f, 90f, 0f),
            props.Entity
        );
        // A child that was not made from a template. It must not be saved, and loading must
        // replace the children already there, or the single child expected below would not be
        // alone.
        _ = new Entity("no link", props.Entity);

        props.SaveData();
        props.LoadData();

        var table = Assert.Single(props.Entity.Children).Transform;
        Assert.Equal(new Vector3(1.5f, 0f, -2f), table.LocalPosition);
        Assert.Equal(90f, table.LocalEuler.Y, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_prop_that_this_game_lacks_is_named_once_and_written_back_as_it_came(bool inOldForm)
    {
        const string Gone = "Level/props/furniture/gone";
        var props = new Entity("props").Add<PropGenerator>(generator => generator.useObsoleteHierarchy = inOldForm);
        Content.Instantiate(
            "Level/props/furniture/table",
            new Vector3(1.5f, 0f, -2f),
            Quaternion.Identity,
            props.Entity
        );
        props.SaveData();
        // The text is changed both in the generator and in the copy kept for comparison, so the
        // prop's path leads to nothing when it is loaded.
        var saved = props.output = props.output.Replace("Level/props/furniture/table", Gone);

        props.LoadData();
        Assert.Contains(Gone, site.TakeComplaint());
        Assert.Empty(props.Entity.Children);

        // No child is left to save from, so the generator itself has to remember the entry it
        // could not build.
        props.SaveData();
        Assert.Equal(saved, props.output);
    }

    private static Mesh NearForm(SmallHouse house) => house.Get<LodGroup>().Levels[0].Renderers[0].Mesh!;

    /// <summary>The cells of each space that walls enclose, be they a room's own or inner ones. A doorway ends a room.</summary>
    private static IEnumerable<List<Position>> RoomsOf(SmallHouse house)
    {
        // A flood fill over all cells of all rooms. Each round starts at any cell still open and
        // takes out what it can reach without crossing a wall, so a room split by inner walls
        // gives several groups.
        var open = house.Walls.rooms.SelectMany(room => room.Cells).ToHashSet();
        while (open.Count > 0)
        {
            List<Position> cells = [open.First()];
            open.Remove(cells[0]);
            // The list is also the queue: cells added inside the loop are visited later by the
            // same loop.
            for (var i = 0; i < cells.Count; i++)
            {
                for (Directions way = Directions.EAST; way.value <= Directions.SOUTH; way = way.value + 1)
                {
                    var next = cells[i].offsetBy(way, 1);
                    var wall = way.value is Directions.EAST or Directions.WEST ? Directions.NORTH : Directions.EAST;
                    // A side is looked up at the greater of the two cells, so a step between x 2
                    // and x 3 asks at x 3 from either side. Removing the cell from the open set
                    // both tests that it belongs to a room and keeps it from being added twice.
                    if (!house.Walls.HasSide(Position.getMaxValues(cells[i], next), wall) && open.Remove(next))
                        cells.Add(next);
                }
            }
            yield return cells;
        }
    }

    /// <summary>
    /// The middle of the cell, half a unit in along x and z, at the height of the house's floor.
    /// </summary>
    private static Vector3 FloorOf(Position cell, SmallHouse house) =>
        house.Transform.ToWorldPoint(house.ToLocal(cell) + new Vector3(0.5f, house.elevation, 0.5f));

    /// <summary>The free floor nearest to a loot point, on its side of any wall.</summary>
    private static Vector3 StandingPlaceBy(Vector3 loot, SmallHouse house)
    {
        var storey = house.VerticalScale * house.Transform.LocalScale.Y;
        // Rounds the height down to the storey and adds 0.15: with storeys of 3, loot at 4.1 gives
        // 3.15.
        var floor = loot with { Y = MathF.Floor(loot.Y / storey) * storey + 0.15f };
        // Tries three rings of eight spots, 45 degrees apart, at 0.5, 0.95 and 1.4 from the loot,
        // nearest ring first; the integer division picks the ring. A spot needs room for a sphere
        // and a clear line to the loot's column at the same height. If none fits, the point under
        // the loot is returned.
        return Enumerable
            .Range(0, 24)
            .Select(i => floor + Rotations.Euler(0f, i * 45f, 0f).Rotate(Vector3.Forward) * (0.5f + i / 8 * 0.45f))
            .FirstOrDefault(
                spot =>
                    !Overlap.Sphere(spot + Vector3.Up * 0.5f, 0.4f, RayMasks.STATIC)
                    && !Cast.Line(
                        spot + Vector3.Up * 0.7f,
                        loot with
                        {
                            Y = floor.Y + 0.7f,
                        },
                        LayerMask.Of(Layers.World),
                        out _
                    ),
                floor
            );
    }

    /// <summary>Follows a navigation path with the player's capsule, and gives the place where that ends.</summary>
    private static Vector3 WalkFromStreet(CharacterController walker, Vector3 goal)
    {
        // Both the longest horizontal step and the distance at which a corner counts as reached.
        const float Stride = 0.08f;
        var path = new List<Vector3>();
        walker.Transform.Position = new Vector3(-2f, 0f, -2f);
        NavWorld.Current.FindPath(walker.Transform.Position, goal, path);
        foreach (var corner in path)
        {
            // The limit of 600 steps, about 48 units, ends the walk to a corner that is blocked.
            // The downward part of each move keeps the capsule on floors and stairs. With an empty
            // path the walker stays at the start.
            for (var step = 0; step < 600 && (corner - walker.Transform.Position).Flat().Length() > Stride; step++)
                walker.Move((corner - walker.Transform.Position).Flat().Limited(Stride) + Vector3.Down * Stride);
        }
        return walker.Transform.Position;
    }
}
