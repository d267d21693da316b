namespace BuildingEngine;

/// <summary>The box colliders of a building's walls and floors, by storey.</summary>
public sealed class HitBoxManager(Entity hitboxHolder) : StoreyHolders(hitboxHolder, "floor_");
