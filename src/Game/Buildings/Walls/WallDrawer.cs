/*
 * Draws one wall point at a time into the mesh of its storey. putWall draws the centre post, then
 * addWallDirectionPart draws a buffer strip and a frame section for each side the point has, and
 * both go through AddBoxDivided, which picks the bands to fill. The mesh carries the switched-off
 * faces as shared state: they are set before a box is added and must be reset afterwards, or the
 * next piece would lose faces too.
 */
using Quorzel;
using static Quorzel.Directions;

namespace BuildingEngine;

/// <summary>
/// Turns wall points into boxes. A half-wall is a thin buffer strip beside the post and then a frame section, and each is
/// cut into three bands at the sill and the window's top, so that an opening is a band left out.
/// </summary>
public sealed class WallDrawer(BuildingPlanner house)
{
    private static readonly Directions[] Sides = [WEST, EAST, NORTH, SOUTH];

    public void putWall(WallPart wallPart)
    {
        if (house.FrameBufferWidth <= 0f)
        {
            throw new BuildingException(
                "Parameter error: The frame width is too wide in relation to the horizontal scale\n"
                    + $"(Hscale: {house.HorizontalScale} - frameW: {house.FrameWidth} - thickness: {house.wallThickness} - buffer width: {house.FrameBufferWidth})"
            );
        }

        var mesh = house.WallMesh.Get(wallPart.position.y);
        Directions[] sides = [.. Sides.Where(wallPart.Has)];
        if (wallPart.Has(CENTER))
        {
            // Half-walls cover the post on these sides, so its faces there would not be seen.
            mesh.disableThoseOrientations(sides);
            AddBoxDivided(
                mesh,
                wallPart,
                house.ToLocal(wallPart.position),
                SizeOf(house.wallThickness, EAST),
                CENTER,
                isBuffer: false
            );
            mesh.resetDisabledPositions();
        }

        foreach (var side in sides)
            addWallDirectionPart(mesh, wallPart, side);
    }

    private void addWallDirectionPart(ProceduralObject mesh, WallPart wallPart, Directions dir)
    {
        var (halfPost, buffer) = (house.wallThickness / 2f, house.FrameBufferWidth);
        var point = house.ToLocal(wallPart.position);
        // One step from zero gives a unit vector, which turns the lengths below into offsets along
        // the side.
        var outwards = Position.Zero.offsetBy(dir, 1).toVector3(Vector3.One);

        mesh.disableThoseOrientations(dir.opposite());
        // A FULL side runs on into the next piece, so its outer end is hidden; at any other state
        // that end borders the opening and stays.
        if (wallPart.mods[dir].value == Mod.FULL)
            mesh.disableThoseOrientations(dir);
        AddBoxDivided(mesh, wallPart, point + outwards * halfPost, SizeOf(buffer, dir), dir, isBuffer: true);
        // Positions mark where a box begins, not its middle: with a half post of 0.1 and a buffer
        // of 0.5, the strip starts at 0.1 and the frame section at 0.6.
        AddBoxDivided(
            mesh,
            wallPart,
            point + outwards * (halfPost + buffer),
            SizeOf(house.FrameWidth / 2f, dir),
            dir,
            isBuffer: false
        );
        mesh.resetDisabledPositions();
    }

    private Vector3 SizeOf(float length, Directions dir) =>
        ToolBox.newV(length, house.VerticalScale, house.wallThickness, invert: dir.value is NORTH or SOUTH);

    private void AddBoxDivided(
        ProceduralObject mesh,
        WallPart wallPart,
        Vector3 pos,
        Vector3 size,
        Directions dir,
        bool isBuffer
    )
    {
        var (mod, thrift) = (wallPart.mods[dir], house.agressiveOptimization);
        var (sill, window) = (house.windowHeightFromFloor, house.windowHeight);
        // A buffer strip is filled from floor to top whatever the side's state, unless the point
        // hides its buffers.
        var isWhole = isBuffer && !wallPart.hideBuffers;

        // The top of this band shows as a window's ledge. FULL has the middle band standing on it,
        // and DOOR gets this band only within a whole strip.
        if (isWhole || mod.isEither(Mod.FULL, Mod.WINDOW))
            Band(0f, sill, hasUnderside: thrift < 1, hasTop: mod.isNot(Mod.FULL, Mod.DOOR) && thrift < 2);
        if (isWhole || mod.isNot(Mod.WINDOW, Mod.DOOR, Mod.ONLYTOP))
            Band(sill, window, hasUnderside: false, hasTop: false);

        // Over an opening the underside can be seen from below, so it survives a thrift of 1 and
        // goes only at 2, while a solid wall loses it at 1.
        var isLintel = !isWhole && mod.value != Mod.FULL;
        Band(sill + window, house.LeftOverHeight, hasUnderside: thrift < (isLintel ? 2 : 1), hasTop: thrift < 1);

        void Band(float from, float share, bool hasUnderside, bool hasTop)
        {
            mesh.disabledPanes[UP] = !hasTop;
            var bottom = pos + Vector3.Up * size.Y * from;
            mesh.addBox(
                bottom,
                size with
                {
                    Y = size.Y * share,
                },
                wallPart.textures[dir],
                dir.opposite(),
                wallPart.seperationID[dir],
                hasUnderside
            );
        }
    }
}
