namespace Quorzel.Engine.Physics;

/// <summary>
/// For a component on the entity of a trigger, or of a solid collider that meets one; called after each physics step.
/// The two meet if their layers do and one of them can move: it is a <see cref="CharacterController"/>, or belongs to a
/// <see cref="RigidBody"/> (kinematic will do) or a <see cref="ColliderGroup"/>. Two triggers never meet.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>At every later step for as long as they overlap.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other has been disabled or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
