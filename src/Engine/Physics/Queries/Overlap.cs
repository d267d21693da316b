namespace Quorzel.Engine.Physics;

/// <summary>
/// Tells whether any collider reaches into a volume, and which: a list, if given, is cleared and filled. Triggers count
/// only when asked for. Nothing is allocated.
/// </summary>
public static class Overlap
{
    public static bool Sphere(
        Vector3 center,
        float radius,
        LayerMask mask,
        List<Collider>? results = null,
        bool triggers = false
    ) => Find(Convex.Sphere(center, radius), mask, results, triggers);

    /// <summary>The two points are the centres of its round ends.</summary>
    public static bool Capsule(
        Vector3 from,
        Vector3 to,
        float radius,
        LayerMask mask,
        List<Collider>? results = null,
        bool triggers = false
    ) => Find(Convex.Capsule(from, to, radius), mask, results, triggers);

    /// <param name="size">The whole lengths of its sides.</param>
    public static bool Box(
        Vector3 center,
        Vector3 size,
        Quaternion rotation,
        LayerMask mask,
        List<Collider>? results = null,
        bool triggers = false
    ) =>
        Find(
            Convex.Box(default, size, Matrix4x4.CreateFromQuaternion(rotation)).Shifted(center),
            mask,
            results,
            triggers
        );

    private static bool Find(in Convex shape, LayerMask mask, List<Collider>? results, bool triggers)
    {
        var index = PhysicsWorld.Current.Index;
        results?.Clear();
        foreach (var collider in index.Near(shape.Bounds, mask, triggers ? ColliderKinds.All : ColliderKinds.AllSolids))
        {
            if (!index.Overlaps(shape, collider))
                continue;
            if (results is null)
                return true;
            results.Add(collider);
        }
        return results?.Count > 0;
    }
}
