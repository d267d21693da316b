/*
 * Turns a square of solid columns into floors one can stand on, links neighbouring floors and
 * marks those too near a wall or drop. Survey runs the whole of it: columns are read row by row,
 * each is linked back to its west and south neighbours, and then the rings are counted inwards.
 * Heights are in cells. The plan can be surveyed again, which replaces its floors.
 */
using System.Runtime.InteropServices;

namespace Quorzel.Engine.Navigation;

/// <summary>The floors of a tile, linked where one can step from one to the next.</summary>
internal sealed class FloorPlan(int side, NavSettings settings)
{
    /// <summary>So that a doorway of just the walker's height is not lost to rounding.</summary>
    private const float SlackCells = 0.25f;

    private readonly float headroom = settings.Height / settings.CellSize - SlackCells;
    private readonly float climb = settings.ClimbCells;
    /// <summary>
    /// Column c owns the floors from entry c up to entry c + 1, so an empty column has two equal
    /// entries. Entry 0 stays 0.
    /// </summary>
    private readonly int[] firstFloor = new int[side * side + 1];
    private readonly List<Floor> floors = [];

    public Span<Floor> Floors => CollectionsMarshal.AsSpan(floors);

    /// <summary>The indices of a column's floors, from the bottom up.</summary>
    public (int First, int End) In(int x, int z) => (firstFloor[z * side + x], firstFloor[z * side + x + 1]);

    public void Survey(SolidColumns solids, float highest)
    {
        floors.Clear();
        for (var z = 0; z < side; z++)
        for (var x = 0; x < side; x++)
        {
            AddFloors(solids, z * side + x, highest);
            // Must follow AddFloors, which sets the column's end. Only west and south are looked
            // at, as later columns still hold offsets from an earlier survey or none.
            LinkBack(x, z);
        }

        for (var ring = 0; ring < settings.MarginCells; ring++)
            MarkRing(ring);
    }

    private void AddFloors(SolidColumns solids, int column, float highest)
    {
        for (var at = solids.LowestIn(column); at != SolidColumns.None; at = solids[at].Above)
        {
            var (slab, above) = solids[at];
            var ceiling = above == SolidColumns.None ? float.MaxValue : solids[above].Slab.Bottom;
            if (
                slab.Top >= 0f
                && slab.Top <= highest
                && slab.Foothold >= slab.Top - climb
                && ceiling - slab.Top >= headroom
            )
                floors.Add(new Floor(slab.Top, ceiling));
        }
        firstFloor[column + 1] = floors.Count;
    }

    private void LinkBack(int x, int z)
    {
        var all = Floors;
        for (var (at, end) = In(x, z); at < end; at++)
        {
            // Links are made in pairs, so each floor has at most one neighbour a side. If the
            // floor found already has a partner, this one stays unlinked and counts as beside a
            // drop.
            if (x > 0 && StepFrom(all[at], x - 1, z) is >= 0 and var west && all[west].East == Floor.None)
                (all[at].West, all[west].East) = (west, at);
            if (z > 0 && StepFrom(all[at], x, z - 1) is >= 0 and var south && all[south].North == Floor.None)
                (all[at].South, all[south].North) = (south, at);
        }
    }

    private int StepFrom(in Floor floor, int x, int z)
    {
        for (var (at, end) = In(x, z); at < end; at++)
        {
            ref var other = ref Floors[at];
            // The gap that a walker passes through, from the higher floor to the lower ceiling:
            // floors at 0 and 1 under ceilings at 10 and 8 leave 7.
            var opening = float.MinNative(floor.Ceiling, other.Ceiling) - float.MaxNative(floor.Height, other.Height);
            if (MathF.Abs(floor.Height - other.Height) <= climb && opening >= headroom)
                return at;
        }
        return Floor.None;
    }

    /// <summary>Marks the next ring of cells round walls and drops. Every other ring takes in corners, which rounds it.</summary>
    private void MarkRing(int ring)
    {
        var all = Floors;
        foreach (ref var floor in all)
        {
            if (
                floor.IsClear
                && (
                    IsBlocked(all, floor.West)
                    || IsBlocked(all, floor.East)
                    || IsBlocked(all, floor.South)
                    || IsBlocked(all, floor.North)
                    || ring % 2 == 1 && (IsFlanked(all, floor.South) || IsFlanked(all, floor.North))
                )
            )
                floor.Clearance = ring;
        }

        // A floor marked in this same pass has a clearance equal to ring, not below it, so marks
        // don't spread further within one pass. In ring 0 only missing neighbours block.
        bool IsBlocked(Span<Floor> all, int index) => index == Floor.None || all[index].Clearance < ring;

        // Reads the floor at index without a check; the caller has already ruled out None through
        // IsBlocked.
        bool IsFlanked(Span<Floor> all, int index) =>
            IsBlocked(all, all[index].West) || IsBlocked(all, all[index].East);
    }
}
