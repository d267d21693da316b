/*
 * Puts single fittings at grid points of a house, each made of up to three things: a change to
 * walls, openings or floors, a model for it, and fences. AddBalcony and AddAirZone compose theirs
 * from AddEntrance, AddSingleFence and the house's builders, while AddFrame, AddCube and AddPiece
 * create the visible entities under the house's category holders. Frames draw from the house's
 * random source, so the order of calls matters to everything drawn afterwards. A frame that is
 * unknown or holds other components than renderers and colliders raises a BuildingException.
 */
using BuildingEngine;
using static Quorzel.Directions;

namespace Quorzel;

/// <summary>What a house has in and on its walls: entrances, windows, balconies, their frames and railings, and stairs.</summary>
internal sealed class HouseFittings(SmallHouse house, HousePreset preset)
{
    public const string OutlineName = "outline";

    private const float FenceLift = 0.1f;
    /// <summary>
    /// An ordinary slab is raised by 0.001, so this one ends at 0.001 - 0.008 = -0.007, below any
    /// floor that it overlaps.
    /// </summary>
    private const float BalconyDrop = 0.008f;
    private const float BeamThickness = 0.1f;
    /// <summary>
    /// Scales the whole beam about its middle, which makes it slightly narrower than the wall and
    /// keeps their faces out of one plane.
    /// </summary>
    private const float BeamShrink = 0.98f;

    /// <summary>A beam's middle lies this high, less the height of the opening: on an opening of 1.8 it is the lintel.</summary>
    private const float BeamReference = 3.6f;

    private static readonly Color BeamColor = new(0.6f, 0.6f, 0.6f);
    private static readonly Vector3 StairModelOffset = new(0.12f, 0.125f, -0.12f);
    private static readonly float[] AngleByDirection = [90f, 0f, 270f, 180f];

    /// <summary>
    /// East gives 90 and west 270. A value past the four sides, such as the centre, gives 0.
    /// </summary>
    public static float DirToAngle(Directions dir) => AngleByDirection.ElementAtOrDefault(dir);

    public void AddLestnica(Position pos, Directions dirX, Directions dirY, Directions orient, int sn)
    {
        // The style is static, shared by all stairs, so it is set again before each one is added.
        StairBuilder.setStairStyle(RAILSTYLE.NONE, fullBottom: false);
        // The stair's box is two cells each way and one storey high: from (4, 0, 4) going east and
        // north it ends at (6, 1, 6).
        var stair = house.Stairs.addDoubleStair(pos, pos.offsetBy(dirX, 2).offsetBy(dirY, 2).upOneFloor(), sn, orient);
        if (house.stairMesh is not { } mesh)
            return;

        stair.IsReplaced = true;
        // The model is placed from two cells west of pos whatever the directions are; dirX only
        // turns it.
        AddPiece("stairs", BuildingHolders.Fences, mesh, house.stairMaterial)
            .Entity.PlaceAt(house.ToLocal(pos.offsetBy(WEST, 2)) + StairModelOffset, DirToAngle(dirX.opposite()))
            .Add<MeshCollider>();
    }

    /// <param name="side">See <see cref="Balcon.dir"/>.</param>
    public void AddBalcony(Position pos, int kind, Directions side)
    {
        side = side.value == HousePreset.Drawn ? EAST : side;
        // The wall is always followed east or south, but the outside lies clockwise of side. For
        // (4, 1, 0) and east, the door runs to (5, 1, 0) and the balcony reaches south to z = -1;
        // for west it would reach north from the same stretch.
        Directions along = side.value is EAST or WEST ? EAST : SOUTH;
        var (end, outwards) = (pos.offsetBy(along, 1), side.nextClockWise());
        // On the ground storey every kind becomes a window, as a balcony there would have nothing
        // below it.
        switch (pos.y == 0 ? Balcon.Window : kind)
        {
            case Balcon.Window:
                house.Openings.addWindow(pos, along);
                AddFrame(pos, along, side, preset.windowFrames, HousePreset.Drawn);
                break;
            case Balcon.Balcony:
                AddEntrance(pos, end);
                house.Floors.addFloor(pos, end.offsetBy(outwards, 1), BalconyDrop);
                // Two short sides and the front; the fourth side is the door.
                AddSingleFence(pos, 1, outwards);
                AddSingleFence(end, 1, outwards);
                AddSingleFence(pos.offsetBy(outwards, 1), 1, along);
                break;
            case Balcon.RailedDoor:
                AddEntrance(pos, end);
                AddSingleFence(pos, 1, along);
                break;
        }
    }

    /// <summary>A door with a frame when it is one cell wide, else an arch under a beam.</summary>
    public void AddEntrance(Position pos1, Position pos2, int type = 0)
    {
        var span = pos2 - pos1;
        // No length at all also counts as one cell, and is then taken as running north.
        if (span.DistanceToZero <= 1f)
        {
            Directions along = span.x == 0 ? (span.z < 0 ? SOUTH : NORTH) : (span.x < 0 ? WEST : EAST);
            // Without a type, callers get the first door frame, not a drawn one.
            AddFrame(pos1, along, along, preset.doorFrames, type);
        }
        else if (house.Walls.isInside(pos1, topTight: true) && house.Walls.isInside(pos2, topTight: true))
        {
            // A wide opening with either end outside the house is still cut below, but has no
            // beam. The type plays no part in it.
            AddOutlineCube(pos1, pos2);
        }
        house.Openings.addWideEntrance(pos1, pos2);
    }

    public void AddAirZone(Position pos, Directions dirX, Directions dirY, int kind)
    {
        // A square of two by two cells with pos as its corner. The sides that meet at pos become
        // railed arches, and the opposite two become walls. Those are laid before the doors that
        // pierce them.
        if (kind == AirZone.Loggia)
        {
            AddEntrance(pos, At(2, 0));
            AddEntrance(pos, At(0, 2));
            house.Walls.addWall(At(2, 0), At(2, 2));
            house.Walls.addWall(At(0, 2), At(2, 2));
            AddEntrance(At(2, 0), At(2, 1));
            AddEntrance(At(0, 2), At(1, 2));
            AddSingleFence(pos, 2, dirX);
            AddSingleFence(pos, 2, dirY);
        }
        else if (kind == AirZone.Terrace)
        {
            // A slab of three by three cells round the corner pos: for (5, 1, 5), east and north,
            // from (4, 1, 4) to (7, 1, 7). It overlaps the room by two by two cells, hence the
            // drop, and leaves a strip one cell wide outside, which the four fences close.
            house.Floors.addFloor(At(-1, -1), At(2, 2), BalconyDrop);
            AddEntrance(pos, At(1, 0));
            AddEntrance(pos, At(0, 1));
            AddSingleFence(At(0, 2), 1, dirX.opposite());
            AddSingleFence(At(2, 0), 1, dirY.opposite());
            AddSingleFence(At(-1, -1), 3, dirX);
            AddSingleFence(At(-1, -1), 3, dirY);
        }

        Position At(int alongX, int alongY) => pos.offsetBy(dirX, alongX).offsetBy(dirY, alongY);
    }

    /// <summary>A box over a room's storey and its walls: the room as it looks from afar.</summary>
    public void AddLodCube(Position pos1, Position pos2) =>
        AddCube("lod", BuildingHolders.Lods, house.ToLocal(pos1), house.ToLocal(pos2.upOneFloor()), scale: 1f);

    private void AddOutlineCube(Position pos1, Position pos2)
    {
        // AddCube adds the wall thickness to the extent, so a negative extent would come out too
        // short.
        Position.swapValuesByIncrementalOrder(ref pos1, ref pos2);
        var middle = Vector3.Up * (BeamReference - house.WindowHeightFromFloor - house.WindowHeight);
        var half = Vector3.Up * BeamThickness / 2f;
        AddCube(
            OutlineName,
            BuildingHolders.Fences,
            house.ToLocal(pos1) + middle - half,
            house.ToLocal(pos2) + middle + half,
            BeamShrink
        ).Tint = BeamColor;
    }

    /// <summary>The draw is made even where the frame is given, so that changing one frame changes nothing else.</summary>
    private void AddFrame(Position pos1, Directions dir, Directions facing, List<string> frames, int type)
    {
        // An empty list means no frame and also no draw, so filling or emptying it does shift
        // later draws.
        if (frames.Count == 0)
            return;

        var drawn = house.Random.Range(0, frames.Count);
        // A type beyond the list yields null and throws; it does not fall back to the drawn frame.
        var path =
            frames.ElementAtOrDefault(type == HousePreset.Drawn ? drawn : type)
            ?? throw new BuildingException($"There is no frame {type}");
        var frame = Content.Get<Template>(path).Build(house.AddCategory(BuildingHolders.Fences));
        if (!frame.AllBelow<Component>().All(component => component is MeshRenderer or Collider))
            throw new BuildingException($"'{path}' is no frame");

        // The frame stands midway between the two points. It is unturned when facing east, since
        // 90 - 90 = 0.
        frame.PlaceAt(house.ToLocal(pos1 + pos1.offsetBy(dir, 1)) / 2f, DirToAngle(facing) - 90f).IsActive = true;
    }

    private void AddSingleFence(Position pos, int length, Directions dir)
    {
        if (house.fenceMesh is not { } mesh)
            return;

        var fence = AddPiece(FenceBuilder.FenceName, BuildingHolders.Fences, mesh, house.fenceMaterial).Entity;
        // One mesh is stretched along its own z to the length in cells, not repeated.
        fence.PlaceAt(house.ToLocal(pos) + Vector3.Up * FenceLift, DirToAngle(dir)).Transform.LocalScale = new Vector3(
            1f,
            1f,
            length
        );
        fence.AddBoxRound(mesh);
    }

    private MeshRenderer AddCube(string name, string category, Vector3 from, Vector3 to, float scale)
    {
        var cube = AddPiece(name, category, Content.Get<Mesh>(Looks.HouseCube), house.instanceMaterial);
        cube.Transform.LocalPosition = (from + to) / 2f;
        // Grid points lie in the middle of walls, so half a thickness at each end brings the box
        // to their outer faces. The height gets no such addition.
        cube.Transform.LocalScale = (to - from + new Vector3(house.wallThickness, 0f, house.wallThickness)) * scale;
        return cube;
    }

    private MeshRenderer AddPiece(string name, string category, Mesh mesh, Material? material) =>
        new Entity(name, house.AddCategory(category)).Add<MeshRenderer>(piece =>
            (piece.Mesh, piece.Material) = (mesh, material)
        );
}
