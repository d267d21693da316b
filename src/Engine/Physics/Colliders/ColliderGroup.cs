namespace Quorzel.Engine.Physics;

/// <summary>
/// Stands in for the colliders below it, such as the limbs of an animated body, with one sphere that has to hold them in
/// every pose. They are posed only when a query or trigger meets that sphere, and stop neither characters nor bodies.
/// </summary>
public sealed class ColliderGroup : Component
{
    private ColliderIndex index = null!;

    public ColliderGroup() => Proxy = new Proxy(this);

    public Vector3 Center { get; set; } = Vector3.Up;
    public float Radius { get; set; } = 1.5f;

    internal List<Collider> Members { get; } = [];

    internal Bounds Bounds =>
        Bounds.Around(Center, Vector3.Zero).Transformed(Transform.Matrix).Grown(Radius * Transform.Matrix.Y.Length());

    private Proxy Proxy { get; }

    protected override void OnEnable()
    {
        index = PhysicsWorld.Current.Index;
        index.Add(Proxy, isTrigger: false);
        Transform.Moved += MarkMoved;
        PhysicsWorld.RejoinColliders(Entity);
    }

    protected override void OnDisable()
    {
        Transform.Moved -= MarkMoved;
        index.Remove(Proxy);
        PhysicsWorld.RejoinColliders(Entity);
    }

    private void MarkMoved() => index.MarkMoved(Proxy);
}
