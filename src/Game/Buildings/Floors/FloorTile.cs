using Quorzel;

namespace BuildingEngine;

/// <summary>One cell of floor; its position's y is the storey.</summary>
public sealed class FloorTile(Position position)
{
    public Position position = position;
    public bool disabled;

    public void Set(Position p) => position = p;
}
