using Quorzel.Engine.Physics;

namespace BuildingEngine;

/// <summary>The box colliders of a building's walls and floors, by storey.</summary>
public sealed class HitBoxManager(Entity hitboxHolder) : StoreyHolders(hitboxHolder, "floor_")
{
    public void AddBox(int storey, Vector3 center, Vector3 size) =>
        Get(storey).Add<BoxCollider>(box => (box.Center, box.Size) = (center, size));
}
