using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quorzel.Engine.Physics;

/// <summary>Finds colliders by where they are.</summary>
internal sealed class ColliderTree
{
    /// <summary>What has moved once will move again, and gets this much room before the tree has to change.</summary>
    private const float RoomMetres = 0.5f;

    /// <summary>Whatever has been flung farther than this, or to no number at all, is out of the world.</summary>
    private static readonly Bounds Universe = Bounds.Around(Vector3.Zero, new Vector3(200_000f));

    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly List<IDynamicTreeProxy> found = [];
    private Ray ray;
    private LayerMask rayMask;
    private RigidBody? ignored;
    private Hit? nearest;

    public void Update(Proxy proxy)
    {
        var bounds = proxy.Bounds;
        if (bounds.IsEmpty || !Universe.Contains(bounds.Min) || !Universe.Contains(bounds.Max))
        {
            Remove(proxy);
        }
        else if (!proxy.IsInTree)
        {
            (proxy.Room, proxy.IsInTree) = (bounds, true);
            tree.AddProxy(proxy, active: false);
        }
        else if (proxy.Room.Including(bounds) != proxy.Room)
        {
            proxy.Room = bounds.Grown(RoomMetres);
            tree.Update(proxy);
        }
    }

    public void Remove(Proxy proxy)
    {
        if (proxy.IsInTree)
            tree.RemoveProxy(proxy);
        proxy.IsInTree = false;
    }

    /// <summary>Adds the colliders whose bounds reach into a box.</summary>
    public void Find(Bounds area, LayerMask mask, bool withGroups, List<Collider> results)
    {
        found.Clear();
        tree.Query(found, new JBoundingBox(area.Min, area.Max));
        foreach (Proxy proxy in found)
        {
            if (proxy.IsGroup && !withGroups)
                continue;

            foreach (var collider in proxy.Colliders)
            {
                if (mask.Contains(collider.Entity.Layer) && collider.Bounds.Intersects(area))
                    results.Add(collider);
            }
        }
    }

    public Hit? Raycast(Ray ray, LayerMask mask, RigidBody? except)
    {
        (this.ray, rayMask, ignored, nearest) = (ray, mask, except, null);
        tree.RayCast(ray.Origin, ray.Direction, ray.Reach, null, null, out _, out _, out _);
        return nearest;
    }

    /// <summary>The tree calls this for each proxy that the ray under way passes.</summary>
    public bool TestRay(Proxy proxy, out float distance)
    {
        distance = ray.Reach;
        if (proxy.IsGroup && !ray.Crosses(proxy.Bounds, out _, out _))
            return false;

        var isHit = false;
        foreach (var collider in proxy.Colliders)
        {
            if (
                collider.StopsCasts
                && (ignored is null || collider.Body != ignored)
                && rayMask.Contains(collider.Entity.Layer)
                && ray.Crosses(collider.Bounds, out _, out _)
                && collider.Raycast(ray, out var touch)
            )
                (isHit, nearest, ray) = (true, new Hit(collider, touch), ray with { Reach = touch.Distance });
        }

        distance = ray.Reach;
        return isHit;
    }
}
