namespace Quorzel.Engine.Physics;

/// <summary>
/// Every enabled collider of a stage. Moves are only noted as they happen, and worked in before the next query.
/// The lists that it returns are its own, and good until it is asked the same again.
/// </summary>
internal sealed class ColliderIndex
{
    private readonly ColliderTree solids = new();
    private readonly ColliderTree triggers = new();
    private readonly List<Proxy> outdated = [];
    private readonly List<Proxy> movedSinceStep = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Piece> pieces = [];

    public void Add(Proxy proxy, bool isTrigger)
    {
        proxy.Tree = isTrigger ? triggers : solids;
        MarkMoved(proxy);
    }

    public void Remove(Proxy proxy)
    {
        proxy.Tree?.Remove(proxy);
        proxy.Tree = null;
    }

    public void MarkMoved(Proxy proxy)
    {
        if (!proxy.AwaitsUpdate)
            outdated.Add(proxy);
        if (!proxy.AwaitsStep)
            movedSinceStep.Add(proxy);
        proxy.AwaitsUpdate = proxy.AwaitsStep = true;
    }

    /// <summary>Fills a list with what has moved or appeared since the last call.</summary>
    public void TakeMoved(List<Proxy> moved)
    {
        CatchUp();
        moved.Clear();
        foreach (var proxy in movedSinceStep)
        {
            proxy.AwaitsStep = false;
            if (proxy.IsInTree)
                moved.Add(proxy);
        }
        movedSinceStep.Clear();
    }

    /// <summary>The colliders whose bounds reach into a box.</summary>
    public List<Collider> Near(Bounds area, LayerMask mask, ColliderKinds kinds)
    {
        CatchUp();
        colliders.Clear();
        if (!area.Min.IsFinite() || !area.Max.IsFinite())
            return colliders;

        if ((kinds & ColliderKinds.Solids) != 0)
            solids.Find(area, mask, withGroups: (kinds & ColliderKinds.Grouped) != 0, colliders);
        if ((kinds & ColliderKinds.Triggers) != 0)
            triggers.Find(area, mask, withGroups: false, colliders);
        return colliders;
    }

    public List<Piece> PiecesOf(Collider collider, Bounds area)
    {
        pieces.Clear();
        if (collider.Bounds.Intersects(area))
            collider.Collect(area, pieces);
        return pieces;
    }

    public bool Overlaps(in Convex shape, Collider collider)
    {
        foreach (var piece in PiecesOf(collider, shape.Bounds))
        {
            if (ConvexPairs.Overlap(shape, piece.Shape))
                return true;
        }
        return false;
    }

    public Hit? Raycast(Ray ray, LayerMask mask, bool withTriggers, RigidBody? except = null)
    {
        CatchUp();
        var hit = solids.Raycast(ray, mask, except);
        return withTriggers
            ? triggers.Raycast(ray with { Reach = hit?.Distance ?? ray.Reach }, mask, except) ?? hit
            : hit;
    }

    private void CatchUp()
    {
        foreach (var proxy in outdated)
        {
            proxy.AwaitsUpdate = false;
            proxy.Tree?.Update(proxy);
        }
        outdated.Clear();
    }
}
