using Quorzel;

namespace BuildingEngine;

/// <summary>One rectangle of the lattice on one storey.</summary>
public sealed class Room(Position corner, Position oppositeCorner)
{
    /// <summary>Its wall points: the same objects as in the building's list.</summary>
    public readonly OrderedDictionary<Position, WallPart> walls = [];

    public Position BottomLeft { get; } = Position.getMinValues(corner, oppositeCorner);
    public Position TopRight { get; } = Position.getMaxValues(corner, oppositeCorner);
    public Position BottomRight => BottomLeft.offsetBy(Size.x, 0, 0);
    public Position TopLeft => BottomLeft.offsetBy(0, 0, Size.z);
    public Position Size => TopRight - BottomLeft;
    public int floor => BottomLeft.y;
    public System.Drawing.RectangleF toRect => new(BottomLeft.x, BottomLeft.z, Size.x, Size.z);

    /// <summary>Each by its south-west point, row by row from the south.</summary>
    public IEnumerable<Position> Cells =>
        Enumerable.Range(0, Size.XZArea).Select(cell => BottomLeft.offsetBy(cell % Size.x, 0, cell / Size.x));

    /// <param name="topRight">Whether the points of the north and east walls count, which begin no cell of the room.</param>
    public bool Contains(Position p, bool excludeY, bool topRight)
    {
        var margin = topRight ? 0 : 1;
        return p.x >= BottomLeft.x
            && p.x <= TopRight.x - margin
            && p.z >= BottomLeft.z
            && p.z <= TopRight.z - margin
            && (excludeY || (p.y >= BottomLeft.y && p.y <= TopRight.y));
    }

    /// <summary>Rooms that only touch do not overlap.</summary>
    public bool Overlaps(Room r2) => floor == r2.floor && toRect.IntersectsWith(r2.toRect);
}
