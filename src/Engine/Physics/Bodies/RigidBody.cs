namespace Quorzel.Engine.Physics;

/// <summary>
/// Makes the colliders at and below its entity one body that falls, slides and tumbles, and never passes through
/// anything however fast it is. The entity shows its pose smoothly between steps; setting that pose teleports it.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>In kilograms.</summary>
    public float Mass
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
            MarkReshaped();
        }
    } = 1f;

    /// <summary>In the entity's space; the middle of its colliders unless given.</summary>
    public Vector3? CenterOfMass
    {
        get;
        set
        {
            field = value;
            MarkReshaped();
        }
    }

    /// <summary>The share of its velocity that it loses per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>A kinematic body goes only where its entity is put, and forgets its velocity.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsLive)
                SwitchMotion();
        }
    }

    /// <summary>Of the centre of mass, in metres per second.</summary>
    public Vector3 Velocity
    {
        get => Motion?.Velocity ?? velocity;
        set
        {
            if (IsKinematic || !value.IsFinite())
                return;
            velocity = Motion is null ? value : default;
            Motion?.SetVelocities(value, AngularVelocity);
        }
    }

    /// <summary>About the world's axes, in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Motion?.AngularVelocity ?? angularVelocity;
        set
        {
            if (IsKinematic || !value.IsFinite())
                return;
            angularVelocity = Motion is null ? value : default;
            Motion?.SetVelocities(Velocity, value);
        }
    }

    /// <summary>It has come to rest, and costs nothing until something disturbs it.</summary>
    public bool IsAsleep => Motion is not { IsAwake: true };

    /// <summary>Its part in the simulation, while it is enabled and not kinematic.</summary>
    internal FreeBody? Motion { get; private set; }

    internal List<Collider> Colliders { get; } = [];
    internal List<Wheel> Wheels { get; } = [];

    /// <summary>Bodies of the same family, such as the bones of one ragdoll, pass through one another.</summary>
    internal object? Family { get; set; }

    /// <summary>Pushes with so many newtons for the length of one physics step.</summary>
    public void AddForce(Vector3 newtons) => AddImpulse(newtons * Clock.StepSeconds);

    /// <param name="at">The point of attack in the world; the centre of mass unless given.</param>
    public void AddImpulse(Vector3 newtonSeconds, Vector3? at = null)
    {
        Velocity += newtonSeconds / Mass;
        if (at is { } point && Motion?.Prepared() is { } motion)
            AddAngularImpulse(Vector3.Cross(point - motion.Center, newtonSeconds));
    }

    /// <summary>A torque times a time, about the world's axes.</summary>
    public void AddAngularImpulse(Vector3 impulse) =>
        AngularVelocity += Motion?.Prepared().SpinFrom(impulse) ?? default;

    internal void Attach(Collider collider)
    {
        Colliders.Add(collider);
        MarkReshaped();
    }

    internal void Detach(Collider collider)
    {
        Colliders.Remove(collider);
        MarkReshaped();
    }

    internal void MarkReshaped() => Motion?.MarkReshaped();

    protected override void OnEnable() => SwitchMotion();

    protected override void OnDisable() => SwitchMotion();

    private void SwitchMotion()
    {
        Motion?.Dispose();
        Motion = IsLive && !IsKinematic ? new FreeBody(this, PhysicsWorld.Current.StartSimulation()) : null;
        Motion?.SetVelocities(velocity, angularVelocity);
        velocity = angularVelocity = Vector3.Zero;
        PhysicsWorld.RejoinColliders(Entity);
    }
}
