/*
 * Goes through a preset's lists in a fixed order and puts each entry on the house's grid, through
 * HouseFittings or HouseRooms or straight into the house's builders. Lay is the way in, and
 * Repetitions turns every entry into one placement for each storey it covers. Stairs and rooms
 * come first, then what changes their walls, and the automatic roof last.
 */
using BuildingEngine;

namespace Quorzel;

/// <summary>Lays a preset's entries out on a house's grid. Their order fixes the random draws, and so the house.</summary>
internal sealed class HouseLayout
{
    private readonly SmallHouse house;
    private readonly HousePreset preset;
    private readonly HouseFittings fittings;

    public HouseLayout(SmallHouse house, HousePreset preset) =>
        (this.house, this.preset, fittings) = (house, preset, new HouseFittings(house, preset));

    public void Lay()
    {
        foreach (var (stair, offset) in Repetitions(preset.lestnicas))
            fittings.AddLestnica(stair.pos + offset, (int)stair.dirX, (int)stair.dirY, (int)stair.orient, stair.sn);

        var rooms = new HouseRooms(house, preset, fittings);
        foreach (var (part, offset) in Repetitions(preset.parts))
            rooms.Lay(part, part.pos + offset, repetition: offset.y);

        // An open kind is drawn anew for each storey, so one entry can give different balconies.
        // The ground storey draws too, though it gets a window anyway.
        foreach (var (balcony, offset) in Repetitions(preset.balcons))
            fittings.AddBalcony(balcony.pos + offset, KindOrDrawn(balcony.index, Balcon.KindCount), (int)balcony.dir);

        foreach (var (edit, offset) in Repetitions(preset.edits))
            LayEdit(edit, offset);

        LayAirZones();
        if (!preset.autoRoof)
            return;

        house.Roofs.setRoofStyle(preset.autoRoofType, preset.roofHeights, preset.roofWidth);
        house.Roofs.autoBuildRoof(preset.align);
    }

    private IEnumerable<(T Entry, Position Offset)> Repetitions<T>(List<T> entries)
        where T : PresetEntry
    {
        // All storeys of one entry come before the next entry. An entry at storey 1 with a count
        // of 3 fills storeys 1, 2 and 3.
        foreach (var entry in entries.Where(entry => !entry.ignore))
        {
            // Zero or less counts as one, and this is written back into the preset.
            entry.count = Math.Max(entry.count, 1);
            // The preset's globalPosY shifts along the grid's z; y is the storey.
            for (var storey = 0; storey < entry.count; storey++)
                yield return (entry, new Position(preset.globalPosX, storey, preset.globalPosY));
        }
    }

    /// <summary>
    /// Draws only for an open kind, so fixing a kind shifts the later draws, unlike fixing a frame.
    /// </summary>
    private int KindOrDrawn(int kind, int kindCount) =>
        kind == HousePreset.Drawn ? house.Random.Range(0, kindCount) : kind;

    private void LayEdit(WallEdit edit, Position offset)
    {
        if (edit.index == WallEdit.Entrance)
            fittings.AddEntrance(edit.pos1 + offset, edit.pos2 + offset, edit.type);
        else if (edit.index == WallEdit.Wall)
            house.Walls.addWall(edit.pos1 + offset, edit.pos2 + offset);
    }

    /// <summary>One that does not fit costs the house its remaining air zones, and nothing else.</summary>
    private void LayAirZones()
    {
        // The try encloses the loop, so zones laid earlier stay, as does whatever the failing one
        // had already placed. Exceptions of other types still end the layout.
        try
        {
            foreach (var (zone, offset) in Repetitions(preset.airZones))
                fittings.AddAirZone(
                    zone.pos + offset,
                    (int)zone.dirX,
                    (int)zone.dirY,
                    KindOrDrawn(zone.index, AirZone.KindCount)
                );
        }
        catch (Exception exception) when (exception is BuildingException or ContentException)
        {
            DebugBrindlock.Log($"{house.Entity}: {exception.Message}");
        }
    }
}
