/*
 * Hands out the holder entities that generated parts hang under, and lets BuildingMeshCombiner
 * combine them with their hit boxes, either holder by holder or once through the common parent.
 */
namespace BuildingEngine;

/// <summary>A building's doors, windows, stairs and fences, by storey.</summary>
public sealed class ObjectHolderManager(Entity objectHolder, HitBoxManager hitBoxes)
    : StoreyHolders(objectHolder, "floor_")
{
    public Entity getHolder(int storey) => Get(storey);

    public void combineAll(bool byFloor)
    {
        if (!byFloor)
        {
            BuildingMeshCombiner.combine(Parent, hitBoxes.Get(0));
            return;
        }

        foreach (var (index, holder) in ByStorey.Values.Index())
            BuildingMeshCombiner.combine(holder, hitBoxes.Get(index));
    }
}
