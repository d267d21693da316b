/*
 * Bakes a navigation mesh for an area out of the solid colliders in the physics world. Bake drives
 * the steps in order: colliders are sorted into tiles, the tiles are baked in parallel, their
 * patches are joined by portals, and islands that are too small are dropped. Tiles are numbered
 * row by row, x first, and that order also fixes the patch numbers that the portals refer to.
 */
using System.Threading.Tasks;

namespace Quorzel.Engine.Navigation;

/// <summary>
/// Colliders become solid columns of cells; their tops with headroom become floors; floors away from walls become
/// patches. Tiles are baked side by side, and then stitched together.
/// </summary>
internal sealed class NavBaker(NavGrid grid, NavSettings settings)
{
    /// <summary>
    /// Cells that each tile is baked beyond its own border. The edge of a floor plan counts as a
    /// wall and eats MarginCells inwards, so one cell more keeps that false margin out of the tile.
    /// </summary>
    private readonly int rim = settings.MarginCells + 1;
    private readonly List<HeightFieldCollider> terrains = [];
    private readonly List<Obstacle>[] obstacles =
    [
        .. Enumerable.Range(0, grid.TilesX * grid.TilesZ).Select(_ => new List<Obstacle>()),
    ];

    public static NavMesh Bake(Bounds area, NavSettings settings)
    {
        var grid = new NavGrid(area, settings.CellSize, settings.TileCells);
        if (!grid.IsValid)
            throw new ArgumentException(
                $"{area} is empty, or too large for cells of {settings.CellSize} m.",
                nameof(area)
            );

        var baker = new NavBaker(grid, settings);
        baker.GatherColliders();
        var tiles = baker.BakeTiles();
        // Patches are laid end to end in tile order, which has to match the way Stitch counts
        // them.
        return baker.WithoutSmallIslands([.. tiles.SelectMany(tile => tile.Patches)], baker.Stitch(tiles));
    }

    private void GatherColliders()
    {
        var index = PhysicsWorld.Current.Index;
        // In metres, and wider than the area, so that walls just outside it and ceilings above it
        // still count.
        var area = grid.Area.Grown(rim * grid.CellSize + settings.Height);
        foreach (var collider in index.Near(area, settings.Layers, ColliderKinds.Solids).Where(each => !each.IsMobile))
        {
            if (collider is HeightFieldCollider terrain)
                terrains.Add(terrain);
            else
                AddToTiles(Obstacle.Of(index.PiecesOf(collider, area), grid));
        }
    }

    private void AddToTiles(Obstacle obstacle)
    {
        // An obstacle goes to each tile whose rim it reaches, not just those it stands in, so that
        // tiles on both sides of a border see the same walls.
        var (west, south, east, north) = grid.TilesIn(obstacle.Bounds.Grown(rim));
        for (var z = south; z <= north; z++)
        for (var x = west; x <= east; x++)
            obstacles[z * grid.TilesX + x].Add(obstacle);
    }

    private BakedTile[] BakeTiles()
    {
        var tiles = new BakedTile[obstacles.Length];
        // Each worker keeps a TileBaker of its own and passes it from tile to tile. An iteration
        // writes only its own slot, so the result is in tile order however the work is shared out.
        Parallel.For(
            0,
            tiles.Length,
            () => new TileBaker(grid.TileCells + 2 * rim, settings),
            (tile, _, baker) =>
            {
                tiles[tile] = baker.Bake(
                    new TileFrame(grid, rim, tile % grid.TilesX, tile / grid.TilesX),
                    terrains,
                    obstacles[tile]
                );
                return baker;
            },
            _ => { }
        );
        return tiles;
    }

    /// <summary>The portals within and between all tiles, with the patches numbered through.</summary>
    private List<Portal> Stitch(BakedTile[] tiles)
    {
        var portals = new List<Portal>();
        var seams = new PortalJoiner();
        var firstPatch = new int[tiles.Length + 1];
        for (var at = 0; at < tiles.Length; at++)
        {
            var (tile, first, x, z) = (tiles[at], firstPatch[at], at % grid.TilesX, at / grid.TilesX);
            // A running total: tiles with 3, 0 and 5 patches start at 0, 3 and 3, and the last
            // entry is 8.
            firstPatch[at + 1] = first + tile.Patches.Length;
            portals.AddRange(
                tile.Portals.Select(portal => portal with { From = first + portal.From, To = first + portal.To })
            );

            var (west, south) = (at - 1, at - grid.TilesX);
            // Looking only west and south joins each shared edge once, to a tile whose first patch
            // is already known. In the first column there are no pairs, so the index west is not
            // used.
            foreach (var (other, own) in Steps(x > 0 ? tiles[west].East : [], tile.West))
                seams.AddWestSide(firstPatch[west] + other.Patch, first + own.Patch, x * grid.TileCells, own.Along);
            foreach (var (other, own) in Steps(z > 0 ? tiles[south].North : [], tile.South))
                seams.AddSouthSide(firstPatch[south] + other.Patch, first + own.Patch, own.Along, z * grid.TileCells);
        }
        return [.. portals, .. seams.Portals()];
    }

    /// <summary>The pairs of floors that face one another across an edge, within a step in height.</summary>
    private IEnumerable<(BakedTile.Sill, BakedTile.Sill)> Steps(BakedTile.Sill[] others, BakedTile.Sill[] sills)
    {
        // Both lists are walked in step, which needs them sorted by Along. The inner loop leaves
        // first where it is, because the next sill may lie at the same position on another storey.
        var first = 0;
        foreach (var sill in sills)
        {
            while (first < others.Length && others[first].Along < sill.Along)
                first++;
            for (var i = first; i < others.Length && others[i].Along == sill.Along; i++)
            {
                if (MathF.Abs(others[i].Height - sill.Height) <= settings.ClimbCells)
                    yield return (others[i], sill);
            }
        }
    }

    private NavMesh WithoutSmallIslands(Patch[] patches, List<Portal> portals)
    {
        var islands = Islands.Label(patches.Length, portals);
        var areas = new float[patches.Length];
        // Areas are summed under the island's label, so a small patch survives if it is connected
        // to enough ground.
        for (var i = 0; i < patches.Length; i++)
            areas[islands[i]] += patches[i].Area;

        var kept = new List<Patch>();
        var newIndex = new int[patches.Length];
        for (var i = 0; i < patches.Length; i++)
        {
            // The number of patches kept so far. With the middle one of three dropped this gives
            // 0, 1, 1; the entry of a dropped patch is not read.
            newIndex[i] = kept.Count;
            if (IsKept(i))
                kept.Add(patches[i]);
        }

        // Testing one end is enough, as a portal's two patches belong to the same island.
        var keptPortals = portals.Where(portal => IsKept(portal.From));
        return new NavMesh(
            grid,
            [.. kept],
            [.. keptPortals.Select(portal => portal with { From = newIndex[portal.From], To = newIndex[portal.To] })]
        );

        bool IsKept(int patch) => areas[islands[patch]] >= settings.SmallestRegionCells;
    }
}
