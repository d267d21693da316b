namespace Quorzel.Engine.Navigation;

/// <summary>The ground that can be walked on within one box of the world, on any number of storeys. It never changes.</summary>
public sealed class NavMesh
{
    /// <summary>Where each tile's patches start, and where each patch's exits do; one more entry ends the last.</summary>
    private readonly int[] firstPatch;
    private readonly int[] firstExit;
    private readonly Portal[] exits;
    private readonly int[] islands;

    /// <param name="patches">In the order of their tiles.</param>
    internal NavMesh(NavGrid grid, Patch[] patches, Portal[] portals)
    {
        (Grid, Patches, Portals) = (grid, patches, portals);
        islands = Islands.Label(patches.Length, portals);
        firstPatch = Starts(patches.Select(patch => grid.TileOf(patch)), TilesX * TilesZ);

        Portal[] bothWays = [.. portals, .. portals.Select(portal => portal.Reversed)];
        firstExit = Starts(bothWays.Select(portal => portal.From), patches.Length);
        exits = new Portal[bothWays.Length];
        int[] next = [.. firstExit];
        foreach (var portal in bothWays)
            exits[next[portal.From]++] = portal;
    }

    /// <summary>The box that it was baked in.</summary>
    public Bounds Area => Grid.Area;
    public int TilesX => Grid.TilesX;
    public int TilesZ => Grid.TilesZ;

    internal NavGrid Grid { get; }
    internal Patch[] Patches { get; }
    internal Portal[] Portals { get; }

    /// <summary>
    /// Bakes from the enabled, solid colliders in a box, except those of bodies and characters. It uses every core and
    /// returns when it is done. The same colliders always give the same mesh.
    /// </summary>
    public static NavMesh Bake(Bounds area, NavSettings settings) => NavBaker.Bake(area, settings);

    /// <summary>One tile's ground as triangles in world space, to be shown or exported.</summary>
    public Mesh Tile(int x, int z)
    {
        var builder = new MeshBuilder();
        var tile = z * TilesX + x;
        foreach (var patch in Patches.AsSpan(firstPatch[tile]..firstPatch[tile + 1]))
            builder.AddFace(
                [.. Enumerable.Range(0, Patch.Corners).Select(i => Grid.ToWorld(patch.Corner(i)))],
                Color.White
            );
        return builder.Build();
    }

    internal ReadOnlySpan<Portal> ExitsOf(int patch) => exits.AsSpan(firstExit[patch]..firstExit[patch + 1]);

    internal bool Connects(int patch, int other) => islands[patch] == islands[other];

    /// <param name="reachableFrom">Only ground that can be reached from this patch counts.</param>
    internal Spot? Nearest(Vector3 point, float range, int? reachableFrom = null)
    {
        if (!(Vector3.Distance(Area.NearestPoint(point), point) <= range))
            return null;

        var (target, reach) = (Grid.ToGrid(point), range / Grid.CellSize);
        var (west, south, east, north) = Grid.TilesIn(new Bounds(target, target).Grown(reach));
        Spot? nearest = null;
        for (var z = south; z <= north; z++)
        for (var i = firstPatch[z * TilesX + west]; i < firstPatch[z * TilesX + east + 1]; i++)
        {
            if (Patches[i].LeastDistance(target) > reach || reachableFrom is { } start && !Connects(start, i))
                continue;

            var candidate = Patches[i].Nearest(target);
            var distance = Vector3.Distance(candidate, target);
            if (distance <= reach)
                (nearest, reach) = (new Spot(this, i, Grid.ToWorld(candidate), distance * Grid.CellSize), distance);
        }
        return nearest;
    }

    /// <summary>Where each key's run would start if the keys were sorted.</summary>
    private static int[] Starts(IEnumerable<int> keys, int keyCount)
    {
        var starts = new int[keyCount + 1];
        foreach (var key in keys)
            starts[key + 1]++;
        for (var key = 0; key < keyCount; key++)
            starts[key + 1] += starts[key];
        return starts;
    }
}
