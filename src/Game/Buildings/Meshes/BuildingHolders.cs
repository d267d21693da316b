/*
 * Creates a build's holder entities under the building and the managers that fill them, all in the
 * constructor.
 */
namespace BuildingEngine;

/// <summary>The child entities into which one build puts what it makes.</summary>
public sealed class BuildingHolders
{
    public const string WallMeshes = "wall meshes";
    public const string WallObjects = "wall objects";
    public const string Roofs = "roofs";
    public const string Hitboxes = "hitboxes";
    public const string Fences = "fences";
    public const string Lods = "lods";

    /// <summary>Everything that a build raises by the elevation, and that clearing removes.</summary>
    public static readonly string[] Names = [WallMeshes, WallObjects, Roofs, Hitboxes, Fences, Lods];

    /// <summary>
    /// Each call adds new child entities and looks for no earlier ones. Fences and Lods are named
    /// above but not made here.
    /// </summary>
    public BuildingHolders(Entity building)
    {
        globalWallMeshHolder = new Entity(WallMeshes, building);
        objectHolder = new Entity(WallObjects, building);
        roofHolder = new Entity(Roofs, building);
        hitboxHolder = new Entity(Hitboxes, building);
        // The managers come after the entities they work in, and the hitbox manager before the
        // object manager that takes it.
        wallMeshHolder = new StoreyHolders(globalWallMeshHolder, "Floor_");
        hitBoxManager = new HitBoxManager(hitboxHolder);
        objectHolderManager = new ObjectHolderManager(objectHolder, hitBoxManager);
    }

    public Entity globalWallMeshHolder { get; }
    public Entity objectHolder { get; }
    public Entity roofHolder { get; }
    public Entity hitboxHolder { get; }
    public StoreyHolders wallMeshHolder { get; }
    public HitBoxManager hitBoxManager { get; }
    public ObjectHolderManager objectHolderManager { get; }
}
