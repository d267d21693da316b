namespace Quorzel.Engine.Physics;

/// <summary>Where a cast met a collider. Keep one as <c>Hit?</c>: after a miss it has no collider.</summary>
/// <param name="Distance">How far the ray or shape had travelled.</param>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    internal Hit(Collider collider, Touch touch)
        : this(collider, touch.Point, touch.Normal, touch.Distance) { }

    public Entity Entity => Collider.Entity;
    public string Tag => Entity.Tag;
    public PhysicsMaterial? Material => Collider.Material;
    public RigidBody? Body => Collider.Body;
}
