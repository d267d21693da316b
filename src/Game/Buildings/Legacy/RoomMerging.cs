/*
 * Joins two rooms by taking away what divides them. Rooms that overlap lose the wall points that
 * lie inside each other, and the shared points are then joined anew; rooms that only touch lose
 * the wall sides that both own.
 */
using Quorzel;
using static Quorzel.Directions;

namespace BuildingEngine;

/// <summary>Makes one room of two. No preset asks for it.</summary>
public static class RoomMerging
{
    public static void mergeRooms(this WallGrid grid, Room room1, Room room2)
    {
        if (!room1.Overlaps(room2))
        {
            nonOverlappingMerge(room1, room2);
            return;
        }

        // Listed before anything is removed, because Swallowed and the last step need the points
        // that were shared at the start.
        var shared = room1.walls.Keys.Intersect(room2.walls.Keys).ToList();
        // The list is needed since the loop removes from the very collections that the query
        // reads.
        foreach (var point in Swallowed(room1, room2).Union(Swallowed(room2, room1)).ToList())
        {
            grid.WallList.Remove(point);
            room1.walls.Remove(point);
            room2.walls.Remove(point);
        }
        // Runs after the removal, so that joints no longer reach towards points that are gone.
        shared.ForEach(point => grid.connectRoomJoints(point));

        IEnumerable<Position> Swallowed(Room room, Room by) =>
            room.walls.Keys.Except(shared).Where(point => grid.isInsideRoom(point, by));
    }

    /// <summary>Takes away the wall between two rooms, and the posts that are left standing alone.</summary>
    public static void nonOverlappingMerge(Room room1, Room room2)
    {
        foreach (var wall in room2.walls.Values)
        {
            for (var side = 0; side < wall.mods.Length; side++)
            {
                if (wall.mods[side].ownerRooms.Contains(room1) && wall.mods[side].ownerRooms.Contains(room2))
                    wall.setMod(side, Mod.NONE);
            }

            if (wall.onlyCenterIsActive)
                wall.setMod(CENTER, Mod.NONE);
        }
    }

    public static void connectRoomJoints(this WallGrid grid, Position p)
    {
        // Counts through the four level directions, so their numbers must stay consecutive.
        for (var side = EAST; side <= SOUTH; side++)
            grid.WallList[p].mods[side] = grid.WallList.ContainsKey(p.offsetBy(side, 1)) ? Mod.FULL : Mod.NONE;
    }
}
