using Quorzel;

namespace BuildingEngine;

/// <summary>One straight outer edge of the roof's outline. It runs east from its position when horizontal, else north.</summary>
public sealed class Verge(Position position, bool horizontal)
{
    public readonly bool horizontal = horizontal;
    public Position position = position;
    public int length = 1;

    public Position topLeft => horizontal ? position : End;
    public Position bottomRight => horizontal ? End : position;
    public Position End => position.offsetBy(horizontal ? Directions.EAST : Directions.NORTH, length);
}
