/*
 * Throws a BuildingException for a house whose measures or preset exceed fixed bounds.
 * SmallHouse.buildTemplate calls Check before it seeds the random source and lays the house. The
 * checks run from cheap to dependent: the lists must exist before they are joined, and each entry
 * must be sound before the storeys and cells are summed, which keeps those sums far inside an int.
 */
using BuildingEngine;

namespace Quorzel;

/// <summary>A house's record comes from a map, which anyone may have written: what would stall the load is refused.</summary>
internal static class HouseLimits
{
    private const int FarthestCell = 128;
    private const int MostStoreys = 24;
    private const int MostEntries = 2_000;
    private const int MostRooms = 128;
    private const int MostFloorCells = 10_000;
    private const int MostSteps = 64;
    private const float LargestMeasure = 20f;

    public static void Check(SmallHouse house, HousePreset preset)
    {
        object?[] lists =
        [
            preset.parts,
            preset.balcons,
            preset.lestnicas,
            preset.edits,
            preset.airZones,
            preset.windowFrames,
            preset.doorFrames,
        ];
        Require(!lists.Contains(null), "lacks one of its lists");

        Vector3 scale = preset.realScale;
        float[] sizes =
        [
            house.HorizontalScale,
            house.VerticalScale,
            house.FrameWidth,
            house.wallThickness,
            scale.X,
            scale.Y,
            scale.Z,
        ];
        float[] heights =
        [
            house.WindowHeightFromFloor,
            house.WindowHeight,
            house.floorThickness,
            house.elevation,
            preset.roofHeights,
            preset.roofWidth,
        ];
        // Sizes must be above zero, while heights may be zero. NaN fails both, since no comparison
        // with it holds.
        Require(
            sizes.All(size => size is > 0f and <= LargestMeasure) && heights.All(IsMeasure),
            "has an absurd measure"
        );

        List<PresetEntry> entries =
        [
            .. preset.parts,
            .. preset.balcons,
            .. preset.lestnicas,
            .. preset.edits,
            .. preset.airZones,
        ];
        // A null entry fails the pattern. Only the upper end of count is bounded here, as Storeys
        // takes care of zero and less.
        Require(
            entries.Count <= MostEntries && entries.All(entry => entry is { count: <= MostStoreys } && IsSound(entry)),
            "has an absurd entry"
        );
        Require(IsNear(preset.globalPosX) && IsNear(preset.globalPosY) && IsNear(preset.sizeY), "is absurdly large");
        Require(entries.Sum(Storeys) <= MostEntries && preset.parts.Sum(Storeys) <= MostRooms, "has too many entries");
        // An apartment of 7 by 7 cells with a count of 5 adds 245. Negative offsets can turn a
        // width negative, and without Abs such a part would make room for others in the sum.
        Require(
            preset.parts.Sum(part => Storeys(part) * Math.Abs(HouseRooms.SizeOf(part, preset).XZArea))
                <= MostFloorCells,
            "is absurdly large"
        );
    }

    private static bool IsSound(PresetEntry entry) =>
        entry switch
        {
            HouseParts part => IsNear(part.pos)
                && IsNear(part.offsetX)
                && IsNear(part.offsetY)
                && IsMeasure(part.roofHeight)
                && IsMeasure(part.roofWidth),
            Balcon balcony => IsNear(balcony.pos),
            Lestnica stair => IsNear(stair.pos) && stair.sn <= MostSteps,
            WallEdit edit => IsNear(edit.pos1) && IsNear(edit.pos2),
            AirZone zone => IsNear(zone.pos),
            _ => false,
        };

    /// <summary>
    /// A count of zero or less weighs as one storey, so that it cannot lower a sum.
    /// </summary>
    private static int Storeys(PresetEntry entry) => Math.Max(entry.count, 1);

    private static bool IsMeasure(float value) => value is >= 0f and <= LargestMeasure;

    private static bool IsNear(int cells) => cells is >= -FarthestCell and <= FarthestCell;

    /// <summary>
    /// A missing point fails, as does one below the ground storey.
    /// </summary>
    private static bool IsNear(Position? point) =>
        point is { y: >= 0 and <= MostStoreys } && IsNear(point.x) && IsNear(point.z);

    private static void Require(bool holds, string problem)
    {
        if (!holds)
            throw new BuildingException($"The house's preset {problem}");
    }
}
