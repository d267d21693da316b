namespace BuildingEngine;

/// <summary>On a building's entity, it overrides the building's own roof settings.</summary>
public sealed class RoofStyle : Component
{
    public ROOFTYPE roofType;
    public float height = 1f;
    public float flatTopAmount = 0.03f;
}
