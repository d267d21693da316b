using System.Runtime.InteropServices;

namespace Quorzel.Engine.Navigation;

/// <summary>Sweeps a tile from south to north, and gathers its clear floors into patches.</summary>
internal sealed class PatchCutter(FloorPlan plan)
{
    private readonly List<GrowingPatch> patches = [];

    /// <summary>The floors of the stretch at hand, from west to east.</summary>
    private readonly List<int> stretch = [];

    /// <summary>Also tells each floor its patch.</summary>
    public Patch[] Cut(TileFrame frame)
    {
        patches.Clear();
        for (var z = frame.Rim; z < frame.EndZ; z++)
        for (var x = frame.Rim; x < frame.EndX; x++)
        for (var (at, end) = plan.In(x, z); at < end; at++)
        {
            if (plan.Floors[at] is not { IsClear: true, Patch: Floor.None })
                continue;

            FollowEast(at, frame.EndX - x);
            Divide(CollectionsMarshal.AsSpan(stretch), frame.West + x, frame.South + z);
        }
        return [.. patches.Select(patch => patch.Finish())];
    }

    private void FollowEast(int first, int most)
    {
        var floors = plan.Floors;
        stretch.Clear();
        for (var at = first; at != Floor.None && floors[at].IsClear && stretch.Count < most; at = floors[at].East)
            stretch.Add(at);
    }

    /// <summary>Splits a stretch where it bends most, until each part is an even slope.</summary>
    private void Divide(ReadOnlySpan<int> part, int west, int row)
    {
        var floors = plan.Floors;
        var (start, end) = (floors[part[0]].Height, floors[part[^1]].Height);
        var slope = (end - start) / Math.Max(1, part.Length - 1);
        var (bend, greatest) = (0, GrowingPatch.HeightToleranceCells);
        for (var i = 1; i < part.Length - 1; i++)
        {
            var error = MathF.Abs(floors[part[i]].Height - start - slope * i);
            if (error > greatest)
                (bend, greatest) = (i, error);
        }

        if (bend == 0)
        {
            Assign(part, new Run(row, west, west + part.Length, start, end));
            return;
        }

        // At a step, the cut goes on the side where the step is.
        var (before, here, after) = (
            floors[part[bend - 1]].Height,
            floors[part[bend]].Height,
            floors[part[bend + 1]].Height
        );
        var cut = MathF.Abs(after - here) > MathF.Abs(here - before) ? bend + 1 : bend;
        Divide(part[..cut], west, row);
        Divide(part[cut..], west + cut, row);
    }

    private void Assign(ReadOnlySpan<int> part, in Run run)
    {
        var floors = plan.Floors;
        var south = floors[part[part.Length / 2]].South;
        var patch = south == Floor.None ? Floor.None : floors[south].Patch;
        if (patch == Floor.None || !CollectionsMarshal.AsSpan(patches)[patch].TryAdd(run))
        {
            patch = patches.Count;
            patches.Add(new GrowingPatch(run));
        }

        foreach (var at in part)
            floors[at].Patch = patch;
    }
}
