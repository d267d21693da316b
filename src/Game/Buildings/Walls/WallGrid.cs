/*
 * Keeps the wall points of a building by position, and turns rooms and free-standing walls into
 * states on the sides of those points. Rooms and walls reach the grid through queueWall, which
 * gives back the point already there, so walls that meet share one point and each claims its own
 * sides. Rooms are laid by four RoomWall helpers, while free walls and removals go through Line
 * and Walk, which bring any wall to a northward or westward walk. A wall over n cells touches n +
 * 1 points, and a side belongs to the point it leaves from, so each cell is marked from both ends.
 */
using Quorzel;
using static Quorzel.Directions;

namespace BuildingEngine;

/// <summary>A building's wall points and rooms.</summary>
public sealed class WallGrid(BuildingPlanner house)
{
    private const int GroupLetters = 5;

    /// <summary>In the order in which the points were added, which is the order in which they are drawn.</summary>
    public readonly OrderedDictionary<Position, WallPart> WallList = [];
    public readonly List<Room> rooms = [];

    /// <summary>The outdoor texture id of each room.</summary>
    public readonly List<int> colorBuffer = [];

    /// <summary>The corners of every point that was ever added.</summary>
    public Position bottomLeft { get; private set; } = Position.One * int.MaxValue;
    public Position topRight { get; private set; } = Position.One * int.MinValue;
    public Position totalSize => topRight - bottomLeft;

    public bool HasSide(Position point, Directions side) => WallList.TryGetValue(point, out var wall) && wall.Has(side);

    /// <summary>Adds the point, unless the grid has one there; gives the one that the grid holds.</summary>
    public WallPart queueWall(WallPart wall, Room? room = null)
    {
        // The check comes before any change, so a refused point leaves the grid as it was.
        RefuseNegative(wall.position, room is null ? "position" : "X and Z position");
        // Callers must go on with the returned point: when the position is taken, the one passed
        // in is dropped and changes to it would be lost.
        if (!WallList.TryAdd(wall.position, wall))
            wall = WallList[wall.position];

        bottomLeft = Position.getMinValues(bottomLeft, wall.position);
        topRight = Position.getMaxValues(topRight, wall.position);
        room?.walls.TryAdd(wall.position, wall);
        return wall;
    }

    /// <summary>
    /// Takes the point out of WallList only; the corners keep their extent, so loops between them
    /// must expect positions without a point.
    /// </summary>
    public void unqueueWall(WallPart wall)
    {
        RefuseNegative(wall.position, "position");
        if (!WallList.Remove(wall.position))
            DebugBrindlock.LogWarning($"Position {wall.position} does not exists");
    }

    public Room addRoom(Position position, int width, int depth) =>
        addRoom(position, position.offsetBy(width, 0, depth));

    /// <summary>
    /// Builds a new room from the corners of the given one; the returned room is the one the grid
    /// holds, not the argument.
    /// </summary>
    public Room addRoom(Room room) => addRoom(room.BottomLeft, room.TopRight);

    public Room addRoom(Position corner, Position oppositeCorner)
    {
        var room = new Room(corner, oppositeCorner);
        var (hBox, vBox) = house.Textures.createTextureBoxes();
        var east = new RoomWall(room, NewGroup("EAST"), vBox.invertEastWest(), IsFar: true);
        var north = new RoomWall(room, NewGroup("NORTH"), hBox.invertNorthSouth(), IsFar: true);
        var west = new RoomWall(room, NewGroup("WEST"), vBox, IsFar: false);
        var south = new RoomWall(room, NewGroup("SOUTH"), hBox, IsFar: false);

        // Lay handles the first point of each wall up to the last but one, and the separate claims
        // close the far end. A room of 1 by 1 adds (0,0), (0,1), (1,0) and (1,1) in that order and
        // claims two sides on each. Since that is also the drawing order, moving these calls
        // changes it.
        for (var x = 0; x < room.Size.x; x++)
        {
            south.Lay(Point(x, 0), EAST, isFirst: x == 0);
            north.Lay(Point(x, room.Size.z), EAST, isFirst: x == 0);
            if (x == 0)
                west.Claim(Point(0, room.Size.z), SOUTH);
        }

        for (var z = 0; z < room.Size.z; z++)
        {
            west.Lay(Point(0, z), NORTH, isFirst: z == 0);
            east.Lay(Point(room.Size.x, z), NORTH, isFirst: z == 0);
            if (z == 0)
                south.Claim(Point(room.Size.x, 0), WEST);
        }

        var lastCorner = Point(room.Size.x, room.Size.z);
        north.Claim(lastCorner, WEST);
        east.Claim(lastCorner, SOUTH);
        // rooms and colorBuffer run in parallel: the texture id of a room has the same index as
        // the room, so both must grow together.
        rooms.Add(room);
        colorBuffer.Add(house.Textures.currentOutdoorTex);
        return room;

        WallPart Point(int x, int z) => queueWall(new WallPart(room.BottomLeft.offsetBy(x, 0, z)), room);
    }

    public void addWall(Position p1, Position p2)
    {
        var (start, direction, length) = Line(p1, p2);
        addWall(start, direction, length);
    }

    public void addWall(Position position, Directions direction, int length)
    {
        // One group is drawn for the whole wall, so all its points carry the same id.
        var group = NewGroup("");
        Walk(
            position,
            direction,
            length,
            (point, heading, first, last) => addWallPart(point, group, heading, first, last)
        );
    }

    /// <summary>
    /// Here first and last are counted northwards or westwards, as Walk visits, whatever direction
    /// is passed. The first point gets only its forward side, the last only its backward one, and
    /// those between get both.
    /// </summary>
    public void addWallPart(Position position, string sepID, Directions direction, bool first, bool last)
    {
        var wall = queueWall(new WallPart(position));
        // A point that already belongs to a group keeps it at its centre, so a wall that crosses
        // another takes over only the sides.
        if (wall.seperationID[CENTER] == "")
            wall.setSep(CENTER, sepID);
        if (!last)
            wall.setMod(Forward(direction), Mod.FULL, sepID);
        if (!first)
            wall.setMod(Forward(direction).opposite(), Mod.FULL, sepID);
    }

    public void removeWall(Position p1, Position p2)
    {
        var (start, direction, length) = Line(p1, p2);
        DebugBrindlock.Log($"{start} - {direction} - {length}");
        removeWall(start, direction, length);
    }

    public void removeWall(Position position, Directions direction, int length) =>
        Walk(position, direction, length, removeWallPart);

    public void removeWallPart(Position position, Directions direction, bool first, bool last)
    {
        if (!WallList.TryGetValue(position, out var wall))
            return;

        // The end points stay in the grid and lose only the side that faced into the wall, because
        // other walls may still meet there. Points in between are removed whole.
        if (first)
            wall.setMod(Forward(direction), Mod.NONE);
        if (last)
            wall.setMod(Forward(direction).opposite(), Mod.NONE);
        if (!first && !last)
            unqueueWall(wall);
    }

    public bool isInsideRoom(Position tile, Room room, int floorOffset = 0, bool topRight = false) =>
        room.floor + floorOffset == tile.y && room.Contains(tile, excludeY: true, topRight);

    /// <summary>Whether a room holds the cell; with <paramref name="topTight"/>, also a point on its far walls.</summary>
    public bool isInside(Position tile, int floorOffset = 0, bool topTight = false) =>
        rooms.Exists(room => isInsideRoom(tile, room, floorOffset, topTight));

    public bool isInside(Vector3 tile, int floorOffset)
    {
        // The casts drop the fraction: 7.5 along a dimension of 3 is 2.5, which is cell 2. Points
        // on the far walls are not counted, as topTight keeps its default.
        var cell = ToolBox.divideVectors(tile, house.RealDimensionsVector);
        return isInside(new Position((int)cell.X, (int)cell.Y, (int)cell.Z), floorOffset);
    }

    private static void RefuseNegative(Position position, string what)
    {
        if (position.x < 0 || position.y < 0 || position.z < 0)
            throw new BuildingException(
                $"the generation can not occur at {what} under zero (A wall can not be placed at {position})"
            );
    }

    private static (Position Start, Directions Direction, int Length) Line(Position p1, Position p2)
    {
        if (!p1.isAlignedXorZ(p2))
            throw new BuildingException(
                "Error adding wall: the 2 provided positions are not vertically or horizontally aligned"
            );

        Position.swapValuesByIncrementalOrder(ref p1, ref p2);
        // The coordinate that both points share cancels out: from (2, 5) to (6, 5) the length is 6
        // + 5 - 2 - 5 = 4. Two equal positions give NORTH and 0.
        return (p1, p1.x != p2.x ? EAST : NORTH, p2.x + p2.z - p1.x - p1.z);
    }

    private static Directions Forward(Directions direction) => direction.value is NORTH or SOUTH ? NORTH : WEST;

    /// <summary>Visits a wall's points northwards or westwards, and says which is the first and which the last.</summary>
    private static void Walk(
        Position start,
        Directions direction,
        int length,
        Action<Position, Directions, bool, bool> visit
    )
    {
        // The walk starts from the other end instead: EAST from x = 2 over 4 cells becomes WEST
        // from x = 6 and visits 6, 5, 4, 3, 2.
        if (direction.value is SOUTH or EAST)
            (start, direction) = (start.offsetBy(direction, length), direction.opposite());

        // A length of 0 still makes one cell, so that the first and the last point are never the
        // same.
        length = Math.Max(length, 1);
        for (var step = 0; step <= length; step++)
            visit(start.offsetBy(direction, step), direction, step == 0, step == length);
    }

    private string NewGroup(string prefix) => prefix + ToolBox.randomString(house.Random, GroupLetters);

    /// <summary>One of a room's four walls; the north and the east one are far.</summary>
    private sealed record RoomWall(Room Room, string Group, BoxTexture Texture, bool IsFar)
    {
        public void Claim(WallPart point, Directions side) =>
            point.setMod(side, Mod.FULL, Group, Texture, IsFar, owner: Room);

        public void Lay(WallPart point, Directions onwards, bool isFirst)
        {
            Claim(point, onwards);
            point.setSep(CENTER, Group);
            // The first point has no wall of this line behind it, so its back side is left alone.
            if (!isFirst)
                Claim(point, onwards.opposite());
        }
    }
}
