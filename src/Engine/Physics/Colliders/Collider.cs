namespace Quorzel.Engine.Physics;

/// <summary>
/// Gives an entity a shape for queries, characters and bodies. It follows the entity's pose, scale and layer, and costs
/// nothing while it stands still. It belongs to the nearest <see cref="RigidBody"/> or <see cref="ColliderGroup"/> that
/// is at or above it when either is enabled.
/// </summary>
public abstract class Collider : Component
{
    private Bounds bounds;
    private bool isStale = true;

    private protected Collider() => Proxy = new Proxy(this);

    /// <summary>A trigger stops nothing, and tells each <see cref="ITriggerListener"/> what comes and goes.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Rejoin();
        }
    }

    /// <summary>Off for the capsule that a creature walks with, so that shots pass it and find the limbs.</summary>
    public bool StopsCasts { get; set; } = true;

    public PhysicsMaterial? Material { get; set; }

    public RigidBody? Body { get; private set; }

    /// <summary>The box round it in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    internal Proxy Proxy { get; }

    /// <summary>The group that stands in for it in the index, unless it has a place there itself.</summary>
    internal ColliderGroup? Group { get; private set; }

    /// <summary>Whether it sets off triggers that stand still.</summary>
    internal bool IsMobile { get; private set; }

    /// <summary>Changes with its shape and pose.</summary>
    internal virtual int Version => Refreshes;

    private protected PhysicsWorld? World { get; private set; }
    private protected int Refreshes { get; private set; }

    /// <summary>Adds the pieces that may reach into a box. <see cref="Bounds"/> has been read since the last move.</summary>
    internal abstract void Collect(Bounds area, List<Piece> pieces);

    /// <summary><see cref="Bounds"/> has been read since the last move.</summary>
    internal abstract bool Raycast(in Ray ray, out Touch touch);

    /// <summary>Its shape as one convex piece under the given matrix, if it has one.</summary>
    internal abstract Convex? AsConvex(in Matrix4x4 matrix);

    /// <summary>Looks again for what it belongs to.</summary>
    internal void Rejoin()
    {
        if (World is null)
            return;

        Leave();
        Join();
    }

    protected override void OnEnable()
    {
        World = PhysicsWorld.Current;
        Transform.Moved += MarkMoved;
        isStale = true;
        Join();
    }

    protected override void OnDisable()
    {
        Transform.Moved -= MarkMoved;
        Leave();
        World = null;
    }

    /// <summary>Works out the shape in the world, and returns the box round it.</summary>
    private protected abstract Bounds Place(in Matrix4x4 matrix);

    /// <summary>The setter of every property that the shape depends on.</summary>
    private protected void Reshape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        MarkMoved();
        Body?.MarkReshaped();
    }

    private void MarkMoved()
    {
        isStale = true;
        if (Group is null)
            World?.Index.MarkMoved(Proxy);
    }

    private void Refresh()
    {
        if (!isStale && World is not null)
            return;

        isStale = false;
        Refreshes++;
        bounds = Place(Transform.Matrix);
    }

    private void Join()
    {
        var group = FindOwners();
        IsMobile = Body is not null || group is not null || this is CharacterController;
        Body?.Attach(this);
        if (group is not null && group.Entity != Entity && !IsTrigger && Body is not { IsKinematic: false })
            (Group = group).Members.Add(this);
        else
            World!.Index.Add(Proxy, IsTrigger);
    }

    private void Leave()
    {
        Body?.Detach(this);
        Group?.Members.Remove(this);
        World!.Index.Remove(Proxy);
        (Body, Group) = (null, null);
    }

    /// <summary>The search ends at a group or character, so that a passenger never becomes part of the car.</summary>
    private ColliderGroup? FindOwners()
    {
        for (var entity = Entity; entity is not null; entity = entity.Parent)
        {
            if (Body is null && entity.Find<RigidBody>() is { IsLive: true } body)
                Body = body;
            if (entity.Find<ColliderGroup>() is { IsLive: true } group)
                return group;
            if (entity.Find<CharacterController>() is not null)
                break;
        }
        return null;
    }
}
