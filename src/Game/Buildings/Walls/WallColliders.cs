/*
 * Lays collision boxes over the building's wall grid, joining neighbouring points so that a long
 * straight wall needs one box per height band. generateColliders sends CoverLine along the
 * eastward and northward lines of each storey, once per band; CoverLine finds the runs, and AddBox
 * hands them to that storey's hit box manager. The grid has to be complete first, because the
 * walls are read as they stand at the call.
 */
using Quorzel;
using static Quorzel.Directions;

namespace BuildingEngine;

/// <summary>Covers a building's walls with as few boxes as it takes, in the three bands in which openings are cut.</summary>
public sealed class WallColliders(BuildingPlanner house)
{
    public void generateColliders()
    {
        var (sill, window) = (house.windowHeightFromFloor, house.windowHeight);
        // OpenStates lists the side states that end a run in that band: a WINDOW breaks only the
        // middle band, a DOOR the lower two.
        Band[] bands =
        [
            new(0f, sill, [Mod.DOOR, Mod.ONLYTOP, Mod.NONE]),
            new(sill, window, [Mod.DOOR, Mod.WINDOW, Mod.ONLYTOP, Mod.NONE]),
            new(sill + window, house.LeftOverHeight, [Mod.NONE]),
        ];

        var (min, max) = (house.Walls.bottomLeft, house.Walls.topRight);
        for (var y = min.y; y <= max.y; y++)
        {
            for (var z = min.z; z <= max.z; z++)
                Array.ForEach(bands, band => CoverLine(new Position(min.x, y, z), EAST, max.x - min.x, band));
            for (var x = min.x; x <= max.x; x++)
                Array.ForEach(bands, band => CoverLine(new Position(x, y, min.z), NORTH, max.z - min.z, band));
        }
    }

    /// <summary>Walks one lattice line, and makes a box of each unbroken run of wall.</summary>
    private void CoverLine(Position origin, Directions along, int cells, Band band)
    {
        var walls = house.Walls.WallList;
        float? runStart = null;
        for (var step = 0; step <= cells; step++)
        {
            if (!walls.TryGetValue(origin.offsetBy(along, step), out var wall))
                continue;
            if (runStart is null && wall.mods[CENTER].isEither(Mod.NONE, Mod.ONLYTOP))
                continue;

            var here = step * house.HorizontalScale;
            runStart ??= here - BufferOn(wall, along.opposite());
            // A run goes on only if the next point exists, so a hole in the grid is never reached
            // with a run still open.
            if (walls.ContainsKey(origin.offsetBy(along, step + 1)) && wall.mods[along].isNot(band.OpenStates))
                continue;

            AddBox(origin, along, runStart.Value, here + BufferOn(wall, along), band);
            runStart = null;
        }
    }

    private float BufferOn(WallPart wall, Directions side) => wall.Has(side) ? house.FrameBufferWidth : 0f;

    private void AddBox(Position origin, Directions along, float from, float to, Band band)
    {
        // A point with no side along this line, such as one inside a crossing wall, has no length
        // here.
        if (to <= from)
            return;

        var (thickness, storey, runsNorth) = (house.wallThickness, house.VerticalScale, along.value == NORTH);
        var bottom = house.ToLocal(origin) + ToolBox.newV((from + to) / 2f, storey * band.From, 0f, runsNorth);
        // The extra thickness covers half a post at each end: a run from 0 to 8 with walls 0.5
        // thick gives a box 8.5 long.
        house
            .Holders.hitBoxManager.Get(origin.y)
            .AddStandingBox(bottom, ToolBox.newV(to - from + thickness, storey * band.Share, thickness, runsNorth));
    }

    /// <summary>Heights are shares of the storey.</summary>
    private sealed record Band(float From, float Share, int[] OpenStates);
}
