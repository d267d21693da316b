/*
 * Opens walls by setting mods on the wall points in WallList, and puts door and window models in
 * the gaps. A door or window goes through placeWallObject, which cuts the hole between two
 * neighbouring points and then places the template at their midpoint. A wide entrance marks a
 * whole run of points instead, with an optional door in its middle. Both paths check that the end
 * points exist and use Order to bring them into one fixed order before they write. A
 * BuildingException raised on the way becomes a warning.
 */
using Quorzel;
using static Quorzel.Directions;

namespace BuildingEngine;

/// <summary>Cuts doors, windows and wide entrances into a building's walls. One that does not fit is skipped with a warning.</summary>
public sealed class Openings(BuildingPlanner house)
{
    /// <summary>The turn of a door or window, by the direction in which its segment runs.</summary>
    private static readonly float[] YawByDirection = [0f, 90f, 180f, 270f];

    private OrderedDictionary<Position, WallPart> WallList => house.Walls.WallList;

    /// <param name="customHeightBuffer">Raises the window by so much, over a filler panel.</param>
    public void addWindow(Position position, Directions direction, float customHeightBuffer = 0f, int windowID = 0)
    {
        // An empty model list is reported to the caller: this throw lies outside the try in
        // placeWallObject, so it does not end as a warning.
        if (house.WindowModels.Length == 0)
            throw new BuildingException("Trying to add a window but the the window list is empty");
        placeWallObject(position, direction, Mod.WINDOW, house.WindowModels, customHeightBuffer, windowID);
    }

    public void addDoor(Position position, Directions direction, int doorID = 0)
    {
        if (house.doorModels.Length == 0)
            throw new BuildingException("Trying to add a door but the the door list is empty");
        placeWallObject(position, direction, Mod.DOOR, house.doorModels, 0f, doorID);
    }

    /// <summary>
    /// Takes the direction from the two walls; if they are not neighbours, DirectionBetween logs a
    /// warning and nothing is placed.
    /// </summary>
    public void addWindow(WallPart wall1, WallPart wall2, float customHeightBuffer = 0f, int windowID = 0)
    {
        if (DirectionBetween(wall1, wall2) is { } direction)
            addWindow(wall1.position, direction, customHeightBuffer, windowID);
    }

    public void addDoor(WallPart wall1, WallPart wall2, int doorID = 0)
    {
        if (DirectionBetween(wall1, wall2) is { } direction)
            addDoor(wall1.position, direction, doorID);
    }

    public void placeWallObject(
        Position position,
        Directions direction,
        Mod mod,
        Template[] objectList,
        float customHeightBuffer,
        int windowID
    )
    {
        try
        {
            // A direction past SOUTH has no wall segment to cut, so the model is placed without a
            // hole.
            if (direction.value <= SOUTH)
                placeHole(position, position.offsetBy(direction, 1), mod);
            // A negative or too large windowID gives null here, and so the exception and its
            // warning.
            var template =
                objectList.ElementAtOrDefault(windowID)
                ?? throw new BuildingException($"There is no template {windowID}");
            instantiateWAllObject(position, direction, mod, template, customHeightBuffer);
        }
        catch (BuildingException exception)
        {
            DebugBrindlock.LogWarning(
                $"Placing window error (pos:{position} - direction:{direction} - {exception.Message}"
            );
        }
    }

    /// <summary>Both half-walls between two neighbouring points come to share <paramref name="modType"/>.</summary>
    public void placeHole(Position wall1, Position wall2, Mod modType)
    {
        RequireEnds(wall1, wall2);
        // Neighbours differ by 1 in x or z: from (2, 3) to (3, 4) the sum is 2, which is refused.
        // A difference in y is left to Order.
        if ((wall2 - wall1).toAbsoluteValue().XZSum() > 1f || wall1 == wall2)
            throw new BuildingException("Placing hole: The walls are not adjacents");

        // After this, along is NORTH or EAST whichever way the caller went. For x 3 and x 2 in one
        // row, the point at 2 gets the mod on its EAST side and the point at 3 on its WEST side.
        var along = Order(ref wall1, ref wall2);
        WallList[wall1].mods[along] = WallList[wall2].mods[along.opposite()] = modType;
    }

    public void addWideEntrance(Position wall1, Position wall2, Template? door = null, bool inverted = false)
    {
        try
        {
            placeWideEntranceHole(wall1, wall2);
            var yaw = (wall1.z != wall2.z ? 90f : 0f) + (inverted ? 180f : 0f);
            // The points are added before they are halved, because grid positions are whole
            // numbers: x 2 and x 5 give 7, and so a door at 3.5 cells.
            if (door is not null)
                Place(door, wall1.y, house.ToLocal(wall1 + wall2) / 2f, yaw);
        }
        catch (BuildingException exception)
        {
            DebugBrindlock.LogWarning(
                $"Error placing the door for wide entrance between {wall1} - {wall2} - {exception.Message}"
            );
        }
    }

    /// <summary>Opens a straight run of wall: doors at its ends, and arches between them.</summary>
    public void placeWideEntranceHole(Position wall1, Position wall2)
    {
        RequireEnds(wall1, wall2);
        var along = Order(ref wall1, ref wall2);
        if (!wall1.isAlignedXorZ(wall2))
        {
            DebugBrindlock.LogWarning("Uknown error during the placing of a hole");
            return;
        }

        WallList[wall1].mods[along] = Mod.DOOR;
        // Only the points between the ends become arches. A run from x 2 to x 5 has doors at 2 and
        // 5 and arches at 3 and 4; two neighbouring points have no arch.
        for (var step = 1; step < (wall2 - wall1).longestXZ; step++)
        {
            var point = wall1.offsetBy(along, step);
            if (!WallList.TryGetValue(point, out var wall))
                throw new BuildingException(
                    $"Placing wide Entrance: Wall might not be continuous: there is no wall at {point}"
                );

            if (along.value == NORTH)
                wall.makeArchThroughZ();
            else
                wall.makeArchThroughX();
        }
        WallList[wall2].mods[along.opposite()] = Mod.DOOR;
    }

    private static Directions? DirectionBetween(WallPart wall1, WallPart wall2)
    {
        // Tries the neighbour in each direction from EAST to SOUTH until one is the second wall's
        // position.
        for (var direction = EAST; direction <= SOUTH; direction++)
        {
            if (wall1.position.offsetBy(direction, 1) == wall2.position)
                return direction;
        }

        DebugBrindlock.LogWarning($"Placing window error (pos:{wall1.position} - Walls are not adjacent");
        return null;
    }

    /// <summary>Puts the southern or western point first, and gives the direction to the other.</summary>
    private static Directions Order(ref Position wall1, ref Position wall2)
    {
        if (wall1.y != wall2.y)
            throw new BuildingException("Placing hole: The walls are not on the same floor");
        if (wall2.x < wall1.x || wall2.z < wall1.z)
            Position.swap(ref wall1, ref wall2);
        // Callers index mods with this result and its opposite, so it has to be read after the
        // swap.
        return wall1.x == wall2.x ? NORTH : EAST;
    }

    private void RequireEnds(Position wall1, Position wall2)
    {
        // Checking first matters because indexing WallList with a missing key would throw another
        // exception type, which the catch blocks for BuildingException would let through. If both
        // are missing, wall1 is named.
        var missing =
            !WallList.ContainsKey(wall1) ? nameof(wall1)
            : !WallList.ContainsKey(wall2) ? nameof(wall2)
            : null;
        if (missing is not null)
            throw new BuildingException(
                $"Placing hole: The wall position passed as '{missing}' parameter does not exist"
            );
    }

    private void instantiateWAllObject(
        Position position,
        Directions direction,
        Mod mod,
        Template template,
        float customHeightBuffer
    )
    {
        // A direction without an entry in the table falls back to a yaw of 0.
        var yaw = YawByDirection.ElementAtOrDefault(direction);
        var place = house.ToLocal(position + position.offsetBy(direction, 1)) / 2f;
        // Doors stand on the floor; a window in a wall segment starts at the sill height.
        if (mod.value == Mod.WINDOW && direction.value <= SOUTH)
            place.Y += house.WindowHeightFromFloor;

        // A negative customHeightBuffer counts as 0. The raise goes into this call alone, so the
        // filler below still starts at the unraised place.
        Place(template, position.y, place + Vector3.Up * MathF.Max(customHeightBuffer, 0f), yaw);
        if (customHeightBuffer > 0f)
            AddFiller(
                WallList[position].textures[direction],
                direction,
                place,
                yaw,
                house.WindowHeight - customHeightBuffer
            );
    }

    private void AddFiller(BoxTexture wall, Directions direction, Vector3 place, float yaw, float height)
    {
        // The wall's two faces lie to either side of its run, so a segment running EAST takes its
        // textures from NORTH and SOUTH; the remaining faces get the edge texture.
        var faces = new BoxTexture(
            north: wall[direction.nextCounterClockWise()],
            south: wall[direction.nextClockWise()],
            rest: house.Textures.currentEdgeTex
        );
        var filler = ProceduralObject.Create(house, "window buffer", house.Holders.globalWallMeshHolder);
        filler.setTextureMode(
            TEXTUREMODE.BOX,
            house.RealDimensionsVector,
            new Vector2(0.5f, house.windowHeightFromFloor)
        );
        filler.Entity.PlaceAt(place, yaw);

        var size = new Vector3(house.FrameWidth, height, house.wallThickness);
        filler.addBox(Vector3.Zero, size, faces);
        filler.createMesh();
        filler.Entity.AddStandingBox(Vector3.Zero, size);
    }

    /// <summary>
    /// The model is created under its storey's holder and then placed there, so storey is a grid
    /// level, not a height.
    /// </summary>
    private void Place(Template template, int storey, Vector3 place, float yaw) =>
        template.Instantiate(house.Holders.objectHolderManager.getHolder(storey)).PlaceAt(place, yaw);
}
