namespace Quorzel;

/// <summary>What the terrain panel works on; the tool bar's undo follows it.</summary>
public enum ETerrainMode
{
    Heights = 0,
    Paint = 1,
    Details = 2,
    Resources = 3,
}
