namespace Quorzel.Engine.Physics;

/// <summary>For a component beside a free <see cref="RigidBody"/>.</summary>
public interface ICollisionListener
{
    /// <summary>After the physics step in which the body struck something.</summary>
    void OnCollision(Collision collision);
}
