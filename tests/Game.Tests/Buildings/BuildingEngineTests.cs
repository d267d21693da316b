/*
 * Tests the floors, walls, openings, roofs and stairs that a BuildingPlanner generates, mostly by
 * the bounds of its colliders and meshes. Build hands a layout callback to a Plan, whose
 * buildTemplate calls it during the build, and returns the finished house for the test to read or
 * to edit further. The BuildingSite supplies the stage that the house stands in and, when
 * disposed, fails the test on warnings or errors that were not taken.
 */
using BuildingEngine;
using static Quorzel.Directions;

namespace Quorzel.Tests;

public sealed class BuildingEngineTests : IDisposable
{
    private readonly BuildingSite site = new();

    public void Dispose() => site.Dispose();

    [Fact]
    public void An_L_shaped_floor_is_two_slabs_on_foundations_that_reach_the_ground()
    {
        var house = Build(plan =>
        {
            plan.elevation = 0.5f;
            plan.Walls.addRoom(Position.Zero, 4, 2);
            plan.Walls.addRoom(new Position(0, 0, 2), 2, 2);
            plan.Floors.addFloorEverywhere();
            // The second call must add nothing, since the floor is already covered; the expected
            // slabs are still two.
            plan.Floors.addFloorEverywhere();
        });

        Assert.Equal(
            ["[pos: [0;0;0] - size: [2;0;4]]", "[pos: [2;0;0] - size: [2;0;2]]"],
            house.Floors.mergedFloorTiles.Select(rect => $"{rect}")
        );
        // The height picks out a foundation: from 0.08 below the ground, which lies at 0, up to
        // the elevation of 0.5 makes 0.58.
        var foundation = Boxes(house).First(box => box.Size.Y is > 0.5f and < 0.6f);
        Assert.Equal((-0.08f, 0.5f), (MathF.Round(foundation.Min.Y, 3), MathF.Round(foundation.Max.Y, 3)));
    }

    [Fact]
    public void A_window_breaks_only_the_middle_band_of_a_wall()
    {
        var house = Build(plan =>
        {
            plan.Walls.addWall(Position.Zero, new Position(4, 0, 0));
            plan.Openings.placeHole(new Position(1, 0, 0), new Position(2, 0, 0), Mod.WINDOW);
        });

        // In order: the band below the window, the pieces to its left and right, and the band
        // above. The wall reaches 0.04 past either end, so whole bands are 4.08 long, and the
        // pieces leave a gap from 1.05 to 1.95.
        Assert.Equal(
            [(-0.04f, 4.08f), (-0.04f, 1.09f), (1.95f, 2.09f), (-0.04f, 4.08f)],
            Boxes(house).Select(box => (MathF.Round(box.Min.X, 3), MathF.Round(box.Size.X, 3)))
        );
    }

    [Fact]
    public void Rooms_share_their_wall_until_they_are_merged()
    {
        var walls = Build(_ => { }).Walls;
        var (west, east) = (walls.addRoom(Position.Zero, 3, 2), walls.addRoom(new Position(3, 0, 0), 2, 2));
        // West is 3 wide, so this position lies on the line x = 3 where both rooms meet, halfway
        // along their depth of 2.
        var middle = walls.WallList[new Position(3, 0, 1)];
        Assert.Equal([west, east], middle.mods[NORTH].ownerRooms);

        walls.mergeRooms(west, east);

        // Together these mean that nothing stands here any more: only the centre is active, and it
        // is empty. The outer wall next to it has to survive the merge.
        Assert.True(middle.onlyCenterIsActive && !middle.Has(CENTER));
        Assert.True(walls.HasSide(new Position(3, 0, 0), EAST));
    }

    [Theory]
    [InlineData(InternalRoof.AlongLongerSide, 0.826f)]
    [InlineData(1, 1.224f)]
    public void A_pitched_roof_overhangs_all_round_whichever_way_its_ridge_runs(int align, float ridge)
    {
        var house = Build(plan =>
        {
            plan.Walls.addRoom(Position.Zero, 3, 2);
            plan.Roofs.autoBuildRoof(align);
        });

        // The overhang is 0.34 on all four sides of the 3 by 2 room, in both cases. The ridge
        // height adds to the storey of 2.2, and is greater where the slopes span the longer side.
        var roof = house.Holders.roofHolder.FindBelow<MeshRenderer>()!.WorldBounds;
        Assert.Equal(4, house.Roofs.roof.verges.Count);
        Assert.Equal(0f, Vector3.Distance(new Vector3(-0.34f, 0f, -0.34f), roof.Min.Flat()), 0.01f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(3.34f, 2.2f + ridge + 0.08f, 2.34f), roof.Max), 0.01f);
    }

    [Theory]
    [InlineData(NORTH)]
    [InlineData(SOUTH)]
    [InlineData(EAST)]
    [InlineData(WEST)]
    public void A_double_stair_fills_its_box_and_opens_only_the_floor_above(int orientation)
    {
        var house = Build(plan =>
        {
            plan.Walls.addRoom(Position.Zero, 4, 4);
            plan.Walls.addRoom(Position.Zero.upOneFloor(), 4, 4);
            plan.Floors.addFloorEverywhere();
            plan.Stairs.addDoubleStair(new Position(1, 0, 1), new Position(3, 1, 3), 7, orientation);
            // This stair has no extent and must add no steps; one at the origin would pull the
            // minimum of the bounds away from (1, 0, 1).
            plan.Stairs.addSingleStair(Position.Zero, Position.Zero, 1, orientation);
        });

        var steps = house
            .Holders.objectHolder.AllBelow<Collider>()
            .Aggregate(Bounds.Empty, (all, step) => all.Including(step.Bounds));
        Assert.Equal(
            0f,
            Vector3.Distance(new Vector3(1f, 0f, 1f), steps.Min)
                + Vector3.Distance(new Vector3(3f, 2.2f, 3f), steps.Max),
            0.01f
        );
        // Both storeys have 4 x 4 = 16 tiles, and the stair takes 2 x 2 = 4 out of the upper one.
        Assert.Equal([16, 12], house.Floors.floorTiles.CountBy(tile => tile.position.y).Select(storey => storey.Value));
    }

    [Fact]
    public void A_copied_storey_stands_at_its_own_height_also_when_meshes_are_merged()
    {
        var house = Build(plan =>
        {
            (plan.mergeWallObjects, plan.seperateByFloor) = (true, false);
            plan.Walls.addRoom(Position.Zero.upOneFloor(), 2, 2);
            plan.Fences.addFence(Position.Zero.upOneFloor(), 2, EAST, 4);
            plan.Floors.duplicateEntireFloor(1, 3);
            // Storey 2 is empty, so copying it must leave the storey 3 made by the line before as
            // it is.
            plan.Floors.duplicateEntireFloor(2, 3);
        });

        // Storeys count from 0, so the top of storey 3 is at 4 x 2.2 = 8.8, and all walls have to
        // end up in a single mesh.
        Assert.Equal(
            4 * 2.2f,
            Assert.Single(house.Holders.globalWallMeshHolder.AllBelow<MeshRenderer>()).WorldBounds.Max.Y,
            0.01f
        );
        Assert.Equal(2, house.Entity.AllBelow<RetrievedCollider>().Count());
    }

    private static IEnumerable<Bounds> Boxes(BuildingPlanner house) =>
        house.Holders.hitboxHolder.AllBelow<Collider>().Select(box => box.Bounds);

    private static Plan Build(Action<BuildingPlanner> layOut)
    {
        // The fields are set before NormalBuild because the build reads them; without genColliders
        // the tests would find no boxes to measure.
        var house = new Entity("house").Add<Plan>(plan =>
            (plan.LayOut, plan.materials, plan.genColliders) = (layOut, [new Material()], true)
        );
        house.NormalBuild();
        return house;
    }

    private sealed class Plan : BuildingPlanner
    {
        public Action<BuildingPlanner>? LayOut { get; set; }

        protected internal override void buildTemplate() => LayOut?.Invoke(this);
    }
}
