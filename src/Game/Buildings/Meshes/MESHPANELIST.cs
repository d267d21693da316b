namespace BuildingEngine;

/// <summary>Where a mesh object puts its next pane: in a merge list, among the tops, or straight into the mesh.</summary>
public enum MESHPANELIST
{
    NORTH,
    SOUTH,
    EAST,
    WEST,
    TOPPER,
    NEITHER,
}
