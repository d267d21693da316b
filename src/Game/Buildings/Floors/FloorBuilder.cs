using Quorzel;

namespace BuildingEngine;

/// <summary>A building's floor slabs and the foundations under those of the ground floor.</summary>
public sealed class FloorBuilder(BuildingPlanner house)
{
    private const string Group = "floors";

    /// <summary>Keeps faces that would lie in one plane apart.</summary>
    private const float Hair = 0.001f;
    private const float StairTolerance = 0.01f;
    private const float StairFootClearance = 0.05f;

    /// <summary>How much wider than its cells each is, in wall thicknesses: a slab ends inside the walls, a foundation outside.</summary>
    private const float SlabOverlap = 0.95f;
    private const float FoundationOverlap = 1.009f;

    public readonly List<FloorTile> floorTiles = [];
    public readonly List<Rectangle> groundSurface = [];

    /// <summary>The source storey of each storey that is a copy.</summary>
    public readonly OrderedDictionary<int, int> floorsToDuplicate = [];

    public List<Rectangle> mergedFloorTiles { get; private set; } = [];

    /// <summary>A tile for every cell of every room, except where a stair comes through.</summary>
    public void addFloorEverywhere()
    {
        var stairs = house.Stairs.stairs.Concat(house.Stairs.doubleStairs).ToList();
        var laid = floorTiles.Where(tile => !tile.disabled).Select(tile => tile.position).ToHashSet();
        foreach (var tile in house.Walls.rooms.SelectMany(room => room.Cells).Select(cell => new FloorTile(cell)))
        {
            if (laid.Add(tile.position) && !stairs.Exists(stair => tileStairCollision(tile, stair)))
                floorTiles.Add(tile);
        }
    }

    /// <summary>A stair takes the cells that it wholly covers out of every floor it climbs into, never the one it stands on.</summary>
    public bool tileStairCollision(FloorTile tile, SingleStair stair)
    {
        var (corner, cell) = (house.ToLocal(tile.position), house.HorizontalScale);
        var (low, high) = (
            stair.bottomPosition - new Vector3(StairTolerance),
            stair.topPosition + new Vector3(StairTolerance)
        );
        return corner.X >= low.X
            && corner.Z >= low.Z
            && corner.X + cell <= high.X
            && corner.Z + cell <= high.Z
            && corner.Y > stair.bottomPosition.Y + StairFootClearance
            && corner.Y <= high.Y;
    }

    public void removeTilesOnStairs(SingleStair stair) => floorTiles.RemoveAll(tile => tileStairCollision(tile, stair));

    /// <param name="drop">Lowers a slab that overlaps another, whose top would flicker through its own.</param>
    public void addFloor(Position corner, Position oppositeCorner, float drop = 0f)
    {
        Position.swapValuesByIncrementalOrder(ref corner, ref oppositeCorner);
        addFloor(new Rectangle(corner, oppositeCorner - corner), drop);
    }

    public void addFloor(Rectangle rect, float drop = 0f)
    {
        var floorTex = new BoxTexture(top: house.Textures.currentFloorTex, rest: house.Textures.currentEdgeTex);
        AddSlab(rect, house.floorThickness, SlabOverlap * house.wallThickness, Vector3.Up * (Hair - drop), floorTex);
        if (rect.position.y == 0)
            groundSurface.Add(rect);
    }

    public void buildFloors()
    {
        mergedFloorTiles = new TileBoard(floorTiles.Where(tile => !tile.disabled).Select(tile => tile.position)).Pack();
        mergedFloorTiles.ForEach(rect => addFloor(rect));
    }

    public void buildFoundation() => groundSurface.ForEach(addFoundation);

    /// <summary>It reaches down by the elevation, so that a raised house still stands on the ground.</summary>
    public void addFoundation(Rectangle rect) =>
        AddSlab(
            rect,
            house.floorThickness + house.elevation,
            FoundationOverlap * house.wallThickness + 2f * Hair,
            new Vector3(-Hair, 0f, -Hair),
            new BoxTexture(rest: house.Textures.currentFoundation)
        );

    /// <summary>The first request for a storey holds.</summary>
    public void duplicateEntireFloor(int floorToDuplicate, int floor) =>
        floorsToDuplicate.TryAdd(floor, floorToDuplicate);

    public void duplicateFloors()
    {
        var holders = house.Holders;
        foreach (var (target, source) in floorsToDuplicate)
        {
            if (!holders.wallMeshHolder.Has(source))
            {
                DebugBrindlock.LogError($"Floor hard copy: The model does not have a floor at level {source}");
                continue;
            }

            holders.wallMeshHolder.setHolder(target, Copy(holders.wallMeshHolder.Get(source)));
            holders.objectHolderManager.setHolder(target, Copy(holders.objectHolderManager.Get(source)));
            Copy(holders.hitBoxManager.Get(source));

            // What a holder holds already lies at the height of its own storey.
            Entity Copy(Entity holder) =>
                holder
                    .Clone(holder.Parent)
                    .PlaceAt(holder.Transform.LocalPosition + Vector3.Up * house.VerticalScale * (target - source));
        }
    }

    private void AddSlab(Rectangle rect, float depth, float overlap, Vector3 nudge, BoxTexture tex)
    {
        var span = house.ToLocal(rect.size);
        var bottom = house.ToLocal(rect.position) + span / 2f + Vector3.Down * depth + nudge;
        var size = span + new Vector3(overlap, depth, overlap);

        var mesh = house.WallMesh.Get(rect.position.y);
        var wasOptimizing = mesh.optimizeWallMode;
        mesh.optimizeWallMode = false;
        mesh.addBox(bottom, size, tex, Group, isTop: true);
        mesh.optimizeWallMode = wasOptimizing;
        house.Holders.hitBoxManager.Get(rect.position.y).AddStandingBox(bottom, size);
    }
}
