namespace Quorzel.Engine.Physics;

/// <summary>
/// A sprung ray that carries the <see cref="RigidBody"/> above it. The entity marks the hub of the car at rest, and the
/// wheel rolls along the entity's z axis. Springs are given by how they feel, so the same numbers suit any mass.
/// The car's top speed is where the motor's force, torque over radius, equals mass × drag × speed.
/// </summary>
public sealed class Wheel : Component
{
    private RigidBody? body;

    public float Radius { get; set; } = 0.35f;

    /// <summary>How far the hub can rise above its place at rest, and sink below it.</summary>
    public float Travel { get; set; } = 0.2f;

    /// <summary>How often the car would bob per second: 1 is a soft saloon, 2.5 a racing car.</summary>
    public float SpringHertz { get; set; } = 1.5f;

    /// <summary>At 1 the car settles without overshooting.</summary>
    public float Damping { get; set; } = 0.55f;

    /// <summary>The greatest force that the tyre passes on, as a multiple of its load.</summary>
    public float Grip { get; set; } = 1.3f;

    /// <summary>In newton metres; negative reverses.</summary>
    public float MotorTorque { get; set; }

    /// <summary>In newton metres.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>In degrees; positive steers right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>What the tyre stood on in the last step.</summary>
    public Hit? Ground { get; private set; }

    public bool IsGrounded => Ground is not null;

    /// <summary>How far the hub is above its place at rest: add it to the wheel's model.</summary>
    public float Lift { get; private set; }

    /// <summary>Its contact with the ground while a step is being worked out.</summary>
    internal Tyre Tyre;

    /// <summary>Looks for the ground within the reach of the spring.</summary>
    internal void Probe()
    {
        // From inside the car, so that a hard landing cannot take the start of the ray below the ground.
        var above = Travel + Radius;
        var ray = new Ray(Transform.Position + Transform.Up * above, -Transform.Up, 2f * above);
        var world = PhysicsWorld.Current;
        Ground = world.Index.Raycast(ray, world.Matrix[Entity.Layer], withTriggers: false, except: body);
        Lift = Ground is { } ground ? above + Radius - ground.Distance : -Travel;
    }

    protected override void OnEnable()
    {
        body = Entity.FindAbove<RigidBody>();
        body?.Wheels.Add(this);
    }

    protected override void OnDisable() => body?.Wheels.Remove(this);
}
