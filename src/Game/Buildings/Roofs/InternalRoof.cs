using Quorzel;
using static Quorzel.Directions;

namespace BuildingEngine;

/// <summary>The plan of a building's roofs: rectangles over its highest rooms, and the outer edges of their outline.</summary>
public sealed class InternalRoof(WallGrid grid)
{
    /// <summary>As an alignment: each ridge runs along its roof's longer side. 0 is along x, anything else along z.</summary>
    public const int AlongLongerSide = -1;

    public readonly List<Roof> roofs = [];
    public readonly List<Verge> verges = [];

    public Roof biggest => roofs.FirstOrDefault() ?? new Roof(Rectangle.Zero, horizontal: false);

    public void Map(int align)
    {
        var ceilingTiles = findTiles().ToList();
        ceilingTiles.ForEach(findEdges);
        new TileBoard(ceilingTiles).Pack().ForEach(rect => addNewRoof(rect, align));
    }

    public void addNewRoof(Rectangle rect, int align)
    {
        var horizontal = align == AlongLongerSide ? rect.size.z <= rect.size.x : align == 0;
        roofs.Add(new Roof(rect, rect.isSquare && roofs.Count > 0 ? biggest.horizontal : horizontal));
    }

    /// <summary>The cell just above the highest room over a column, if any room is there.</summary>
    public Position? findRoofLevel(Position p) =>
        grid.rooms.Where(room => room.Contains(p, excludeY: true, topRight: false)).MaxBy(room => room.floor)
            is { } highest
            ? new Position(p.x, highest.floor + 1, p.z)
            : null;

    private IEnumerable<Position> findTiles()
    {
        for (var z = grid.bottomLeft.z; z < grid.topRight.z; z++)
        {
            for (var x = grid.bottomLeft.x; x < grid.topRight.x; x++)
            {
                if (findRoofLevel(new Position(x, 0, z)) is { } tile)
                    yield return tile;
            }
        }
    }

    private void findEdges(Position tile)
    {
        TestEdge(tile, EAST);
        TestEdge(tile, NORTH);
        TestEdge(tile + Position.Forward, EAST);
        TestEdge(tile + Position.Right, NORTH);
    }

    /// <summary>An edge is a verge where a wall ends under the roof, unless it has rooms on both sides.</summary>
    private void TestEdge(Position start, Directions along)
    {
        var horizontal = along.value == EAST;
        var beside = start + (horizontal ? Position.Backward : Position.Left);
        if (!grid.HasSide(start.offsetBy(0, -1, 0), along) || grid.HasSide(start, along))
            return;
        if (grid.isInside(start, floorOffset: 1) && grid.isInside(beside, floorOffset: 1))
            return;

        var end = start.offsetBy(along, 1);
        var verge = verges.Find(each => each.horizontal == horizontal && (each.position == end || each.End == start));
        if (verge is null)
        {
            verges.Add(new Verge(start, horizontal));
            return;
        }

        verge.position = Position.getMinValues(verge.position, start);
        verge.length++;
    }
}
