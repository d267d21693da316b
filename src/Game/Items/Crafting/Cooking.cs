/*
 * Tells whether a point or an entity has a burning campfire within reach, by searching the
 * barricade layer around it.
 */
namespace Quorzel;

public static class Cooking
{
    private const float ReachMetres = 8f;

    /// <summary>Whether a lit campfire is near that point.</summary>
    public static bool fire(float position_x, float position_y, float position_z)
    {
        var near = new List<Collider>();
        Overlap.Sphere(
            new Vector3(position_x, position_y, position_z),
            ReachMetres,
            LayerMask.Of(Layers.Barricade),
            near,
            triggers: true
        );
        // A collider counts only if its parent is named by the campfire's item id and the campfire
        // found from it is lit.
        return near.Exists(collider =>
            collider.Entity.Parent?.Name == $"{ItemIds.Campfire}" && collider.Find<Campfire>() is { state: true }
        );
    }

    public static bool IsNearFire(Entity? cook) => cook?.Transform.Position is { } at && fire(at.X, at.Y, at.Z);
}
