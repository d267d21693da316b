/*
 * Turns overlaps between triggers and solid colliders into enter, stay and exit calls. Step has
 * FindVisits look around each moved proxy and Consider record new pairs, then tests the older
 * pairs again, moved or not, and tells both sides. The pairs last between steps in visits, and
 * known mirrors them for lookup, so the two must change together.
 */
namespace Quorzel.Engine.Physics;

/// <summary>Knows what is inside each trigger. Only what has moved can have entered one.</summary>
internal sealed class TriggerTracker(ColliderIndex index, CollisionMatrix matrix)
{
    private readonly List<(Collider Trigger, Collider Visitor)> visits = [];
    private readonly HashSet<(Collider Trigger, Collider Visitor)> known = [];

    public void Step(List<Proxy> moved)
    {
        var older = visits.Count;
        foreach (var proxy in moved)
            FindVisits(proxy);

        // Remaining pairs are packed to the front; kept never passes i, so no unread pair is
        // overwritten. With older = 2 and the first pair gone, the second moves to slot 0 as a
        // stay and a new third to slot 1 as an enter.
        var kept = 0;
        for (var i = 0; i < visits.Count; i++)
        {
            var visit = visits[i];
            if (i < older && !Meet(visit.Trigger, visit.Visitor))
            {
                known.Remove(visit);
                TellBoth(visit, static (listener, other) => listener.OnTriggerExit(other));
                continue;
            }

            visits[kept++] = visit;
            if (i < older)
                TellBoth(visit, static (listener, other) => listener.OnTriggerStay(other));
            else
                TellBoth(visit, static (listener, other) => listener.OnTriggerEnter(other));
        }
        visits.RemoveRange(kept, visits.Count - kept);
    }

    private static void TellBoth((Collider Trigger, Collider Visitor) visit, Action<ITriggerListener, Collider> call)
    {
        Listeners.Tell(visit.Trigger.Entity, visit.Visitor, call);
        Listeners.Tell(visit.Visitor.Entity, visit.Trigger, call);
    }

    private void FindVisits(Proxy proxy)
    {
        if (proxy.Colliders is [{ IsTrigger: true } trigger])
        {
            foreach (var visitor in index.Near(trigger.Bounds, matrix[trigger.Entity.Layer], ColliderKinds.AllSolids))
                Consider(trigger, visitor);
            return;
        }

        foreach (var near in index.Near(proxy.Bounds, LayerMask.All, ColliderKinds.Triggers))
        {
            foreach (var visitor in proxy.Colliders)
                Consider(near, visitor);
        }
    }

    private void Consider(Collider trigger, Collider visitor)
    {
        // If both trigger and visitor moved, the pair turns up from each side.
        if (known.Contains((trigger, visitor)) || !Meet(trigger, visitor))
            return;

        known.Add((trigger, visitor));
        visits.Add((trigger, visitor));
    }

    /// <summary>
    /// Without the null check, two colliders that have no body would pass for parts of one body and
    /// never meet.
    /// </summary>
    private bool Meet(Collider trigger, Collider visitor) =>
        trigger is { IsLive: true, IsTrigger: true }
        && visitor is { IsLive: true, IsTrigger: false }
        && (trigger.IsMobile || visitor.IsMobile)
        && (trigger.Body is null || trigger.Body != visitor.Body)
        && matrix.Meet(trigger, visitor)
        && trigger.Bounds.Intersects(visitor.Bounds)
        && trigger.AsConvex(trigger.Transform.Matrix) is { } volume
        && index.Overlaps(volume, visitor);
}
