/*
 * Lays one room of a preset at a time: walls first, then the floors, openings and stairs of its
 * kind, and the roof last. Lay is the way in and picks the method for the kind; all of them
 * measure from the corners of the Room that AddSingleRoom returns. What they make goes into the
 * house's planners or through the fittings, and balconies draw from the house's seeded random
 * source. SizeOf is static because HouseLimits measures parts with it too, so both must agree on a
 * room's size.
 */
using BuildingEngine;
using static Quorzel.Directions;

namespace Quorzel;

/// <summary>The four kinds of room from which houses are stacked.</summary>
internal sealed class HouseRooms(SmallHouse house, HousePreset preset, HouseFittings fittings)
{
    private const int WideRoomCells = 7;
    private const int StairwellCells = 3;

    /// <summary>How far south of the north wall an apartment or a shop has its inner wall.</summary>
    private const int BackRoomCells = 4;
    private const int StepsPerFlight = 7;
    private const int LoggiaFenceBars = 8;
    private const float StairwellWindowRaise = 0.5f;
    private const int ShopDoorFrame = 1;

    /// <summary>The variants of a stairwell's southern end.</summary>
    private const int UpperLoggia = 0;
    private const int UpperBalconies = 1;
    private const int GroundClosets = 0;
    private const int GroundPorch = 1;

    /// <summary>
    /// With a preset depth of 7, a stairwell with offsetX 1 and offsetY -2 is 4 cells wide and 5
    /// deep. An unknown kind gets the stairwell's width, which only HouseLimits sees, since Lay
    /// turns back first.
    /// </summary>
    public static Position SizeOf(HouseParts part, HousePreset preset)
    {
        var width = part.index is HouseParts.Apartment or HouseParts.Shop ? WideRoomCells : StairwellCells;
        return new Position(width + part.offsetX, 0, preset.sizeY + part.offsetY);
    }

    /// <param name="repetition">How many storeys of this entry lie below.</param>
    public void Lay(HouseParts part, Position pos, int repetition)
    {
        // Done on the lowest storey only, and before the kind is checked, so an entry of an
        // unknown kind can still change the textures.
        if (part.customColors && repetition == 0)
            house.setTextures(part.colors ?? []);
        // Relies on Apartment and StairwellEntrance being the lowest and highest kind numbers.
        if (part.index is < HouseParts.Apartment or > HouseParts.StairwellEntrance)
            return;

        var room = AddSingleRoom(pos, SizeOf(part, preset));
        if (part.index == HouseParts.Apartment)
            ApartmentPart(room, part, first: repetition == 0);
        else if (part.index == HouseParts.Shop)
            CommercialPart(room, part);
        else if (part.index == HouseParts.Stairwell)
            PadikPart(room, VariantOf(part));
        else
            PadikEntrance(room, VariantOf(part));

        // An apartment is roofed on its top storey only: with a count of 3, at repetition 2. The
        // other kinds ask for a roof at each repetition.
        if (part.index != HouseParts.Apartment || repetition == part.count - 1)
            AddRoof(room, part);
    }

    /// <summary>
    /// Both a missing and an empty list throw; numbers after the first are ignored.
    /// </summary>
    private static int VariantOf(HouseParts part) =>
        part.customParameters is [var variant, ..]
            ? variant
            : throw new BuildingException("A stairwell needs its variant in customParameters");

    /// <summary>The point of the south wall from which a stairwell's three cells run east.</summary>
    private static Position ShaftCorner(Room room) => room.BottomLeft.offsetBy(EAST, room.Size.x / 2 - 1);

    private Room AddSingleRoom(Position pos, Position size)
    {
        var room = house.Walls.addRoom(pos, size.x, size.z);
        fittings.AddLodCube(room.BottomLeft, room.TopRight);
        return room;
    }

    private void ApartmentPart(Room room, HouseParts part, bool first)
    {
        // Without balcony entries each storey gets three openings in the south wall and two in the
        // north, at fixed cells but of a drawn kind.
        if (preset.balcons.Count == 0)
        {
            AddDrawnBalconies(room.BottomLeft, EAST, Balcon.KindCount, [1, 3, 5]);
            AddDrawnBalconies(room.TopLeft, WEST, Balcon.KindCount, [1, 5]);
        }

        // The lowest storey gets its floor even with ignoreNextFloors, which holds only for those
        // above it.
        var laysFloor = first || !part.ignoreNextFloors;
        if (laysFloor && preset.manualFloorFitter)
            house.Floors.addFloor(room.BottomLeft, room.TopRight);
        else if (laysFloor)
            house.Floors.addFloorEverywhere();

        if (!part.skipInterior)
            AddBackRoomWall(room, doorFrame: 0);
    }

    private void CommercialPart(Room room, HouseParts part)
    {
        if (!part.skipInterior)
        {
            // The shop front uses cells 1 to 6 of the south wall: an opening of two cells, a door
            // of one, and another opening of two.
            Entrance(room.BottomLeft, 1, EAST, cells: 2);
            Entrance(room.BottomLeft, 3, EAST, frame: ShopDoorFrame);
            StairBuilder.setStairStyle(RAILSTYLE.NONE, fullBottom: true);
            Entrance(room.BottomLeft, 4, EAST, cells: 2);
        }

        // The floor is laid even when the interior is skipped.
        house.Floors.addFloorEverywhere();
        if (part.skipInterior)
            return;

        AddBackRoomWall(room, ShopDoorFrame);
        Entrance(room.TopLeft, 1, EAST, frame: ShopDoorFrame);
    }

    /// <summary>An upper storey of a stairwell.</summary>
    private void PadikPart(Room room, int balconyType)
    {
        // In a room 3 cells wide the shaft starts at the corner itself; in one of 5 it starts one
        // cell east, and so stands in the middle.
        var (corner, shaft) = (room.BottomLeft, ShaftCorner(room));
        // Running west from cell 2, the window takes the middle cell of the shaft, where the
        // ground storey has its front door.
        house.Openings.addWindow(shaft.offsetBy(2, 0, room.Size.z), WEST, StairwellWindowRaise);
        AddShaft(room);

        // A variant that is neither of the two leaves the southern end closed.
        if (balconyType == UpperBalconies)
        {
            house.Walls.addWall(corner.offsetBy(1, 0, 0), corner.offsetBy(1, 0, 1));
            // The last kind's number serves as the count here, so only windows and balconies are
            // drawn, never a railed door.
            AddDrawnBalconies(corner, EAST, Balcon.RailedDoor, [0, 2]);
            Entrance(shaft, StairwellCells, NORTH);
            Entrance(corner, 0, NORTH);
        }
        else if (balconyType == UpperLoggia)
        {
            OpenSouthEnd(shaft);
            house.Fences.addFence(corner, StairwellCells, EAST, LoggiaFenceBars);
        }

        // One doorway in each side wall, a cell short of the north corner.
        Entrance(room.TopRight + Position.Backward, 0, SOUTH);
        Entrance(room.TopLeft + Position.Backward, 0, SOUTH);
    }

    /// <summary>The ground storey of a stairwell, with the front door in its north wall.</summary>
    private void PadikEntrance(Room room, int variant)
    {
        var (corner, shaft) = (room.BottomLeft, ShaftCorner(room));
        Entrance(shaft.offsetBy(NORTH, room.Size.z), 1, EAST);
        AddShaft(room);

        if (variant == GroundPorch)
            OpenSouthEnd(shaft);
        if (variant != GroundClosets)
            return;

        Entrance(corner, 0, NORTH);
        Entrance(room.BottomRight, 0, NORTH);
        house.Walls.addWall(corner.offsetBy(2, 0, 0), corner.offsetBy(2, 0, 1));
    }

    /// <summary>Floors, the walls round the stairs, and the U-turn to the next storey.</summary>
    private void AddShaft(Room room)
    {
        // All is measured from the shaft and not the room, so a wider room keeps a shaft of three
        // cells.
        var south = ShaftCorner(room);
        var north = south.offsetBy(NORTH, room.Size.z);
        house.Floors.addFloorEverywhere();
        house.Walls.addWall(north, south);
        house.Walls.addWall(north.offsetBy(EAST, StairwellCells), south.offsetBy(EAST, StairwellCells));
        // Cuts off the southernmost row of cells, which the variants turn into a loggia,
        // balconies, a porch or closets.
        house.Walls.addWall(south.offsetBy(0, 0, 1), south.offsetBy(StairwellCells, 0, 1));

        StairBuilder.setStairStyle(RAILSTYLE.NONE, fullBottom: false);
        // Placed from the north wall: in a room 7 deep the stairs reach from row 1, at the cross
        // wall, to row 4. A shallower room would push them past that wall.
        house.Stairs.addDoubleStair(
            north.offsetBy(StairwellCells, 1, -6),
            north.offsetBy(0, 0, -3),
            StepsPerFlight,
            SOUTH
        );
    }

    private void OpenSouthEnd(Position shaft)
    {
        Entrance(shaft, 0, EAST, StairwellCells);
        Entrance(shaft, StairwellCells, NORTH);
    }

    /// <summary>
    /// In a room 7 deep this leaves 4 rows behind the wall and 3 before it, with the door one cell
    /// from the west end.
    /// </summary>
    private void AddBackRoomWall(Room room, int doorFrame)
    {
        var west = room.TopLeft.offsetBy(SOUTH, BackRoomCells);
        house.Walls.addWall(room.TopRight.offsetBy(SOUTH, BackRoomCells), west);
        Entrance(west, 1, EAST, frame: doorFrame);
    }

    /// <summary>
    /// Each balcony takes one draw from the seeded source, so a change in the number or order of
    /// calls alters the houses that existing seeds give.
    /// </summary>
    private void AddDrawnBalconies(Position corner, Directions side, int kindCount, int[] cellsEast)
    {
        foreach (var cells in cellsEast)
            fittings.AddBalcony(corner.offsetBy(EAST, cells), house.Random.Range(0, kindCount), side);
    }

    /// <summary>
    /// The start is counted eastward whatever direction the opening runs: cell 3 with NORTH opens a
    /// wall that runs north from there.
    /// </summary>
    private void Entrance(Position corner, int cellsEast, Directions along, int cells = 1, int frame = 0)
    {
        var start = corner.offsetBy(EAST, cellsEast);
        fittings.AddEntrance(start, start.offsetBy(along, cells), frame);
    }

    private void AddRoof(Room room, HouseParts part)
    {
        if (!part.roof)
            return;

        // The style has to be set before the roof is built.
        house.Roofs.setRoofStyle(part.roofType, part.roofHeight, part.roofWidth);
        house.Roofs.buildRoof(new Roof(new Rectangle(room.BottomLeft.upOneFloor(), room.Size), part.horizontal));
    }
}
