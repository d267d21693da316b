/*
 * Bakes the patches, portals and edge sills of one tile from its terrain and obstacles. Bake fills
 * the solid columns, has the plan survey them, and reads the results out of that plan, where the
 * cutter marks floors with their patch. An instance can bake only one tile at a time, as the next
 * overwrites the buffers.
 */
namespace Quorzel.Engine.Navigation;

/// <summary>Bakes one tile after another in the same buffers; each thread has one.</summary>
internal sealed class TileBaker
{
    private readonly SolidColumns solids;
    private readonly FloorPlan plan;
    private readonly PatchCutter cutter;

    /// <summary>
    /// The side has to equal the Side of the frames baked later, since buffers and column numbers
    /// go by it.
    /// </summary>
    public TileBaker(int side, NavSettings settings)
    {
        solids = new SolidColumns(side, settings);
        plan = new FloorPlan(side, settings);
        cutter = new PatchCutter(plan);
    }

    public BakedTile Bake(TileFrame frame, List<HeightFieldCollider> terrains, List<Obstacle> obstacles)
    {
        solids.Begin(frame);
        terrains.ForEach(solids.Add);
        obstacles.ForEach(solids.Add);
        plan.Survey(solids, frame.Grid.CellsY);
        // The arguments run in this order, and Cut has to be first: it writes the patch numbers
        // that portals and sills read.
        return new BakedTile(
            cutter.Cut(frame),
            FindPortals(frame),
            West: Sills(frame.Rim, frame.EndZ, frame.South, z => (frame.Rim, z)),
            East: Sills(frame.Rim, frame.EndZ, frame.South, z => (frame.EndX - 1, z)),
            South: Sills(frame.Rim, frame.EndX, frame.West, x => (x, frame.Rim)),
            North: Sills(frame.Rim, frame.EndX, frame.West, x => (x, frame.EndZ - 1))
        );
    }

    private Portal[] FindPortals(TileFrame frame)
    {
        var joiner = new PortalJoiner();
        var floors = plan.Floors;
        for (var z = frame.Rim; z < frame.EndZ; z++)
        for (var x = frame.Rim; x < frame.EndX; x++)
        for (var (at, end) = plan.In(x, z); at < end; at++)
        {
            // Each floor looks only west and south, so a side between two floors is not counted
            // from both.
            ref var floor = ref floors[at];
            if (floor.West != Floor.None && floors[floor.West].Patch != floor.Patch)
                joiner.AddWestSide(floors[floor.West].Patch, floor.Patch, frame.West + x, frame.South + z);
            if (floor.South != Floor.None && floors[floor.South].Patch != floor.Patch)
                joiner.AddSouthSide(floors[floor.South].Patch, floor.Patch, frame.West + x, frame.South + z);
        }
        return [.. joiner.Portals()];
    }

    /// <summary>
    /// Lists the floors along one edge of the tile. The offset turns a frame column into a grid
    /// position: with 64 cells a tile and a rim of 4, tile 1 has offset 60 and starts at 4 + 60 =
    /// 64.
    /// </summary>
    private BakedTile.Sill[] Sills(int first, int last, int offset, Func<int, (int X, int Z)> cellAt)
    {
        var sills = new List<BakedTile.Sill>();
        for (var along = first; along < last; along++)
        {
            var (x, z) = cellAt(along);
            for (var (at, end) = plan.In(x, z); at < end; at++)
            {
                if (plan.Floors[at] is { Patch: not Floor.None } floor)
                    sills.Add(new BakedTile.Sill(offset + along, floor.Height, floor.Patch));
            }
        }
        return [.. sills];
    }
}
