/*
 * Builds each railing as an entity of its own, under the holder of the storey its height falls in,
 * and notes its measures in fences. The overload that takes cells converts them to local units and
 * calls the other.
 */
using Quorzel;

namespace BuildingEngine;

/// <summary>A building's generated railings.</summary>
public sealed class FenceBuilder(BuildingPlanner house)
{
    public const string FenceName = "fence";

    public readonly List<Fence> fences = [];

    /// <param name="length">In cells.</param>
    public void addFence(Position position, float length, Directions direction, int inBetweenBarAmount) =>
        addFence(house.ToLocal(position), length * house.HorizontalScale, direction, inBetweenBarAmount);

    public void addFence(Vector3 position, float length, Directions direction, int inBetweenBarAmount)
    {
        var fence = ProceduralObject.Create(
            house,
            FenceName,
            house.Holders.objectHolderManager.getHolder(house.findFloor(position.Y))
        );
        fence.Entity.PlaceAt(position);
        // Drawn from zero because the entity already stands at position.
        fence.addSingleFence(Vector3.Zero, length, direction, inBetweenBarAmount, house.Textures.currentRailTex);
        fence.createMesh();
        // Needs createMesh first, since the collider is measured from the mesh's bounds.
        fence.Entity.AddBoxRound(fence.myRenderer.Mesh!);
        fences.Add(new Fence(position, length, direction, inBetweenBarAmount));
    }
}
